namespace Vesk.Engine.UI;

/// <summary>Drives pointers from a device of its own, beside the mouse, the keyboard and the touch screen.</summary>
public abstract class InputModule : Component
{
    /// <summary>The player is pointing with this module's device, so there is no crosshair.</summary>
    public virtual bool IsPointing => true;

    /// <summary>Once a frame, before any component runs.</summary>
    protected internal abstract void Process();

    protected override void OnEnable() => EventSystem.Of(App).Modules.Add(this);

    protected override void OnDisable() => EventSystem.Of(App).Modules.Remove(this);
}
