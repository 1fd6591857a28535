/*
 * Turns and walks the play area under a player whose head may stand away from its origin. Turn is
 * called with the stick's sideways value and rotates about the head, while OnPhysicsStep sets the
 * walking velocity from the other stick. Both work from the head's world pose, derived from the
 * headset state.
 */
namespace Vesk.Hands.Rig;

public enum RotationType
{
    Snap,
    Smooth,
}

/// <summary>The player controller: a walking body whose object is the floor of the play area.</summary>
public sealed class RigController : Component
{
    public const float BodyRadius = 0.2f;

    private const float WalkingSpeed = 1.8f;
    private const float SnapDegrees = 30;
    private const float DegreesPerSecond = 100;
    private const float Deflected = 0.6f;

    public required PlayerInputs inputs;

    private bool wasDeflected;

    public RotationType RotationType { get; set; }

    public bool RotationEnabled { get; set; } = true;

    private Pose Head => Pose.Of(Object) * inputs.input.State.Head;

    /// <summary>Moves the play area so that the head is over a point of the floor.</summary>
    internal void StandAt(Vector3 point) => Object.Position += (point - Head.Position) with { Y = 0 };

    internal void Turn(float axis)
    {
        var isDeflected = MathF.Abs(axis) > Deflected;
        // Snap turns 30 degrees only in the frame the stick passes 0.6; holding it gives 0 until
        // it returns.
        var degrees = RotationType == RotationType.Smooth
            ? axis * DegreesPerSecond * App.Clock.FrameTime
            : wasDeflected ? 0 : MathF.CopySign(SnapDegrees, axis);
        // Updated even while rotation is disabled, so a stick already held doesn't snap when it is
        // enabled.
        wasDeflected = isDeflected;
        if (!isDeflected || !RotationEnabled)
            return;

        // Rotating about the object's origin would swing an off-centre head sideways, so StandAt
        // brings it back over this point.
        var pivot = Head.Position;
        Object.Rotation = Quaternion.Normalize(Quaternion.About(Vector3.Up, degrees) * Object.Rotation);
        if (Vector3.Distance(pivot, Head.Position) > 0.001f)
            StandAt(pivot);
    }

    protected override void OnPhysicsStep()
    {
        // Only the head's yaw counts, so looking down doesn't tilt the walking direction.
        var heading = Quaternion.About(Vector3.Up, Head.Rotation.EulerAngles.Y);
        Object.Require<RigidBody>().Velocity = heading * new Vector3(inputs.MoveAxis.X, 0, inputs.MoveAxis.Y) * WalkingSpeed;
    }
}
