/*
 * Builds the empty room: six flat sides, ceiling lamps, light and colliders. A Side is described
 * as if it lay flat, and Sides turns the six into Shapes after letting a caller's action add shade
 * in room space. Furnished is the set for the ward; Build shows it, or a set passed in, and pairs
 * shapes with names by index, so such a set must keep the order of All. Colliders are given in
 * room space, apart from the drawing.
 */
using Vesk.Content.Models.Kit;
using static Vesk.Content.Models.Kit.Finish;
using static Vesk.Content.Models.Room.Fittings;
using static Vesk.Content.Models.Room.FloorPlan;

namespace Vesk.Content.Models.Room;

/// <summary>The floor, the ceiling and the four walls, with the light that fills them.</summary>
public static class Shell
{
    private const float TealLeft = -0.82f, TealRight = 1.56f;

    /// <summary>
    /// Turned this way, local x is the room's x but local y is its -z, so the rows run from -Head
    /// to -Foot.
    /// </summary>
    private static readonly Side Floor = new("Floor", new(0, 0, 0), new(-90, 0, 0), m =>
    {
        (m.Cell, m.Shading) = (m.Cell * 0.8f, 0.9f);
        m.Patchwork(Steps(Left, Right, 10), Steps(-Head, -Foot, 8), (x, y) =>
        {
            // Patch middles lie half a tile inside, so the cast is not upset by rounding: the
            // first column gives 0.5 and so 0.
            var (column, row) = ((int)((x - Left) / 0.62f), (int)((y + Head) / 0.625f));
            // The chequer adds 0 or 0.6 and the second term 0 to 0.4, so the blend stays within 0
            // to 1. Column 1, row 0 gives 0.6 + 0.2 = 0.8.
            return Color.Lerp(Color.Hex(0xD9D2C3), Color.Hex(0xCBC3B2),
                (column + row) % 2 * 0.6f + (column * 7 + row * 3) % 5 * 0.1f);
        });
    });

    private static readonly Side Ceiling = new("Ceiling", new(0, Height, 0), new(90, 0, 0), m =>
    {
        (m.Cell, m.Shading) = (m.Cell * 2, 0.35f);
        m.Patchwork([Left, Left + 0.3f, Right - 0.3f, Right], [Foot, Foot + 0.3f, Head - 0.3f, Head], (_, _) => Color.White);
        foreach (var (x, z) in Lamps)
            m.Box(Ivory, new(x, z, 0.008f), new(0.68f, 1.28f, 0.016f));
    });

    /// <summary>
    /// Drawn in room space, unlike the frames in Ceiling. The lamps reach 22 mm below the ceiling
    /// and the frames 16 mm, so the lamps show.
    /// </summary>
    private static readonly Shape CeilingLamps = new(m =>
    {
        m.Cell = 2;
        foreach (var (x, z) in Lamps)
            m.Box(Color.Hex(0xFFFEF6), new(x, Height - 0.012f, z), new(0.6f, 0.02f, 1.2f));
    }, Glowing);

    /// <summary>
    /// Seen from inside, local x is the room's -x, hence the negated, swapped limits and the -x in
    /// the test. The colour ignores height; the extra lines only make finer patches around the
    /// trunking.
    /// </summary>
    private static readonly Side HeadWall = new("Head wall", new(0, 0, Head), new(0, 180, 0), m =>
    {
        m.Patchwork([-Right, -TealRight, -TealLeft, -Left], [0, 1.1f, 1.28f, 1.52f, 1.7f, Height],
            (x, _) => -x is > TealLeft and < TealRight ? TealWall : Wall);
        Skirting(m, -Right, -Left);
    });

    private static readonly Side FootWall = new("Foot wall", new(0, 0, Foot), default, m =>
    {
        m.Patchwork([Left, DoorLeft, DoorRight, Right], [0, DoorHeight, Height],
            (x, y) => x is > DoorLeft and < DoorRight && y < DoorHeight ? null : Wall);
        Skirting(m, Left, DoorLeft);
        Skirting(m, DoorRight, Right);
    });

