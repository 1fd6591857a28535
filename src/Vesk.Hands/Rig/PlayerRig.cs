using Vesk.Hands.Grabbing;
using Vesk.Hands.Headsets;
using Vesk.Hands.Pointing;

namespace Vesk.Hands.Rig;

/// <summary>The manager of a VR player's rig: it knows the parts, and puts head and hands where the headset has them.</summary>
public sealed class PlayerRig : Component
{
    private static readonly AppSlot<PlayerRig?> current = new();

    public required HeadsetInput input;
    public required PlayerInputs inputs;
    public required RigController controller;
    public required Teleporter teleporter;
    public required SceneObject head;
    public required HandGrabber leftHand, rightHand;
    public required UIPointer leftPointer, rightPointer;
    public ScreenFader? screenFader;

    /// <summary>The rig in use, if any.</summary>
    public static PlayerRig? Current => current.Value;

    /// <summary>Takes what the headset reports into the world.</summary>
    public Pose PlayArea => Pose.Of(controller.Object);

    public HandGrabber Hand(HandSide side) => side == HandSide.Left ? leftHand : rightHand;

    public UIPointer Pointer(HandSide side) => side == HandSide.Left ? leftPointer : rightPointer;

    protected override void OnEnable() => current.Value = this;

    protected override void OnDisable() => current.Value = null;

    // The body moves first and from here, so that the hands are never a frame behind it.
    protected override void OnFrame()
    {
        var state = input.State;
        controller.Turn(inputs.TurnAxis().X);
        teleporter.Aim(PlayArea * state[inputs.teleportHand].Pose);
        (head.LocalPosition, head.LocalRotation) = state.Head;
        (PlayArea * state.Left.Pose).ApplyTo(leftHand.Object);
        (PlayArea * state.Right.Pose).ApplyTo(rightHand.Object);
    }
}
