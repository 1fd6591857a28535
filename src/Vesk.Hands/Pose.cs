namespace Vesk.Hands;

/// <summary>A position and a rotation in some space.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity);

    public Pose Inverted => new(Rotation.Inverted * -Position, Rotation.Inverted);

    /// <summary>Takes a pose given relative to the first into the first's own space.</summary>
    public static Pose operator *(Pose outer, Pose inner) =>
        new(outer * inner.Position, Quaternion.Normalize(outer.Rotation * inner.Rotation));

    public static Vector3 operator *(Pose outer, Vector3 point) => outer.Position + outer.Rotation * point;

    /// <summary>The object's pose in the world.</summary>
    public static Pose Of(SceneObject target) => new(target.Position, target.Rotation);

    public static Pose Lerp(Pose from, Pose to, float amount) =>
        new(Vector3.Lerp(from.Position, to.Position, amount), Quaternion.Slerp(from.Rotation, to.Rotation, amount));

    public void ApplyTo(SceneObject target) => target.SetPose(Position, Rotation);
}
