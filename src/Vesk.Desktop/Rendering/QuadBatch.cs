using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vesk.Desktop.Rendering;

/// <summary>Unlit quads that are gathered and then drawn in one call.</summary>
internal sealed class QuadBatch(GL gl) : IDisposable
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    public GpuMesh Mesh { get; } = new(gl);

    /// <summary>The side from <paramref name="a"/> to <paramref name="b"/> lies opposite the one from c to d.</summary>
    public void Add(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var first = vertices.Count;
        vertices.AddRange(a, b, c, d);
        indices.AddRange(first, first + 1, first + 2, first + 2, first + 1, first + 3);
    }

    /// <summary>Adds a part of a picture, whose corners are (0, 0) and (1, 1) in space and in its texture alike.</summary>
    public void AddPicturePart(Vector2 min, Vector2 max) =>
        Add(Corner(min.X, min.Y), Corner(max.X, min.Y), Corner(min.X, max.Y), Corner(max.X, max.Y));

    /// <summary>Makes the gathered quads the mesh and starts afresh. False if there were none.</summary>
    public bool Finish()
    {
        var any = indices.Count > 0;
        Mesh.Fill(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices));
        vertices.Clear();
        indices.Clear();
        return any;
    }

    public void Dispose() => Mesh.Dispose();

    private static Vertex Corner(float x, float y) => new(new Vector3(x, y, 0), default, Color.White, new Vector2(x, y));
}
