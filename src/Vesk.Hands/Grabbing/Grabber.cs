namespace Vesk.Hands.Grabbing;

/// <summary>Holds at most one grabbable, which has at most one holder.</summary>
public abstract class Grabber : Component
{
    public readonly SceneEvent<Grabber, Grabbable> grabbed = new();

    public Grabbable? Held { get; private set; }

    /// <summary>Gives up what is held and leaves its body as it is, for whoever moves it next.</summary>
    public void Release()
    {
        if (Held is not { } released)
            return;

        (Held, released.Holder) = (null, null);
        OnReleased(released);
    }

    /// <summary>Lets what is held fall. Does nothing when empty.</summary>
    public virtual void ForceRelease()
    {
        if (Held is { Mechanism: null, Body: { } body })
            body.IsKinematic = false;
        Release();
    }

    private protected void Hold(Grabbable grabbable)
    {
        Release();
        grabbable.Holder?.Release();
        (Held, grabbable.Holder) = (grabbable, this);
        OnHeld(grabbable);
        grabbed.Raise(this, grabbable);
    }

    private protected abstract void OnHeld(Grabbable grabbable);

    private protected abstract void OnReleased(Grabbable grabbable);
}
