using Vesk.Hands.Grabbing;

namespace Vesk.Game.Interactions;

/// <summary>Shows an item as it is worn, and not as it is packed, while a socket holds it.</summary>
public sealed class FittedLook : Component
{
    public required Grabbable item;
    public required SceneObject loose;
    public required SceneObject fitted;

    protected override void OnLateFrame() => ShowFitted(item.Socket is not null);

    protected override void OnDisable() => ShowFitted(false);

    private void ShowFitted(bool isFitted) => (loose.Active, fitted.Active) = (!isFitted, isFitted);
}
