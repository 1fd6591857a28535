using Vesk.Content.Models.Kit;

namespace Vesk.Content.Models.Sculpting;

/// <summary>How a solid becomes triangles: the box it lies in, the size of its finest feature, and what it may cost.</summary>
public sealed record Sculpt(Solid Solid, Vector3 Min, Vector3 Max, float Cell, float Triangles)
{
    /// <summary>Triangles that lie wholly inside this are left out.</summary>
    public Solid? Hidden { get; init; }

    public Mesh Painted(Color color) => Painted(_ => color);

    public Mesh Painted(Func<Vector3, Color> paint)
    {
        var net = new SurfaceNet(Solid, Min, Max, Cell);
        var corners = Simplifier.Reduce(net, (int)Triangles).Chunk(3)
            .Where(triangle => Hidden is null || triangle.Any(index => Hidden(net.Points[index]) > 0))
            .SelectMany(triangle => triangle).ToArray();
        var used = corners.Distinct().Order().ToArray();
        return new Mesh(
            Array.ConvertAll(used, index => new Vertex(net.Points[index], net.Normals[index], paint(net.Points[index]))),
            Array.ConvertAll(corners, index => Array.BinarySearch(used, index)));
    }
}

public static class Sculpting
{
    private static readonly (float Distance, float Weight)[] ShadeSamples = [(0.012f, 0.2f), (0.035f, 0.25f), (0.09f, 0.25f)];

    /// <summary>Bakes in the shade of a solid, which may well be the one that the mesh was made from.</summary>
    public static Mesh ShadedBy(this Mesh mesh, Solid surroundings)
    {
        foreach (ref var vertex in mesh.Vertices.AsSpan())
        {
            foreach (var (distance, weight) in ShadeSamples)
            {
                var clearance = surroundings(vertex.Position + vertex.Normal * distance) / distance;
                vertex.Openness -= weight * Geometry.Clamp01(0.9f - clearance);
            }
        }
        return mesh;
    }

    public static Mesh Skinned(this Mesh mesh, Func<Vector3, BoneWeight> weightAt) =>
        new(mesh.Vertices, mesh.Indices, Array.ConvertAll(mesh.Vertices, vertex => weightAt(vertex.Position)));

    /// <summary>Lays a patch just above a solid's front, where it is lit as the surface under it is.</summary>
    /// <param name="patch">The place, seen from ahead, and the colour, for u and v from 0 to 1.</param>
    public static void Decal(this Model model, Solid solid, float lift, int columns, int rows,
        Func<float, float, (float X, float Y, Color Color)> patch) =>
        model.Grid(columns, rows, (i, j) =>
        {
            var (x, y, color) = patch((float)i / columns, (float)j / rows);
            var point = solid.FrontAt(x, y);
            return new Vertex(point + Vector3.Forward * lift, solid.NormalAt(point), color);
        });
}
