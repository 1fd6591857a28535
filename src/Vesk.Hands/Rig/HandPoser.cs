using Vesk.Hands.Grabbing;

namespace Vesk.Hands.Rig;

/// <summary>A finger joint and its local rotations with the hand open and closed.</summary>
public sealed record FingerBone(SceneObject Bone, Quaternion Open, Quaternion Closed, bool IsIndex);

/// <summary>Curls the fingers with the grip, and the index finger with the trigger too.</summary>
public sealed class HandPoser : Component
{
    private const float CurlsPerSecond = 8;
    private const float AroundAnObject = 0.65f;

    public required HandGrabber hand;
    public required FingerBone[] bones;

    private float fingers, index;

    protected override void OnFrame()
    {
        var controller = hand.input[hand.side];
        var grip = hand.Held is null ? controller.Grip : AroundAnObject;
        var step = CurlsPerSecond * App.Clock.FrameTime;
        fingers = Geometry.MoveTowards(fingers, grip, step);
        index = Geometry.MoveTowards(index, MathF.Max(grip, controller.Trigger * AroundAnObject), step);
        foreach (var (bone, open, closed, isIndex) in bones)
            bone.LocalRotation = Quaternion.Slerp(open, closed, isIndex ? index : fingers);
    }
}
