namespace Vesk.Engine.UI;

/// <summary>A control that holds a value, which the player or the code can change.</summary>
public abstract class ValueControl<T>(T initial) : Control
{
    private T current = initial;

    /// <summary>Setting another value raises <see cref="Changed"/>, as a change by the player does.</summary>
    public T Value
    {
        get => current;
        set
        {
            var before = current;
            SetWithoutNotify(value);
            if (!EqualityComparer<T>.Default.Equals(before, current))
                Changed.Raise(current);
        }
    }

    public SceneEvent<T> Changed { get; } = new();

    public void SetWithoutNotify(T value)
    {
        current = Limit(value);
        Show();
    }

    /// <summary>The nearest value that the control can hold.</summary>
    protected virtual T Limit(T value) => value;

    protected abstract void Show();

    protected override void OnCreate() => SetWithoutNotify(current);
}
