namespace Vesk.Engine.Graphics;

/// <summary>A point that a cable passes through, in the space of the object that carries it.</summary>
/// <param name="Sag">How far the stretch that starts here hangs down, as a share of the level distance it spans.</param>
public readonly record struct CablePoint(SceneObject Carrier, Vector3 Offset = default, float Sag = 0);

/// <summary>
/// A cable or tube that hangs between points and follows them. It draws through a mesh renderer on its object, and
/// does no more than look at its points while they keep still.
/// </summary>
public sealed class Cable : Component
{
    private const int Sides = 5;
    private const int RingsPerStretch = 8;
    private const float NoticedMove = 0.001f;

    private readonly CablePoint[] points;
    private readonly Vector3[] laidThrough;
    private readonly Vector3[] line;
    private readonly float radius;
    private int laidAtPose = -1;

    public Cable(float radius, Color color, params CablePoint[] points)
    {
        (this.radius, this.points) = (radius, points);
        laidThrough = new Vector3[points.Length];
        line = new Vector3[(points.Length - 1) * RingsPerStretch + 1];

        var vertices = new Vertex[line.Length * Sides];
        Array.Fill(vertices, new Vertex(default, Vector3.Up, color));
        List<int> indices = [];
        for (var a = 0; a < vertices.Length - Sides; a++)
        {
            var b = a - a % Sides + (a + 1) % Sides;
            indices.AddRange(a, b, b + Sides, a, b + Sides, a + Sides);
        }
        Renderer = new MeshRenderer(new Mesh(vertices, [.. indices])) { CastsShadow = false };
    }

    /// <summary>To be put on the same object.</summary>
    public MeshRenderer Renderer { get; }

    protected internal override void OnLateFrame()
    {
        if (!Renderer.Enabled || !HasMoved())
            return;

        laidAtPose = Object.PoseVersion;
        for (var i = 0; i < points.Length; i++)
            laidThrough[i] = Where(i);
        Hang();
        Wrap();
    }

    private Vector3 Where(int point) => points[point].Carrier.ToWorld(points[point].Offset);

    private bool HasMoved()
    {
        for (var i = 0; i < points.Length; i++)
        {
            if (Vector3.DistanceSquared(Where(i), laidThrough[i]) > NoticedMove * NoticedMove)
                return true;
        }
        return laidAtPose != Object.PoseVersion;
    }

    /// <summary>A spline through the points, each stretch let down by its sag without a kink at either end.</summary>
    private void Hang()
    {
        Matrix4x4.Invert(Object.LocalToWorld, out var toLocal);
        for (var ring = 0; ring < line.Length; ring++)
        {
            var i = Math.Min(ring / RingsPerStretch, points.Length - 2);
            var t = (float)ring / RingsPerStretch - i;
            var (from, to) = (laidThrough[i], laidThrough[i + 1]);
            var reach = Vector3.Distance(from, to) / 3;
            var (leaving, arriving) = (from + Heading(i) * reach, to - Heading(i + 1) * reach);

            var s = 1 - t;
            var point = s * s * s * from + 3 * s * t * (s * leaving + t * arriving) + t * t * t * to;
            point.Y -= points[i].Sag * ((to - from) with { Y = 0 }).Length() * MathF.Pow(4 * s * t, 1.5f);
            line[ring] = Vector3.Transform(point, toLocal);
        }
    }

    /// <summary>The shorter of the two stretches that meet at a point decides, so a cable leaves a plug straight.</summary>
    private Vector3 Heading(int point)
    {
        static Vector3 Pull(Vector3 stretch) => stretch / MathF.Max(stretch.LengthSquared(), 1e-8f);

        var here = laidThrough[point];
        var (before, after) = (laidThrough[Math.Max(point - 1, 0)], laidThrough[Math.Min(point + 1, points.Length - 1)]);
        return (Pull(here - before) + Pull(after - here)).Normalized;
    }

    private void Wrap()
    {
        var vertices = Renderer.Mesh.Vertices;
        var across = Quaternion.Facing(line[1] - line[0]) * Vector3.Right;
        for (var ring = 0; ring < line.Length; ring++)
        {
            var along = (line[Math.Min(ring + 1, line.Length - 1)] - line[Math.Max(ring - 1, 0)]).Normalized;
            across = (across - along * Vector3.Dot(across, along)).Normalized;
            var over = Vector3.Cross(along, across);
            for (var side = 0; side < Sides; side++)
            {
                var (sin, cos) = float.SinCosPi(2f * side / Sides);
                ref var vertex = ref vertices[ring * Sides + side];
                vertex.Normal = across * cos + over * sin;
                vertex.Position = line[ring] + vertex.Normal * radius;
            }
        }
        Renderer.Mesh.MarkChanged();
    }
}
