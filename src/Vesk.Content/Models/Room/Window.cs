/*
 * Builds the window as three meshes under one scene object: the frame with its blind and rails,
 * the curtains, and a half circle of scenery. Build sets them at the middle of the opening and
 * turns them a quarter, so in the shapes x runs along the wall, positive z points into the room
 * and negative z outdoors. The scenery is layered by distance, from the sky at 14 to the nearest
 * trees at 9, and its layers place their vertices through Far.
 */
using Vesk.Content.Models.Kit;
using static Vesk.Content.Models.Kit.Finish;
using static Vesk.Content.Models.Room.Fittings;
using static Vesk.Content.Models.Room.FloorPlan;

namespace Vesk.Content.Models.Room;

/// <summary>The window with its blind and curtains, and the park and town outside.</summary>
public static class Window
{
    private const float Half = (WindowFar - WindowNear) / 2;

    private static readonly Shape Frame = new(m =>
    {
        (m.Cell, m.Shading) = (3, 0);
        m.Block(White, new(-Half - 0.08f, Sill - 0.035f, -WallThickness), new(Half + 0.08f, Sill + 0.005f, 0.07f), 0.012f);
        m.Block(White, new(-Half, Lintel - 0.04f, -WallThickness), new(Half, Lintel + 0.02f, 0.008f));
        m.Block(White, new(-Half, Sill, -0.12f), new(Half, Sill + 0.05f, -0.07f), 0.008f);
        m.Mirrored(() =>
        {
            m.Block(White, new(Half - 0.04f, Sill, -WallThickness), new(Half + 0.02f, Lintel, 0.01f));
            // Mirrored, this bar stands at a third of Half on both sides, which splits the opening
            // into three equal lights.
            m.Block(White, new(Half / 3 - 0.03f, Sill, -0.125f), new(Half / 3 + 0.03f, Lintel, -0.065f), 0.008f);
        });
        m.Block(Color.Hex(0xEFE5CB), new(-Half + 0.04f, Lintel - 0.27f, -0.045f), new(Half - 0.04f, Lintel, -0.04f));
        m.Rod(White, new(-Half + 0.04f, Lintel - 0.27f, -0.042f), new(Half - 0.04f, Lintel - 0.27f, -0.042f), 0.011f);
        m.Rod(Steel, new(-Half - 0.5f, 2.52f, 0.12f), new(Half + 0.5f, 2.52f, 0.12f), 0.011f);
        m.Mirrored(() => m.Rod(Steel, new(Half + 0.46f, 2.52f, 0), new(Half + 0.46f, 2.52f, 0.12f), 0.008f));
    });

    private static readonly Shape Curtains = new(m => m.Mirrored(() => m.Grid(30, 1, (i, top) =>
    {
        // The sine repeats every 6 columns, so the 30 columns make five folds. The normal leans by
        // the cosine, the slope of that wave.
        var (sin, cos) = float.SinCosPi(i / 3f);
        return new Vertex(
            new(Half - 0.05f + i / 30f * (0.48f - 0.04f * top), 0.62f + 1.89f * top, 0.12f + (0.04f - 0.018f * top) * sin),
            new(-cos, 0, 1),
            Color.Lerp(Color.Hex(0x86BFC2), Color.Hex(0xA2D4D5), sin));
    })), Cloth);

    /// <summary>
    /// A layer must stay nearer than the one it covers. The sky's 12 flat strips sag to about 13.88
    /// at their middles, so clouds at 13.4 still clear them, and the buildings lie between 12 and
    /// 13.
    /// </summary>
    private static readonly Shape View = new(m =>
    {
        (float Height, int Rgb)[] sky = [(-1, 0xE6F1F8), (2, 0xDCEDFA), (6, 0x9CCBF5), (30, 0x5FA3EC)];
        m.Grid(12, 3, (i, j) => Far(i / 12f, sky[j].Height, 14, Color.Hex(sky[j].Rgb)));

        // The fixed seed gives the same skyline on each run.
        var random = new Random(7);
        for (var u = 0f; u < 1; u += 0.012f + random.NextSingle() * 0.016f)
        {
            var (width, top) = (0.011f + random.NextSingle() * 0.012f, 1.5f + random.NextSingle() * 1.5f);
            var depth = random.NextSingle();
            var tint = Color.Lerp(Color.Hex(0xA9BCD0), Color.Hex(0xCBD9E6), depth);
            m.Grid(1, 1, (i, j) => Far(u + i * width, j * top, 12 + depth, tint));
        }

        foreach (var (u, y) in ((float, float)[])[(0.14f, 4.2f), (0.3f, 3.7f), (0.46f, 4.6f), (0.6f, 3.6f), (0.8f, 4.3f)])
        {
            for (var puff = -2; puff <= 2; puff++)
            {
                // Puffs shrink from the middle, unevenly because of the 0.4: 0.384 at puff 0, but
                // 0.276 at -2 and 0.204 at 2. Dividing by 36 turns metres into a share of the half
                // circle, which is about 42 long here, so puffs come out slightly wide.
                var (middle, radius) = (u + puff * 0.009f, 0.42f - 0.09f * Math.Abs(puff + 0.4f));
                m.Grid(8, 1, (i, j) =>
                    Far(middle + float.CosPi(i / 8f) * radius / 36, y + j * float.SinPi(i / 8f) * radius, 13.4f, Color.White));
            }
        }

        Trees(m, 11, 1.15f, 41, Color.Hex(0xA9CDA0));
        Trees(m, 10, 0.45f, 29, Color.Hex(0x83BA7E));
        Trees(m, 9, -0.4f, 19, Color.Hex(0x5FA566));
    }, Glowing);

    public static SceneObject Build() =>
        new SceneObject("Window").At(Left, 0, (WindowNear + WindowFar) / 2).Turned(0, 90, 0).With(
            Frame.Show("Frame", castsShadow: false),
            Curtains.Show("Curtains", castsShadow: false),
            View.Show("View", castsShadow: false));

    /// <summary>A row of round crowns, darker towards the ground.</summary>
    private static void Trees(Model m, float distance, float height, int crowns, Color color) =>
        m.Grid(crowns * 6, 1, (i, j) =>
        {
            // The sine's absolute value peaks once every 6 columns, one crown each, and the root
            // rounds it. The slow second wave varies the heights by up to 0.16, so the far row
            // never dips below 0.99 and covers the buildings' feet at 0.
            var crown = MathF.Sqrt(MathF.Abs(float.SinPi(i / 6f))) * 0.3f + 0.16f * MathF.Sin(i * 0.23f);
            return j == 0
                ? Far(i / (crowns * 6f), height * 3 - 12, distance, Color.Lerp(color, Black, 0.4f))
                : Far(i / (crowns * 6f), height + crown, distance, color);
        });

    /// <summary>A point on a half circle round the outside of the window, so that there is a view from every angle.</summary>
    private static Vertex Far(float around, float height, float distance, Color color)
    {
        // From 0 to 1 this swings from positive x through straight out at 0.5 to negative x; the
        // normal points back at the window.
        var outward = new Vector3(float.CosPi(around), 0, -float.SinPi(around));
        return new Vertex(outward * distance + new Vector3(0, height, -0.6f), -outward, color);
    }
}
