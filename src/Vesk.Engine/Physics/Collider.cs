namespace Vesk.Engine.Physics;

/// <summary>
/// A shape that follows its object's pose and scale. It belongs to the nearest rigid body at or above the object;
/// without one it is fixed scenery.
/// </summary>
public abstract class Collider : Component
{
    private int poseVersion = -1;

    public Vector3 Center { get; init; }

    /// <summary>Stops nothing and only reports what overlaps it.</summary>
    public bool IsTrigger { get; init; }

    public RigidBody? Body => Object.GetAbove<RigidBody>();

    /// <summary>The object of its body, or its own when it has none.</summary>
    public SceneObject Owner => Body?.Object ?? Object;

    public Vector3 WorldCenter => Object.ToWorld(Center);

    internal RoundedBox Shape { get; private set; }

    internal Vector3 Reach { get; private set; }

    /// <summary>The body as of the last move.</summary>
    internal RigidBody? Carrier { get; private set; }

    /// <summary>Where the solver has this collider; a trigger is nowhere.</summary>
    internal SolverBody? Solid { get; set; }

    /// <summary>Came or moved since the contacts were last brought up to date.</summary>
    internal bool Moved { get; set; }

    internal bool IsPresent => IsRunning && Carrier is not { DetectCollisions: false };

    /// <summary>The point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Refresh();
        return Shape.ClosestPoint(point);
    }

    internal void Refresh()
    {
        if (poseVersion == Object.PoseVersion)
            return;

        var (halfSize, radius) = Measure(Vector3.Abs(Object.WorldScale));
        Shape = new RoundedBox(WorldCenter, Object.Rotation, Vector3.Max(halfSize, new Vector3(1e-4f)), radius);
        (poseVersion, Reach, Carrier, Moved) = (Object.PoseVersion, Shape.Reach, Body, true);
    }

    internal void Invalidate() => poseVersion = -1;

    private protected abstract (Vector3 HalfSize, float Radius) Measure(Vector3 scale);

    protected override void OnEnable() => App.Physics.Add(this);

    protected override void OnDisable() => App.Physics.Remove(this);
}

public sealed class BoxCollider(Vector3 size) : Collider
{
    public BoxCollider(float width, float height, float depth) : this(new Vector3(width, height, depth))
    {
    }

    private protected override (Vector3, float) Measure(Vector3 scale) => (size * scale / 2, 0);
}

public sealed class SphereCollider(float radius) : Collider
{
    private protected override (Vector3, float) Measure(Vector3 scale) =>
        (Vector3.Zero, radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}

/// <summary>Stands along its object's Y axis. The height includes both caps.</summary>
public sealed class CapsuleCollider(float radius, float height) : Collider
{
    private protected override (Vector3, float) Measure(Vector3 scale)
    {
        var scaled = radius * MathF.Max(scale.X, scale.Z);
        return (Vector3.Up * (height * scale.Y / 2 - scaled), scaled);
    }
}
