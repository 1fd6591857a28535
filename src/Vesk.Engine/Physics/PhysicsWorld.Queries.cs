namespace Vesk.Engine.Physics;

public readonly record struct RayHit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal)
{
    /// <summary>The object of the collider's body, or the collider's own when it has none.</summary>
    public SceneObject Object => Collider.Owner;
}

// Queries see every object where it is now, without waiting for a step. A ray misses a collider in which it starts.
public sealed partial class PhysicsWorld
{
    /// <summary>Fills the list with every collider along the ray, triggers included, the farthest first.</summary>
    public void CastAll(Ray ray, float length, List<RayHit> hits, int layerMask = Layers.AllMask)
    {
        hits.Clear();
        foreach (var collider in colliders)
        {
            if (Cast(collider, ray, length, layerMask) is not { } hit)
                continue;

            var at = hits.Count;
            while (at > 0 && hits[at - 1].Distance < hit.Distance)
                at--;
            hits.Insert(at, hit);
        }
    }

    /// <summary>The nearest solid collider along the ray.</summary>
    public RayHit? Cast(Ray ray, float length, int layerMask = Layers.AllMask)
    {
        RayHit? nearest = null;
        foreach (var collider in colliders)
        {
            if (!collider.IsTrigger)
                nearest = Cast(collider, ray, nearest?.Distance ?? length, layerMask) ?? nearest;
        }
        return nearest;
    }

    /// <summary>Fills the list with every collider, triggers included, that comes within the radius of a point.</summary>
    public void FindNear(Vector3 point, float radius, List<Collider> found, int layerMask = Layers.AllMask)
    {
        found.Clear();
        foreach (var collider in colliders)
        {
            if (IsAmong(collider, layerMask)
                && Vector3.LessThanAll(Vector3.Abs(point - collider.Shape.Center), collider.Reach + new Vector3(radius))
                && Vector3.Distance(collider.Shape.ClosestPoint(point), point) <= radius)
            {
                found.Add(collider);
            }
        }
    }

    private static bool IsAmong(Collider collider, int layerMask)
    {
        collider.Refresh();
        return collider.IsPresent && (layerMask & 1 << collider.Object.Layer) != 0;
    }

    private static RayHit? Cast(Collider collider, Ray ray, float length, int layerMask)
    {
        if (!IsAmong(collider, layerMask))
            return null;

        var passing = ray.At(Math.Clamp(Vector3.Dot(collider.Shape.Center - ray.Origin, ray.Direction), 0, length));
        return Vector3.DistanceSquared(passing, collider.Shape.Center) <= collider.Reach.LengthSquared()
            && collider.Shape.Cast(ray, out var distance, out var normal) && distance <= length
            ? new RayHit(collider, distance, ray.At(distance), normal)
            : null;
    }
}
