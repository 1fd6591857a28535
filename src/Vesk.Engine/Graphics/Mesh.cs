namespace Vesk.Engine.Graphics;

/// <param name="Color">Multiplies the material's colour.</param>
/// <param name="Openness">How much ambient light reaches the vertex: 1 in the open, less in a crevice.</param>
public record struct Vertex(Vector3 Position, Vector3 Normal, Color Color, Vector2 Uv = default, float Openness = 1);

/// <summary>Ties a vertex to two bones, <paramref name="Blend"/> being the share of the second.</summary>
public readonly record struct BoneWeight(byte First, byte Second, float Blend);

/// <summary>
/// Triangles that face the side to which <c>Cross(b - a, c - a)</c> points. A mesh that is never changed can be
/// shared between applications.
/// </summary>
public sealed class Mesh
{
    public Mesh(Vertex[] vertices, int[] indices, BoneWeight[]? weights = null)
    {
        (Vertices, Indices, Weights) = (vertices, indices, weights);
        MarkChanged();
    }

    public Vertex[] Vertices { get; }

    public int[] Indices { get; }

    /// <summary>One for each vertex of a mesh that moves on bones.</summary>
    public BoneWeight[]? Weights { get; }

    public Vector3 Min { get; private set; }

    public Vector3 Max { get; private set; }

    public int Version { get; private set; }

    /// <summary>To be called after writing to <see cref="Vertices"/>.</summary>
    public void MarkChanged()
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (ref readonly var vertex in Vertices.AsSpan())
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        (Min, Max) = Vertices.Length > 0 ? (min, max) : default;
        Version++;
    }
}
