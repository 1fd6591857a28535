/*
 * Builds the wash basin unit and returns it with the place for the hands and the tap's behaviour.
 * Cabinet, worktop, mirror and water are separate Shapes because their finishes differ, and the
 * water has to be shown on its own. They share one local space with the wall at z = 0, so they are
 * put together without offsets. Build creates the water inactive and passes it to RunningTap.
 */
using Vesk.Content.Models.Kit;
using Vesk.Game.Devices;
using static Vesk.Content.Models.Kit.Finish;
using static Vesk.Content.Models.Room.Fittings;

namespace Vesk.Content.Models.Room;

/// <summary>The hand basin with its tap, soap and towels.</summary>
/// <param name="Basin">The middle of the air over the basin, where hands are washed.</param>
public sealed record SinkUnit(SceneObject Object, SceneObject Basin, RunningTap Tap)
{
    /// <summary>
    /// Height of the worktop's surface; basin, tap, water and collider are measured from it.
    /// </summary>
    private const float Top = 0.88f;

    private static readonly Shape Cabinet = new(m =>
    {
        m.StandsOnFloor();
        m.BacksOntoWall();
        m.Block(Slate, new(-0.53f, 0, 0), new(0.55f, 0.1f, 0.45f));
        m.Block(Color.Hex(0xB8925F), new(-0.53f, 0.1f, 0.48f), new(0.55f, Top - 0.035f, 0.5f));
        m.Block(Wood, new(-0.545f, 0.1f, 0), new(-0.525f, Top - 0.035f, 0.502f));
        m.Mirrored(() =>
        {
            m.Block(Wood, new(0.004f, 0.105f, 0.5f), new(0.54f, 0.66f, 0.52f), 0.004f);
            m.Block(Wood, new(0.004f, 0.668f, 0.5f), new(0.54f, Top - 0.04f, 0.52f), 0.004f);
            m.Handle(new(0.27f, 0.59f, 0.52f), new(0.07f, 0, 0));
        });
        // This strip and the next rise 2 mm above the worktop and cover its front and one side
        // edge.
        m.Block(White, new(-0.56f, Top - 0.035f, 0.52f), new(0.55f, Top + 0.002f, 0.555f), 0.008f);
        m.Block(White, new(-0.565f, Top - 0.035f, 0), new(-0.53f, Top + 0.002f, 0.555f), 0.008f);
        m.Block(White, new(-0.56f, Top, 0), new(0.55f, Top + 0.1f, 0.018f), 0.006f);

        m.Box(Steel, new(0, 1.62f, 0.006f), new(0.5f, 0.66f, 0.012f), 0.005f);
        m.Box(Ivory, new(-0.39f, 1.25f, 0.045f), new(0.12f, 0.22f, 0.09f), 0.025f);
        m.Box(Teal, new(-0.39f, 1.175f, 0.085f), new(0.08f, 0.05f, 0.025f), 0.01f);
        m.Box(Color.Hex(0xCBD3D9), new(0.41f, 1.45f, 0.055f), new(0.24f, 0.32f, 0.11f), 0.025f);
        m.Box(Slate, new(0.41f, 1.39f, 0.108f), new(0.025f, 0.11f, 0.008f), 0.004f);
        m.Box(Color.White, new(0.41f, 1.255f, 0.06f), new(0.17f, 0.08f, 0.003f));
    });

