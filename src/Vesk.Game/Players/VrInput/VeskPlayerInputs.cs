using Vesk.Hands.Headsets;
using Vesk.Hands.Pointing;
using Vesk.Hands.Rig;

namespace Vesk.Game.Players;

/// <summary>While a hand points at a panel its stick scrolls, so it must neither teleport nor turn.</summary>
public sealed class VeskPlayerInputs : PlayerInputs
{
    public required UIPointer UiPointerRight;
    public required UIPointer UiPointerLeft;

    private bool IsPointingAtInterface => (teleportHand == HandSide.Right ? UiPointerRight : UiPointerLeft).IsOverInterface;

    public override Vector2 TurnAxis() => IsPointingAtInterface ? Vector2.Zero : base.TurnAxis();

    public override bool IsTeleportActivated() => !IsTeleportGripHeld && !IsPointingAtInterface && base.IsTeleportActivated();
}
