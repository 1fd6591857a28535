namespace Vesk.Game.Interactions;

public enum InteractableType
{
    Grabable,
    Door,
    Drawer,
    Socket,
    VRSocket,
    Panel,
    Button,
    Direct,
}

/// <summary>Tells the non-VR player's ray what kind of thing this object, and everything under it, is.</summary>
public sealed class SetInteractableType : Component
{
    public InteractableType type;

    /// <summary>The interaction that put this tag here, if one did.</summary>
    internal Interaction? interaction;
}
