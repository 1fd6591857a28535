namespace Vesk.Game.Players.FirstPerson;

/// <summary>Feeds the on-screen controls to the first-person player. They exist on a mobile device only.</summary>
public sealed class UiTouchConroller : Component
{
    public required FirstPersonLook fpsLook;
    public required FirstPersonMovement fpsMove;
    public required NoVRInteraction fpsClick;

    public void VirtualMoveInput(Vector2 virtualMoveDirection) => fpsMove.targetVelocity = virtualMoveDirection;

    public void VirtualLookInput(Vector2 virtualLookDirection) => fpsLook.lookDelta = virtualLookDirection;

    public void ClickInput() => fpsClick.SetTouchClick();

    protected override void OnFirstFrame() => Object.Active = App.Options.IsMobile;
}
