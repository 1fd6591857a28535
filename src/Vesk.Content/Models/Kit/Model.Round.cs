namespace Vesk.Content.Models.Kit;

public sealed partial class Model
{
    /// <summary>
    /// Spins an outline of (radius, height) points about the upright through a point. The outline runs upwards on the
    /// outside; a bend of more than about 50 degrees stays sharp.
    /// </summary>
    public void Lathe(Color color, Vector3 origin, params Vector2[] outline)
    {
        var sides = Sides(outline.Max(point => point.X));
        Vector2 NormalOf(int segment)
        {
            segment = Math.Clamp(segment, 0, outline.Length - 2);
            var along = outline[segment + 1] - outline[segment];
            return Vector2.Normalize(new Vector2(along.Y, -along.X));
        }

        for (var segment = 0; segment < outline.Length - 1; segment++)
        {
            var own = NormalOf(segment);
            Grid(sides, 1, (i, end) =>
            {
                var neighbour = NormalOf(segment + end * 2 - 1);
                var normal = Vector2.Dot(own, neighbour) > 0.64f ? own + neighbour : own;
                var (sin, cos) = float.SinCosPi(2f * i / sides);
                Vector3 Spun(Vector2 flat) => new(flat.X * cos, flat.Y, flat.X * sin);
                return new Vertex(origin + Spun(outline[segment + end]), Spun(normal), color);
            });
        }
    }

    /// <summary>A closed cylinder, or a cone if its far end has a radius of its own.</summary>
    public void Rod(Color color, Vector3 from, Vector3 to, float radius, float? endRadius = null)
    {
        var length = Vector3.Distance(from, to);
        using var along = At(from, Quaternion.Facing(to - from) * Quaternion.FromEuler(90, 0, 0));
        Lathe(color, default, new(0, 0), new(radius, 0), new(endRadius ?? radius, length), new(0, length));
        if (MathF.Min(radius, length) >= 2 * ThinnestOccluder)
            Shade(new Vector3(0, length / 2, 0), new Vector3(2 * radius, length, 2 * radius), MathF.Min(radius, length / 2));
    }

    public void Ball(Color color, Vector3 centre, float radius) => Ellipsoid(color, centre, new Vector3(radius));

    public void Ellipsoid(Color color, Vector3 centre, Vector3 radii)
    {
        var sides = Sides(MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z)));
        var rings = sides / 2;
        Grid(sides, rings, (i, j) =>
        {
            var (around, down) = (float.SinCosPi(2f * i / sides), float.SinCosPi((float)j / rings));
            var unit = new Vector3(down.SinPi * around.CosPi, down.CosPi, down.SinPi * around.SinPi);
            return new Vertex(centre + unit * radii, unit / radii, color);
        });
    }

    /// <summary>A tube through the points as they are. It is capped unless it ends where it began.</summary>
    public void Tube(Color color, float radius, params Vector3[] path)
    {
        var (sides, last) = (Sides(radius * 0.6f), path.Length - 1);
        var closed = Vector3.Distance(path[0], path[last]) < 1e-5f;
        var frames = new (Vector3 Along, Vector3 Across)[path.Length];
        for (var i = 0; i <= last; i++)
        {
            var before = path[i > 0 ? i - 1 : closed ? last - 1 : 0];
            var after = path[i < last ? i + 1 : closed ? 1 : last];
            var along = ((path[i] - before).Normalized + (after - path[i]).Normalized).Normalized;
            var across = i > 0 ? frames[i - 1].Across : Quaternion.Facing(along) * Vector3.Right;
            frames[i] = (along, (across - along * Vector3.Dot(across, along)).Normalized);
        }

        Vector3 Outward(int side, int at) => Quaternion.About(frames[at].Along, 360f * side / sides) * frames[at].Across;
        Grid(sides, last, (i, j) => new Vertex(path[j] + Outward(i, j) * radius, Outward(i, j), color));
        foreach (var end in closed ? [] : (int[])[0, last])
        {
            var normal = frames[end].Along * (end == 0 ? -1 : 1);
            Grid(sides, 1, (i, rim) => new Vertex(path[end] + Outward(i, end) * radius * rim, normal, color));
        }
    }

    /// <summary>A tube that flows smoothly through the points.</summary>
    public void Hose(Color color, float radius, params Vector3[] through) =>
        Tube(color, radius, Paths.Smooth(through, IsFine ? 6 : 3));

    /// <summary>A tube that runs straight from point to point and rounds each corner by the bend.</summary>
    public void Pipe(Color color, float radius, float bend, params Vector3[] corners) =>
        Tube(color, radius, Paths.Rounded(corners, bend, IsFine ? 5 : 3));

    private int Sides(float radius) => 2 * (int)MathF.Min((IsFine ? 1.6f : 1) * (2 + 24 * MathF.Sqrt(radius)), 16);
}
