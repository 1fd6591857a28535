using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vesk.Engine.Physics;

/// <summary>A box grown by a radius. A sphere is one without extent, a capsule one with extent along a single axis.</summary>
internal readonly record struct RoundedBox(Vector3 Center, Quaternion Rotation, Vector3 HalfSize, float Radius)
    : ISupportMappable
{
    /// <summary>The solver's units to the metre. At its own scale, small things would fall through tables.</summary>
    public const float Units = 10;

    /// <summary>Half the size of the smallest box along the axes that holds the shape.</summary>
    public Vector3 Reach =>
        Vector3.Abs(Rotation * Vector3.Right) * HalfSize.X + Vector3.Abs(Rotation * Vector3.Up) * HalfSize.Y
        + Vector3.Abs(Rotation * Vector3.Forward) * HalfSize.Z + new Vector3(Radius);

    public RoundedBox SeenFrom(Vector3 position, Quaternion rotation) =>
        this with { Center = rotation.Inverted * (Center - position), Rotation = rotation.Inverted * Rotation };

    public bool Resembles(in RoundedBox other) =>
        Vector3.Distance(Center, other.Center) + Vector3.Distance(HalfSize, other.HalfSize) + MathF.Abs(Radius - other.Radius)
        < 0.001f && Rotation.AngleTo(other.Rotation) < 0.5f;

    public Vector3 ClosestPoint(Vector3 point)
    {
        var core = Center + Rotation * Vector3.Clamp(Rotation.Inverted * (point - Center), -HalfSize, HalfSize);
        return core + (point - core).Normalized * MathF.Min(Radius, Vector3.Distance(point, core));
    }

    public bool Overlaps(in RoundedBox other, float margin) => NarrowPhase.Overlap(
        this with { Center = Vector3.Zero, Radius = Radius + margin },
        other with { Center = other.Center - Center },
        JQuaternion.Identity,
        JVector.Zero);

    public bool Cast(Ray ray, out float distance, out Vector3 normal)
    {
        var hit = NarrowPhase.RayCast(this, ray.Origin * Units, ray.Direction, out var length, out var outwards);
        (distance, normal) = (length / Units, outwards);
        return hit && length > 0;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        var corner = Vector3.CopySign(HalfSize, Rotation.Inverted * (Vector3)direction);
        result = (Center + Rotation * corner + ((Vector3)direction).Normalized * Radius) * Units;
    }

    public void GetCenter(out JVector point) => point = Center * Units;
}
