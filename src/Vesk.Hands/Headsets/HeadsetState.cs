namespace Vesk.Hands.Headsets;

public enum HandSide
{
    Left,
    Right,
}

/// <param name="Pose">The palm, with the fingers and the pointer along +Z and the back of the hand up.</param>
/// <param name="Grip">From 0, open, to 1, closed; likewise the trigger.</param>
/// <param name="Stick">Right and forward are positive.</param>
public readonly record struct ControllerState(Pose Pose, float Grip = 0, float Trigger = 0, Vector2 Stick = default)
{
    public bool IsGripping => Grip > 0.5f;

    public bool IsTriggering => Trigger > 0.5f;
}

/// <summary>All that a headset reports in one frame. Poses are relative to the middle of the play area's floor.</summary>
public readonly record struct HeadsetState(Pose Head, ControllerState Left, ControllerState Right)
{
    /// <summary>Someone who stands and looks ahead, hands lowered.</summary>
    public static HeadsetState Standing { get; } = new(
        new Pose(new Vector3(0, 1.62f, 0), Quaternion.Identity),
        new ControllerState(new Pose(new Vector3(-0.2f, 1.1f, 0.15f), Quaternion.FromEuler(70, 0, 0))),
        new ControllerState(new Pose(new Vector3(0.2f, 1.1f, 0.15f), Quaternion.FromEuler(70, 0, 0))));

    public ControllerState this[HandSide side] => side == HandSide.Left ? Left : Right;

    public HeadsetState With(HandSide side, ControllerState controller) =>
        side == HandSide.Left ? this with { Left = controller } : this with { Right = controller };
}
