using Vesk.Content.Models.Kit;
using Vesk.Content.Models.Sculpting;
using Vesk.Engine.Animation;
using Vesk.Engine.Physics;
using static Vesk.Content.Models.Kit.Finish;
using static Vesk.Game.Exercises.UT6Data;

namespace Vesk.Content.Models.People;

/// <summary>
/// The hospital bed, standing on the origin with its head towards +Z. Its backrest turns about <see cref="Hinge"/>.
/// </summary>
public static class Bed
{
    public const float HalfWidth = 0.45f;
    public const float SeatLength = 1.1f;

    private const float BackLength = 0.93f;
    private const float Depth = 0.14f;
    private const float RailX = HalfWidth + 0.055f;

    /// <summary>On top of the mattress, so that the sheet neither stretches nor bunches when it bends.</summary>
    public static readonly Vector3 Hinge = new(0, 0.72f, 0.1f);

    private static readonly (Posicion Position, float Degrees)[] Angles =
        [(Posicion.Supino, 0), (Posicion.SemiFowler, 30), (Posicion.Fowler, 45), (Posicion.FowlerAlto, 75)];

    private static readonly Shape Frame = new(m =>
    {
        m.Shade(new(0, -0.5f, 0), new(4, 1, 4));
        m.Mirrored(() => m.Box(Steel, new(0.42f, 0.535f, 0), new(0.06f, 0.07f, 2.1f), 0.01f));
        m.Box(Ivory, new(0, 0.21f, 0), new(0.66f, 0.09f, 1.6f), 0.03f);
        foreach (var end in (int[])[1, -1])
        {
            m.Box(Grey, new(0, 0.38f, end * 0.5f), new(0.24f, 0.28f, 0.16f), 0.01f);
            m.Box(Steel, new(0, 0.53f, end * 0.5f), new(0.8f, 0.05f, 0.2f));
            m.Box(White, new(0, 0.735f, end * 1.075f), new(0.98f, 0.5f, 0.05f), 0.025f);
            m.Box(Wood, new(0, 0.76f, end * 1.075f), new(0.8f, 0.3f, 0.058f), 0.008f);
            m.Mirrored(() => Castor(m, new Vector3(0.38f, 0, end * 0.78f)));
        }
        m.Mirrored(() => Rail(m, Hinge + new Vector3(RailX, 0, -0.66f), 0.62f));
    }, Satin);

    private static readonly Shape Backrest = new(m =>
    {
        m.Box(Steel, new(0, -Depth - 0.012f, BackLength / 2), new(0.88f, 0.03f, BackLength - 0.04f), 0.01f);
        m.Mirrored(() => Rail(m, new Vector3(RailX, 0, 0.64f), 0.5f));
    }, Satin);

    private static readonly Sculpture Mattress = new(m =>
    {
        m.Cell = 0.1f;
        m.Box(Color.Hex(0xD9E2EC), new(0, -Depth / 2, (BackLength - SeatLength) / 2),
            new(2 * HalfWidth, Depth, BackLength + SeatLength), 0.039f);

        // The row of vertices nearest the hinge is moved onto it, to be the crease.
        var mesh = m.ToMesh(shaded: false);
        var crease = mesh.Vertices.MinBy(vertex => MathF.Abs(vertex.Position.Z)).Position.Z;
        foreach (ref var vertex in mesh.Vertices.AsSpan())
            vertex.Position *= new Vector3(1, 1, MathF.Abs(vertex.Position.Z - crease) < 0.001f ? 0 : 1);
        return mesh.Skinned(point => new BoneWeight(0, 1, 0.5f + 0.5f * MathF.Sign(point.Z)));
    });

    /// <summary>Its one collider ends at the top of the mattress, so nothing of the bed stops a ray to the patient.</summary>
    public static SceneObject Build()
    {
        var (seat, back) = (new SceneObject("Seat").At(Hinge), Backrest.Show("Backrest").At(Hinge));
        var halves = new Skeleton([seat, back], [Matrix4x4.Identity, Matrix4x4.Identity]);
        return Frame.Show("Bed")
            .With(new Sculptor().As(out var sculptor), Positions(degrees => back.Turned(-degrees, 0, 0)))
            .With(new BoxCollider(1.04f, Hinge.Y, 2.2f) { Center = new Vector3(0, Hinge.Y / 2, 0) })
            .With(seat, back, sculptor.Show("Mattress", Mattress, halves));
    }

    /// <summary>Moves an angle through the four positions. Bed and patient each have one, and so move as one.</summary>
    public static Animator Positions(Action<float> tilt)
    {
        var angle = new Channel(tilt);
        return new Animator(Array.ConvertAll(Angles, each => new AnimationState(each.Position.ToString())
        {
            When = ("PositionIndex", (int)each.Position),
            Tracks = [(angle, Curve.Constant(each.Degrees))],
            BlendSeconds = 2.5f,
        }));
    }

    private static void Castor(Model m, Vector3 floor)
    {
        using var at = m.At(floor);
        m.Rod(Black, new(-0.02f, 0.065f, 0), new(0.02f, 0.065f, 0), 0.065f);
        m.Rod(Steel, new(-0.026f, 0.065f, 0), new(0.026f, 0.065f, 0), 0.03f);
        m.Rod(Steel, new(0, 0.11f, 0), new(0, 0.19f, 0), 0.018f);
        m.Box(Ivory, new(-0.04f, 0.2f, 0), new(0.17f, 0.05f, 0.08f), 0.01f);
    }

    /// <summary>A side rail about a point level with the mattress, with the bed's keypad in it.</summary>
    private static void Rail(Model m, Vector3 centre, float length)
    {
        using var at = m.At(centre);
        var (half, top, bottom) = (length / 2, 0.13f, -0.08f);
        m.Pipe(White, 0.017f, 0.07f,
            new(0, bottom, 0), new(0, bottom, half), new(0, top, half),
            new(0, top, -half), new(0, bottom, -half), new(0, bottom, 0));
        m.Rod(White, new(0, 0.04f, -half), new(0, 0.04f, half), 0.011f);
        m.Box(Teal, new(0, -0.02f, 0), new(0.024f, 0.11f, 0.2f), 0.008f);
        for (var key = -1; key <= 1; key++)
            m.Rod(key == 0 ? Orange : White, new(-0.015f, -0.02f, key * 0.055f), new(0.015f, -0.02f, key * 0.055f), 0.013f);
        foreach (var z in (float[])[-half / 2, half / 2])
            m.Pipe(Grey, 0.011f, 0.03f, new(0, bottom, z), new(0, -0.165f, z), new(-0.08f, -0.165f, z));
    }
}
