namespace Vesk.Engine.UI;

/// <summary>While it is the newest one enabled, pointers and keys reach only what lies on and under its object.</summary>
public sealed class Modal : Component
{
    /// <summary>Takes the focus when the modal appears.</summary>
    public Control? FirstFocus { get; set; }

    /// <summary>Enter was pressed and no control had a use for it.</summary>
    public SceneEvent Accepted { get; } = new();

    /// <summary>Escape was pressed.</summary>
    public SceneEvent Cancelled { get; } = new();

    /// <summary>Gets the focus back when the modal goes.</summary>
    internal Control? Interrupted { get; set; }

    protected override void OnEnable() => EventSystem.Of(App).Add(this);

    protected override void OnDisable() => EventSystem.Of(App).Remove(this);
}
