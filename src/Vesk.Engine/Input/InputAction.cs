namespace Vesk.Engine.Input;

/// <summary>Tells whether one control was pressed in this frame.</summary>
public delegate bool InputBinding(Application app);

/// <summary>Something a player can do, by any of the controls bound to it. It starts disabled.</summary>
public sealed class InputAction(params InputBinding[] bindings)
{
    public bool Enabled { get; set; }

    public bool HasBindings => bindings.Length > 0;

    /// <summary>Enabled, and one of its controls was pressed in this frame.</summary>
    public bool Triggered => Enabled && Array.Exists(bindings, static pressed => pressed(Application.Current));
}
