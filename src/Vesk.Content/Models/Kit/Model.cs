namespace Vesk.Content.Models.Kit;

/// <summary>
/// Gathers coloured solids into one mesh. Sizes are in metres and lie in the current frame; how finely curves are cut
/// follows from their size and the quality.
/// </summary>
public sealed partial class Model(Quality quality)
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<Occluder> occluders = [];
    private readonly Dictionary<(Vector3 Position, Vector3 Normal, Color Color, Vector2 Uv), int> welded = [];
    private Matrix4x4 frame = Matrix4x4.Identity;
    private Matrix4x4 normalFrame = Matrix4x4.Identity;

    public bool IsFine => quality == Quality.High;

    /// <summary>The longest stretch of a flat face between two vertices. Baked shade can be no sharper than this.</summary>
    public float Cell { get; set; } = quality == Quality.High ? 0.12f : 0.35f;

    /// <summary>How much of the baked shade is kept, from 0 to 1. Coarse faces want less, since it smears across them.</summary>
    public float Shading { get; set; } = 1;

    /// <summary>Moves, turns (Euler degrees) and scales what is added until the result is disposed. Frames nest.</summary>
    public Scope At(Vector3 position, Vector3 turn = default, Vector3? scale = null) =>
        At(position, Quaternion.FromEuler(turn), scale);

    public Scope At(Vector3 position, Quaternion rotation, Vector3? scale = null)
    {
        var outer = new Scope(this, frame);
        var local = Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation);
        SetFrame(local * Matrix4x4.CreateTranslation(position) * frame);
        return outer;
    }

    /// <summary>Adds something twice: as written, and mirrored left to right.</summary>
    public void Mirrored(Action add)
    {
        add();
        using (At(default, scale: new Vector3(-1, 1, 1), turn: default))
            add();
    }

    /// <summary>A surface of quads through the vertices given for each column and row, ends included.</summary>
    public void Grid(int columns, int rows, Func<int, int, Vertex> vertexAt)
    {
        var ids = new int[columns + 1, rows + 1];
        for (var i = 0; i <= columns; i++)
        {
            for (var j = 0; j <= rows; j++)
            {
                ids[i, j] = Weld(vertexAt(i, j));
                if (i == 0 || j == 0)
                    continue;

                Triangle(ids[i - 1, j - 1], ids[i, j - 1], ids[i, j]);
                Triangle(ids[i - 1, j - 1], ids[i, j], ids[i - 1, j]);
            }
        }
    }

    /// <summary>Merges a finished mesh into this one, without its bone weights.</summary>
    public void Add(Mesh mesh)
    {
        var ids = Array.ConvertAll(mesh.Vertices, Weld);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            Triangle(ids[mesh.Indices[i]], ids[mesh.Indices[i + 1]], ids[mesh.Indices[i + 2]]);
    }

    /// <summary>An unseen box that shades what is near it, such as the floor under a cart or the wall behind a shelf.</summary>
    public void Shade(Vector3 centre, Vector3 size, float radius = 0) =>
        occluders.Add(new Occluder(Matrix4x4.CreateTranslation(centre) * frame, size / 2, radius));

    /// <summary>The mesh, with the shade of its own solids baked in unless it is to stay evenly lit.</summary>
    public Mesh ToMesh(bool shaded = true)
    {
        Vertex[] finished = [.. vertices];
        if (shaded)
            Occluder.Bake(finished, occluders);
        foreach (ref var vertex in finished.AsSpan())
            vertex.Openness = float.Lerp(1, vertex.Openness, Shading);
        return new Mesh(finished, [.. indices]);
    }

    private void SetFrame(Matrix4x4 matrix)
    {
        frame = matrix;
        Matrix4x4.Invert(matrix, out var inverse);
        normalFrame = Matrix4x4.Transpose(inverse);
    }

    private int Weld(Vertex vertex)
    {
        vertex.Position = Vector3.Transform(vertex.Position, frame);
        vertex.Normal = Vector3.TransformNormal(vertex.Normal, normalFrame).Normalized;

        // Adding zero turns a negative zero into the plain one.
        var key = (Vector3.Round(vertex.Position * 5e4f) + Vector3.Zero, Vector3.Round(vertex.Normal * 50) + Vector3.Zero,
            vertex.Color, vertex.Uv);
        if (welded.TryAdd(key, vertices.Count))
            vertices.Add(vertex);
        return welded[key];
    }

    /// <summary>Faces the way its normals point, so neither solids nor mirrored frames need mind their winding.</summary>
    private void Triangle(int a, int b, int c)
    {
        var (first, second, third) = (vertices[a], vertices[b], vertices[c]);
        var face = Vector3.Cross(second.Position - first.Position, third.Position - first.Position);
        if (face.LengthSquared() < 1e-17f)
            return;

        var outward = Vector3.Dot(face, first.Normal + second.Normal + third.Normal) >= 0;
        indices.AddRange(a, outward ? b : c, outward ? c : b);
    }

    public readonly struct Scope(Model model, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => model.SetFrame(outer);
    }
}
