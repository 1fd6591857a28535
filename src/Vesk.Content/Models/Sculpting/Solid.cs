namespace Vesk.Content.Models.Sculpting;

/// <summary>
/// A body given by the distance to its surface, negative inside. It may understate the distance, never overstate it.
/// </summary>
public delegate float Solid(Vector3 point);

public static class Solids
{
    public static Solid Ball(Vector3 centre, float radius) => point => Vector3.Distance(point, centre) - radius;

    public static Solid Ellipsoid(Vector3 centre, Vector3 radii)
    {
        var inverse = Vector3.One / radii;
        return point =>
        {
            var unit = (point - centre) * inverse + new Vector3(1e-6f);
            var length = unit.Length();
            return length * (length - 1) / (unit * inverse).Length();
        };
    }

    /// <summary>A capsule that tapers from one radius to another.</summary>
    public static Solid Limb(Vector3 from, float fromRadius, Vector3 to, float toRadius)
    {
        var axis = to - from;
        var perLength = axis / axis.LengthSquared();
        return point =>
        {
            var along = Geometry.Clamp01(Vector3.Dot(point - from, perLength));
            return Vector3.Distance(point, from + axis * along) - (fromRadius + (toRadius - fromRadius) * along);
        };
    }

    /// <summary>The union, with every seam filled in over about the given width.</summary>
    public static Solid Blend(float width, params Solid[] solids) => point =>
    {
        var distance = solids[0](point);
        for (var i = 1; i < solids.Length; i++)
            distance = SmoothMin(distance, solids[i](point), width);
        return distance;
    };

    public static float SmoothMin(float a, float b, float width)
    {
        var overlap = width - MathF.Abs(a - b);
        return (a < b ? a : b) - (overlap > 0 ? overlap * overlap / (4 * width) : 0);
    }

    extension(Solid solid)
    {
        public Solid Without(Solid cut, float rounding) => point => -SmoothMin(-solid(point), cut(point), rounding);

        public Solid Grown(float thickness) => point => solid(point) - thickness;

        /// <summary>The right half, and its mirror image in place of the left.</summary>
        public Solid Paired() => point => solid(new Vector3(MathF.Abs(point.X), point.Y, point.Z));

        public Solid Stretched(Vector3 scale)
        {
            var least = MathF.Min(scale.X, MathF.Min(scale.Y, scale.Z));
            return point => solid(point / scale) * least;
        }

        public Solid Placed(Vector3 position, Quaternion rotation)
        {
            var back = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(rotation.Inverted);
            return point => solid(Vector3.Transform(point, back));
        }

        public Vector3 NormalAt(Vector3 point)
        {
            const float step = 0.001f;
            Vector3 Probe(Vector3 corner) => corner * solid(point + corner * step);
            return (Probe(new(1, -1, -1)) + Probe(new(-1, -1, 1)) + Probe(new(-1, 1, -1)) + Probe(Vector3.One)).Normalized;
        }

        /// <summary>Where the surface is met on the way from a point outside straight to a point inside.</summary>
        public Vector3 SurfaceBetween(Vector3 outside, Vector3 inside)
        {
            for (var halving = 0; halving < 14; halving++)
            {
                var middle = (outside + inside) / 2;
                (outside, inside) = solid(middle) > 0 ? (middle, inside) : (outside, middle);
            }
            return outside;
        }

        /// <summary>The surface as seen from straight ahead, along -Z.</summary>
        public Vector3 FrontAt(float x, float y) => solid.SurfaceBetween(new Vector3(x, y, 0.3f), new Vector3(x, y, 0));
    }
}