    /// <summary>
    /// Local x is the room's -z here. The patch with its middle at (1.4, 1.65) is z = -1.4, inside
    /// the window, and stays open. Only the drawing has this hole: the collider in Build closes the
    /// whole wall.
    /// </summary>
    private static readonly Side WindowWall = new("Window wall", new(Left, 0, 0), new(0, 90, 0), m =>
    {
        m.Patchwork([-Head, -WindowFar, -WindowNear, -Foot], [0, Sill, Lintel, Height],
            (x, y) => -x is > WindowNear and < WindowFar && y is > Sill and < Lintel ? null : Wall);
        Skirting(m, -Head, -Foot);
    });

    private static readonly Side BoardWall = new("Board wall", new(Right, 0, 0), new(0, -90, 0), m =>
    {
        m.Patchwork([Foot, Head], [0, Height], (_, _) => Wall);
        Skirting(m, Foot, Head);
        m.Block(Wood, new(Foot, 0.52f, 0), new(Head, 0.66f, 0.022f), 0.008f);
    });

    /// <summary>
    /// Static fields are set in the order they are written, so this must come after the six sides
    /// and before Furnished, which reads it at once.
    /// </summary>
    private static readonly Side[] All = [Floor, Ceiling, HeadWall, FootWall, WindowWall, BoardWall];

    private static readonly Shape[] Furnished = Sides(Surround);

    private static (float X, float Z)[] Lamps => [(-1.5f, -0.2f), (1.5f, -0.2f), (-1.5f, -2.4f), (1.5f, -2.4f)];

    /// <summary>The floor, ceiling and walls under the shade of whatever stands in the room.</summary>
    public static Shape[] Sides(Action<Model> shade) => Array.ConvertAll(All, side => new Shape(m =>
    {
        // Must run before the frame below is entered, since the shade boxes are given in room
        // space.
        shade(m);
        // A default that Describe may replace, as Floor and Ceiling do.
        m.Shading = 0.6f;
        using (m.At(side.Position, side.Turn))
            side.Describe(m);
    }));

    /// <param name="sides">For a room that is not furnished as the ward is.</param>
    public static SceneObject Build(Shape[]? sides = null) => new SceneObject("Shell")
        .With(Light(), CeilingLamps.Show("Lamps", castsShadow: false))
        .With((sides ?? Furnished).Select((shape, i) => shape.Show(All[i].Name, castsShadow: false)))
        .With(
            Solid(new(Left - 1, -1, Foot - 3), new(Right + 2, 0, Head + 1)),
            Solid(new(Left - 1, Height, Foot - 1), new(Right + 1, Height + 1, Head + 1)),
            Solid(new(Left - 1, 0, Head), new(Right + 1, Height, Head + 1)),
            Solid(new(Left - 1, 0, Foot), new(Left, Height, Head)),
            Solid(new(Right, 0, Foot), new(Right + 1, Height, Head)),
            Solid(new(Left - 1, 0, Foot - 1), new(DoorLeft, Height, Foot)),
            Solid(new(DoorRight, 0, Foot - 1), new(Right + 1, Height, Foot)),

            // Keeps players and thrown things out of the corridor, where the door could be shut on them for good.
            Solid(new(DoorLeft, 0, Foot - 1), new(DoorRight, Height, Foot - WallThickness)));

    internal static SceneObject Light() => new SceneObject("Light").At(0, 1, -0.9f).Turned(58, 32, 0).With(new Lighting
    {
        Sky = new(0.72f, 0.73f, 0.74f),
        Ground = new(0.7f, 0.68f, 0.65f),
        Key = new(0.38f, 0.36f, 0.32f),
        Fill = 0.16f,
        ShadowRadius = 3.9f,
    });

    /// <summary>
    /// Takes the wall's own x, with from below to, as the width is their difference.
    /// </summary>
    internal static void Skirting(Model m, float from, float to) =>
        m.Box(Color.Hex(0x74858A), new((from + to) / 2, 0.05f, 0.005f), new(to - from, 0.1f, 0.01f));

    /// <summary>
    /// Returns count + 1 lines including both ends, so count must be above zero. Ten steps from
    /// -3.1 to 3.1 are 0.62 apart, the tile width used by Floor.
    /// </summary>
    private static float[] Steps(float from, float to, int count) =>
        [.. Enumerable.Range(0, count + 1).Select(i => float.Lerp(from, to, (float)i / count))];

    /// <summary>One side of the room, described flat with +Z pointing into the room.</summary>
    private sealed record Side(string Name, Vector3 Position, Vector3 Turn, Action<Model> Describe);
}
