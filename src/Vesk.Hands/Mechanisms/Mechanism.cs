namespace Vesk.Hands.Mechanisms;

/// <summary>An axis of the parent's space.</summary>
public enum Axis
{
    X,
    Y,
    Z,
    NegX,
    NegY,
    NegZ,
}

/// <summary>
/// A part with one degree of freedom. All of its state is read from its local pose, so it stays true when game code
/// or the network moves the object.
/// </summary>
public abstract class Mechanism : Component
{
    private const float Catch = 0.12f;
    private const float SettlePerSecond = 0.8f;

    private Vector3 grip;
    private Routine? settling;

    /// <summary>From 0, closed or at rest, to 1, fully open or pressed.</summary>
    public float Travel
    {
        get => Geometry.Clamp01(MeasureTravel());
        set => (Object.LocalPosition, Object.LocalRotation) = PoseAt(Geometry.Clamp01(value));
    }

    /// <summary>Where a point of the part, given in the part's own space, would be in the world at some travel.</summary>
    public Vector3 PointAt(Vector3 localPoint, float travel)
    {
        var inParent = PoseAt(travel) * (localPoint * Object.LocalScale);
        return Object.Parent?.ToWorld(inParent) ?? inParent;
    }

    internal void BeginDrag(Vector3 hand)
    {
        StopSettling();
        grip = Object.ToLocal(hand);
    }

    /// <summary>Brings the gripped point as close to the hand as its track allows.</summary>
    internal void Drag(Vector3 hand)
    {
        if (!IsRunning)
            return;

        var travel = Travel;
        for (var round = 0; round < 4; round++)
        {
            var point = PointAt(grip, travel);
            var track = (PointAt(grip, travel + 0.01f) - point) / 0.01f;
            var step = Vector3.Dot(hand - point, track) / MathF.Max(track.LengthSquared(), 1e-4f);
            travel = Geometry.Clamp01(travel + Math.Clamp(step, -0.1f, 0.1f));
        }
        Travel = travel;
    }

    /// <summary>Let go near either end, the part runs home by itself.</summary>
    internal void EndDrag()
    {
        if (IsRunning && Travel is < Catch or > 1 - Catch)
            settling = StartRoutine(Settle(MathF.Round(Travel)));
    }

    private protected static Vector3 DirectionOf(Axis axis) =>
        default(Vector3).WithElement((int)axis % 3, axis < Axis.NegX ? 1 : -1);

    private protected void StopSettling() => settling?.Stop();

    private protected abstract Pose PoseAt(float travel);

    private protected abstract float MeasureTravel();

    protected override void OnCreate() => Object.Get<RigidBody>()?.Motion = BodyMotion.Guided;

    private IEnumerable<Wait> Settle(float end)
    {
        // It gives way as soon as anything else moves the part.
        for (var left = Travel; left != end && IsRunning && MathF.Abs(Travel - left) < 0.01f;)
        {
            Travel = left = Geometry.MoveTowards(left, end, SettlePerSecond * App.Clock.FrameTime);
            yield return Wait.Frame;
        }
    }
}
