namespace Vesk.Engine.Scenes;

/// <summary>
/// An event that content wires up. Listeners bound by the scene's author stay for good and are called first; those
/// added while the game runs can be removed all at once.
/// </summary>
public abstract class SceneEventBase<TListener> where TListener : Delegate
{
    protected TListener? Authored { get; private set; }

    protected TListener? Added { get; private set; }

    public void Bind(TListener listener) => Authored = (TListener)Delegate.Combine(Authored, listener);

    public void AddListener(TListener listener) => Added = (TListener)Delegate.Combine(Added, listener);

    public void RemoveAddedListeners() => Added = null;
}

public class SceneEvent : SceneEventBase<Action>
{
    public void Raise()
    {
        Guard.Raise(Authored);
        Guard.Raise(Added);
    }
}

public sealed class SceneEvent<T> : SceneEventBase<Action<T>>
{
    public void Raise(T value)
    {
        Guard.Raise(Authored, value);
        Guard.Raise(Added, value);
    }
}

public sealed class SceneEvent<T1, T2> : SceneEventBase<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second)
    {
        Guard.Raise(Authored, first, second);
        Guard.Raise(Added, first, second);
    }
}
