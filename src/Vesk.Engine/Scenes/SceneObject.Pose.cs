/*
 * Stores an object's pose relative to its parent and derives the world pose from it on demand. The
 * local setters go through Change, which marks this object and what lies under it stale; world
 * position and rotation are read through UpdateWorld, which recomputes them from the parent only
 * when stale. World values that are set get converted into the parent's space first, so the local
 * values remain the one source.
 */
namespace Vesk.Engine.Scenes;

public sealed partial class SceneObject
{
    private Matrix4x4 world;
    private Quaternion worldRotation;
    private bool worldIsStale = true;
    private int poseVersion;

    public Vector3 LocalPosition
    {
        get;
        set => Change(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => Change(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            if (field != value)
                Parent?.ChildrenChanged?.Invoke();
            Change(ref field, value);
        }
    } = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            UpdateWorld();
            return worldRotation;
        }
        // Normalizing keeps rounding errors from growing when a rotation is read and written back
        // over and over.
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Parent.Rotation.Inverted * value);
    }

    /// <summary>Exact unless an ancestor is scaled unevenly and this object is turned within it.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    /// <summary>For row vectors, as System.Numerics has them.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            UpdateWorld();
            return world;
        }
    }

    /// <summary>Differs from its last reading whenever this object or an ancestor has moved since.</summary>
    public int PoseVersion
    {
        // The count rises only in a recomputation, so the pose must be brought up to date first.
        // Moves with no reading of the world pose between them count once.
        get
        {
            UpdateWorld();
            return poseVersion;
        }
    }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward => Rotation * Vector3.Forward;

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    /// <summary>Turns the forward axis to a point in the world.</summary>
    public void LookAt(Vector3 point) => Rotation = Quaternion.Facing(point - Position);

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>Works on a flat object too: an axis of scale 0 counts as unscaled.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        LocalRotation.Inverted * ((Parent?.ToLocal(worldPoint) ?? worldPoint) - LocalPosition) / Divisor(LocalScale);

    /// <summary>
    /// A scale of (2, 0, 1) divides as (2, 1, 1), which avoids infinities.
    /// </summary>
    private static Vector3 Divisor(Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.One, scale);

    private void SetWorld(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        SetPose(position, rotation);
        // Under a parent of world scale 2, a wanted scale of 6 becomes a local 3.
        LocalScale = scale / Divisor(Parent?.WorldScale ?? Vector3.One);
    }

    private void Change<T>(ref T part, T value) where T : IEquatable<T>
    {
        // Setting an equal value leaves the world poses of the whole subtree valid.
        if (part.Equals(value))
            return;

        part = value;
        Moved();
    }

    private void Moved()
    {
        // Whatever lies under a stale object is stale already.
        if (worldIsStale)
            return;

        worldIsStale = true;
        foreach (var child in children)
            child.Moved();
    }

    private void UpdateWorld()
    {
        if (!worldIsStale)
            return;

        world = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        world.Translation = LocalPosition;
        worldRotation = LocalRotation;
        if (Parent is not null)
        {
            // Reading the parent's matrix also refreshes its worldRotation, which the next line
            // takes straight from the field. It also upholds the rule that Moved relies on: an
            // object that isn't stale has no stale ancestor.
            world *= Parent.LocalToWorld;
            worldRotation = Parent.worldRotation * LocalRotation;
        }

        worldIsStale = false;
        poseVersion++;
    }
}
