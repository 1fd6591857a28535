using Vesk.Hands.Headsets;

namespace Vesk.Hands.Rig;

/// <summary>What the sticks mean: one hand's teleports and turns, the other's walks.</summary>
public class PlayerInputs : Component
{
    private const float Pushed = 0.6f;

    public required HeadsetInput input;
    public HandSide teleportHand = HandSide.Right;

    public Vector2 MoveAxis => input[teleportHand == HandSide.Right ? HandSide.Left : HandSide.Right].Stick;

    public bool IsTeleportGripHeld => input[teleportHand].IsGripping;

    internal bool IsTeleportStickPushed => input[teleportHand].Stick.Y > Pushed;

    public virtual Vector2 TurnAxis() => IsTeleportStickPushed ? Vector2.Zero : input[teleportHand].Stick;

    /// <summary>Whether the player is aiming a teleport.</summary>
    public virtual bool IsTeleportActivated() => IsTeleportStickPushed;
}