    private static readonly Shape Worktop = new(m =>
    {
        // Rings from the plughole out to the edge of the worktop, as (half width, half depth, height).
        Vector3[] rings = [new(0, 0, -0.12f), new(0.17f, 0.09f, -0.115f), new(0.22f, 0.13f, -0.08f), new(0.24f, 0.15f, -0.005f),
            new(0.26f, 0.17f, 0.003f)];
        Color[] tints = [Steel, Steel, Color.Hex(0x98A3AE), Color.Hex(0xC6CED6), Color.Hex(0xDDE2E6)];
        // Grid columns go round the basin and rows go from ring to ring. Column 24 falls on column
        // 0 again and closes the ring.
        m.Grid(24, rings.Length - 1, (i, j) =>
        {
            var way = Squircle(i, 4);
            // Normals lean towards the middle, as the bowl's inside does. Rings 2 and 3 bound the
            // steep wall and get 1.4, a tilt of about 54 degrees where way has length 1.
            var normal = Vector3.Up - way * (j is 2 or 3 ? 1.4f : 0.1f * j);
            return new Vertex(new(way.X * rings[j].X, Top + rings[j].Z, 0.29f + way.Z * rings[j].Y), normal, tints[j]);
        });
        // The flat top is a band between a rounded hole and a near rectangle. The hole's edge lies
        // between ring 3, 5 mm below the surface, and ring 4, 3 mm above it, so the basin's rim
        // covers the seam.
        m.Grid(24, 1, (i, edge) => new Vertex(
            new Vector3(0, Top, 0.29f - edge * 0.02f) +
            (edge == 0 ? Squircle(i, 4) * new Vector3(0.25f, 0, 0.16f) : Squircle(i, 60) * new Vector3(0.56f, 0, 0.275f)),
            Vector3.Up, White));
        m.Rod(Slate, new(0, Top - 0.12f, 0.27f), new(0, Top - 0.116f, 0.27f), 0.022f);

        m.Rod(Steel, new(0, Top, 0.07f), new(0, Top + 0.04f, 0.07f), 0.024f, 0.018f);
        m.Pipe(Steel, 0.012f, 0.085f, new(0, Top, 0.07f), new(0, 1.2f, 0.07f), new(0, 1.2f, 0.25f), new(0, 1.09f, 0.25f));
        // Local +X is on the left of someone facing the unit, so the red mark is on their left.
        foreach (var (side, mark) in ((float, Color)[])[(1, Red), (-1, Blue)])
        {
            m.Rod(Steel, new(0.11f * side, Top, 0.07f), new(0.11f * side, Top + 0.055f, 0.07f), 0.02f);
            m.Rod(Steel, new(0.11f * side, Top + 0.045f, 0.07f), new(0.21f * side, Top + 0.06f, 0.11f), 0.006f);
            m.Rod(mark, new(0.11f * side, Top + 0.055f, 0.07f), new(0.11f * side, Top + 0.059f, 0.07f), 0.012f);
        }
    }, Polished);

    /// <summary>
    /// Stands 2 mm in front of the steel plate in Cabinet and leaves 1.5 cm of it as a frame. The
    /// shine is a painted diagonal blend.
    /// </summary>
    private static readonly Shape Mirror = new(m => m.Grid(1, 1, (i, j) => new Vertex(
        new(0.47f * i - 0.235f, 1.305f + 0.63f * j, 0.014f), Vector3.Forward,
        Color.Lerp(Color.Hex(0xB9CFD8), Color.Hex(0xEEF6F8), (i + j) / 2f))), Glowing);

    /// <summary>
    /// The profile starts as a wide pool at the bottom of the bowl and narrows to a jet. It ends at
    /// 1.095, just inside the spout, whose mouth is at 1.09; move both together.
    /// </summary>
    private static readonly Shape Water = new(m => m.Lathe(Color.Hex(0x8FD0F5), new(0, Top - 0.115f, 0.25f),
        new(0.085f, 0), new(0.02f, 0.008f), new(0.007f, 0.04f), new(0.01f, 0.33f)), Clear with { Color = new(1, 1, 1, 0.75f) });

    /// <summary>
    /// The out variables are set while the tree is built, so the water must be created before the
    /// RunningTap that takes it.
    /// </summary>
    public static SinkUnit Build() => new(
        FloorPlan.Sink.Put(Cabinet.Show("Sink unit"))
            .With(Solid(new(-0.565f, 0, 0), new(0.55f, Top, 0.555f)))
            .With(
                Worktop.Show("Worktop"),
                Mirror.Show("Mirror", castsShadow: false),
                Place("Basin", 0, Top + 0.14f, 0.28f).As(out var basin),
                Water.Show("Water").Inactive().As(out var water))
            .With(new RunningTap { water = water }.As(out var tap)),
        basin, tap);

    /// <summary>One of 24 points round a square whose corners are the sharper the higher the power.</summary>
    private static Vector3 Squircle(int step, float power)
    {
        // SinCosPi counts in half turns, so a step is 15 degrees and 24 steps make a full turn.
        var (sin, cos) = float.SinCosPi(step / 12f);
        // Stretches the circle's point until |x|^power + |z|^power is 1. At step 3 both start as
        // 0.707 and become 0.841 for power 4 but 0.989 for power 60, almost a true corner. Sine
        // and cosine are never both zero, so the divisor is not zero.
        return new Vector3(cos, 0, sin) /
            MathF.Pow(MathF.Pow(MathF.Abs(cos), power) + MathF.Pow(MathF.Abs(sin), power), 1 / power);
    }
}
