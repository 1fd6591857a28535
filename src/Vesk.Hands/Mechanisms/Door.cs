namespace Vesk.Hands.Mechanisms;

/// <summary>Swings about its object's origin. Its local rotation is the turn about the hinge and nothing else.</summary>
public sealed class Door : Mechanism
{
    public Axis axis = Axis.Y;

    /// <summary>The angle when closed.</summary>
    public float minAngle;

    /// <summary>The angle when fully open; below <see cref="minAngle"/> for a door that opens the other way.</summary>
    public float maxAngle = 90;

    public bool IsOpened => Travel > 0.5f;

    /// <summary>Frees a door that its latch is drawing shut.</summary>
    public void Unlatch() => StopSettling();

    private protected override Pose PoseAt(float travel) =>
        new(Object.LocalPosition, Quaternion.About(DirectionOf(axis), float.Lerp(minAngle, maxAngle, travel)));

    private protected override float MeasureTravel()
    {
        // Measured from half open, so that the angle never wraps within the door's range.
        var turn = PoseAt(0.5f).Rotation.Inverted * Object.LocalRotation;
        var half = MathF.Atan(Vector3.Dot(new Vector3(turn.X, turn.Y, turn.Z), DirectionOf(axis)) / turn.W);
        return 0.5f + float.RadiansToDegrees(2 * half) / (maxAngle - minAngle);
    }
}
