namespace Vesk.Content.Models.Kit;

/// <summary>A rounded box that stands in for a solid when ambient occlusion is baked.</summary>
public sealed class Occluder
{
    private const float Darkest = 0.4f;

    private static readonly (float Distance, float Weight)[] Samples =
        [(0.025f, 0.16f), (0.06f, 0.17f), (0.13f, 0.17f), (0.27f, 0.15f), (0.5f, 0.13f)];

    private readonly Matrix4x4 toLocal;
    private readonly Vector3 core;
    private readonly float radius;

    public Occluder(Matrix4x4 pose, Vector3 halfSize, float radius = 0)
    {
        Matrix4x4.Invert(pose, out toLocal);
        (core, this.radius) = (halfSize - new Vector3(radius), radius);
    }

    public static Occluder Capsule(Vector3 from, Vector3 to, float radius) => new(
        Matrix4x4.CreateFromQuaternion(Quaternion.Facing(to - from)) * Matrix4x4.CreateTranslation((from + to) / 2),
        new Vector3(radius, radius, Vector3.Distance(from, to) / 2 + radius), radius);

    /// <summary>Darkens each vertex by how much nearer the occluders are, along its normal, than open air would be.</summary>
    public static void Bake(Span<Vertex> vertices, IReadOnlyList<Occluder> occluders)
    {
        Span<float> nearest = stackalloc float[Samples.Length];
        foreach (ref var vertex in vertices)
        {
            nearest.Fill(float.MaxValue);
            for (var each = 0; each < occluders.Count; each++)
                occluders[each].Measure(vertex, nearest);

            var shade = 0f;
            for (var i = 0; i < Samples.Length; i++)
                shade += Samples[i].Weight * Geometry.Clamp01(1 - nearest[i] / Samples[i].Distance);
            vertex.Openness = MathF.Min(vertex.Openness, MathF.Max(Darkest, 1 - shade));
        }
    }

    private void Measure(in Vertex vertex, Span<float> nearest)
    {
        var (start, normal) = (Vector3.Transform(vertex.Position, toLocal), Vector3.TransformNormal(vertex.Normal, toLocal));

        // The farthest sample's sphere holds all the others, so what it misses, they miss.
        for (var i = Samples.Length - 1; i >= 0; i--)
        {
            var beyond = Vector3.Abs(start + normal * Samples[i].Distance) - core;
            var distance = Vector3.Max(beyond, Vector3.Zero).Length() - radius;
            if (distance >= Samples[i].Distance)
                return;
            nearest[i] = MathF.Min(nearest[i], distance);
        }
    }
}
