namespace Vesk.Content.Models.Kit;

public sealed partial class Model
{
    /// <summary>Thinner solids hold back too little light to be worth measuring against.</summary>
    private const float ThinnestOccluder = 0.012f;

    /// <summary>A box whose edges are rounded by the radius.</summary>
    public void Box(Color color, Vector3 centre, Vector3 size, float radius = 0)
    {
        var thinnest = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        radius = MathF.Min(radius, thinnest / 2);
        if (thinnest >= ThinnestOccluder)
            Shade(centre, size, radius);

        var core = size / 2 - new Vector3(radius);
        var arcs = (radius < 0.012f ? 1 : radius < 0.04f ? 2 : 3) + (IsFine ? 1 : 0);
        Vertex Surface(Vector3 onCore, Vector3 normal) => new(centre + onCore * core + normal * radius, normal, color);

        for (var axis = 0; axis < 3; axis++)
        {
            var (w, u, v) = (Axis(axis), Axis(axis + 1), Axis(axis + 2));
            var (columns, rows) = (Cuts(2 * Vector3.Dot(core, u)), Cuts(2 * Vector3.Dot(core, v)));
            foreach (var side in (Vector3[])[w, -w])
            {
                Grid(columns, rows, (i, j) => Surface(side + u * Span(i, columns) + v * Span(j, rows), side));
                if (radius <= 0)
                    continue;

                foreach (var edge in (Vector3[])[u, -u])
                    Grid(arcs, rows, (i, j) => Surface(side + edge + v * Span(j, rows), Arc(side, edge, i, arcs)));
            }
        }

        for (var corner = 0; corner < 8 && radius > 0; corner++)
        {
            var signs = new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
            Grid(arcs, arcs, (i, j) =>
                Surface(signs, signs * Arc(Arc(Vector3.UnitX, Vector3.UnitZ, i, arcs), Vector3.UnitY, j, arcs)));
        }
    }

    /// <summary>A box between two opposite corners.</summary>
    public void Block(Color color, Vector3 from, Vector3 to, float radius = 0) =>
        Box(color, (from + to) / 2, Vector3.Abs(to - from), radius);

    /// <summary>An upright rectangle seen from +Z, on which a texture reads the right way round.</summary>
    public void Panel(Color color, Vector3 centre, float width, float height)
    {
        var (columns, rows) = (Cuts(width), Cuts(height));
        Grid(columns, rows, (i, j) => new Vertex(
            centre - new Vector3(Span(i, columns) * width, Span(j, rows) * height, 0) / 2, Vector3.UnitZ, color,
            new Vector2((float)i / columns, (float)j / rows)));
    }

    /// <summary>A one-sided surface over u and v from 0 to 1, facing where <c>Cross(along u, along v)</c> points.</summary>
    public void Sheet(Color color, int columns, int rows, Func<float, float, Vector3> pointAt) =>
        Grid(columns, rows, (i, j) =>
        {
            const float step = 0.002f;
            var (u, v) = ((float)i / columns, (float)j / rows);

            // Slopes are taken just inside the rim, where a sheet that closes to a point still has some.
            var (nearU, nearV) = (Math.Clamp(u, step, 1 - step), Math.Clamp(v, step, 1 - step));
            var alongU = pointAt(nearU + step, nearV) - pointAt(nearU - step, nearV);
            var alongV = pointAt(nearU, nearV + step) - pointAt(nearU, nearV - step);
            return new Vertex(pointAt(u, v), Vector3.Cross(alongU.Normalized, alongV.Normalized), color, new Vector2(u, v));
        });

    private int Cuts(float length) => Math.Max(1, (int)MathF.Ceiling(length / Cell - 0.01f));

    private static Vector3 Axis(int index) => Vector3.Zero.WithElement(index % 3, 1);

    private static float Span(int step, int steps) => 2f * step / steps - 1;

    private static Vector3 Arc(Vector3 from, Vector3 to, int step, int steps) =>
        from * float.CosPi(0.5f * step / steps) + to * float.SinPi(0.5f * step / steps);
}
