/*
 * Builds an armchair, a wardrobe flanked by a locker and two bins, and a wall picture as one scene
 * object. The shapes are drawn in their own local space: the furniture about a point on the floor,
 * the picture about its middle on the wall. Build then shows them, puts the furniture at its
 * FloorPlan spots and adds colliders. Those colliders are separate numbers in the same local
 * space, so a change to a furniture outline must be repeated there.
 */
using Vesk.Content.Models.Kit;
using static Vesk.Content.Models.Kit.Finish;
using static Vesk.Content.Models.Room.Fittings;

namespace Vesk.Content.Models.Room;

/// <summary>What makes the room lived in and takes no part in an exercise.</summary>
public static class Furnishings
{
    private static readonly Shape Armchair = new(m =>
    {
        var leather = Color.Hex(0xE3A360);
        m.StandsOnFloor();
        m.Box(leather, new(0, 0.42f, 0.02f), new(0.52f, 0.11f, 0.52f), 0.045f);
        // The frame's origin is the foot of the backrest, so the negative turn about X swings its
        // top backwards while the lower edge stays at the seat.
        using (m.At(new(0, 0.46f, -0.23f), new Vector3(-10, 0, 0)))
            m.Box(leather, new(0, 0.28f, 0), new(0.52f, 0.58f, 0.1f), 0.045f);
        m.Mirrored(() => m.Pipe(Wood, 0.02f, 0.07f,
            new(0.28f, 0, 0.25f), new(0.28f, 0.64f, 0.23f), new(0.28f, 0.64f, -0.24f), new(0.28f, 0, -0.3f)));
    }, Satin);

    private static readonly Shape Wardrobe = new(m =>
    {
        m.StandsOnFloor();
        m.BacksOntoWall();
        m.Cell *= 1.5f;
        m.Block(Slate, new(-0.53f, 0, 0), new(0.53f, 0.1f, 0.43f));
        m.Block(Ivory, new(-0.55f, 0.1f, 0), new(0.55f, 2, 0.48f), 0.006f);
        // One door is drawn from x = 0.004 and mirrored, which leaves an 8 mm gap between the two.
        m.Mirrored(() =>
        {
            m.Block(Wood, new(0.004f, 0.115f, 0.48f), new(0.535f, 1.985f, 0.5f), 0.004f);
            m.Handle(new(0.05f, 1.1f, 0.5f), new(0, 0.09f, 0));
        });

        // Only the Locker call runs in the shifted frame; the bins and glove boxes below are
        // placed from the wardrobe's middle again.
        using (m.At(new(-0.82f, 0, 0)))
            Locker(m);
        foreach (var (x, lid) in ((float, Color)[])[(0.78f, Yellow), (1.13f, Slate)])
        {
            m.Lathe(White, new(x, 0, 0.2f), new(0.13f, 0), new(0.15f, 0.48f));
            m.Lathe(lid, new(x, 0.48f, 0.2f), new(0.14f, 0), new(0.157f, 0), new(0.157f, 0.03f), new(0.12f, 0.055f),
                new(0, 0.065f));
            m.Box(Black, new(x, 0.025f, 0.35f), new(0.09f, 0.015f, 0.07f), 0.005f);
        }

        m.Box(White, new(-0.82f, 1.66f, 0.005f), new(0.3f, 0.45f, 0.01f));
        Color[] sizes = [Color.Hex(0x7C63C9), Blue, Teal];
        for (var i = 0; i < sizes.Length; i++)
        {
            m.Box(sizes[i], new(-0.82f, 1.52f + i * 0.14f, 0.05f), new(0.25f, 0.125f, 0.08f), 0.004f);
            m.Ellipsoid(White, new(-0.82f, 1.52f + i * 0.14f, 0.09f), new(0.06f, 0.025f, 0.012f));
        }
    });

    private static readonly Shape Picture = new(m =>
    {
        (m.Cell, m.Shading) = (2, 0);
        m.Box(Wood, new(0, 0, 0.012f), new(0.96f, 0.66f, 0.024f), 0.006f);
        m.Panel(White, new(0, 0, 0.026f), 0.91f, 0.61f);
        m.Panel(Color.Hex(0xFBE9CF), new(0, 0, 0.028f), 0.8f, 0.5f);
        m.Rod(Orange, new(-0.2f, 0.1f, 0.02f), new(-0.2f, 0.1f, 0.03f), 0.07f);
        // Later hills are lower on average but 2 mm further forward, so they overlap the ones
        // behind. The first, at 0.032, also covers the foot of the sun, whose face is at 0.03.
        for (var hill = 0; hill < 3; hill++)
        {
            m.Sheet(Color.Lerp(TealWall, Teal, hill / 2f), 16, 1, (u, v) => new(0.8f * u - 0.4f,
                -0.25f + v * (0.27f - 0.085f * hill + 0.05f * MathF.Sin(u * 6 + hill * 2.2f)), 0.032f + hill * 0.002f));
        }
    });

    /// <summary>
    /// The wardrobe's three boxes are the cupboard, the locker on its -X side and the bins on its
    /// +X side. The last ends at 1.29, which is x = 1.09 in the room, short of the door at 1.45.
    /// </summary>
    public static SceneObject Build() => new SceneObject("Furnishings").With(
        FloorPlan.Armchair.Put(Armchair.Show("Armchair")).With(Solid(new(-0.3f, 0, -0.36f), new(0.3f, 1, 0.29f))),
        FloorPlan.Wardrobe.Put(Wardrobe.Show("Wardrobe", castsShadow: false)).With(
            Solid(new(-0.55f, 0, 0), new(0.55f, 2, 0.5f)),
            Solid(new(-1.06f, 0, 0), new(-0.55f, 0.8f, 0.46f)),
            Solid(new(0.55f, 0, 0), new(1.29f, 0.54f, 0.36f))),
        Picture.Show("Picture", castsShadow: false).At(-1.85f, 1.65f, FloorPlan.Foot));

    private static void Locker(Model m)
    {
        m.Block(Wood, new(-0.22f, 0, 0.01f), new(0.22f, 0.77f, 0.42f), 0.005f);
        m.Box(White, new(0, 0.785f, 0.23f), new(0.48f, 0.03f, 0.46f), 0.011f);
        // Gives three drawers, at 0.08, 0.308 and 0.536, with 1 cm between them; the next step,
        // 0.764, is past the limit.
        for (var y = 0.08f; y < 0.7f; y += 0.228f)
        {
            m.Block(Wood, new(-0.21f, y, 0.42f), new(0.21f, y + 0.218f, 0.44f), 0.005f);
            m.Handle(new(0, y + 0.14f, 0.44f), new(0.06f, 0, 0));
        }

        var vase = new Vector3(-0.06f, 0.8f, 0.22f);
        m.Lathe(Color.Hex(0xD77F98), vase, new(0.04f, 0), new(0.058f, 0.06f), new(0.045f, 0.14f), new(0.03f, 0.19f),
            new(0, 0.18f));
        // Steps of 1.26 radians spread five stems over about a full turn. They start at 0.17, just
        // under the vase's closed top at 0.18, which hides their ends.
        for (var stem = 0; stem < 5; stem++)
        {
            var bloom = vase + new Vector3(0.075f * MathF.Cos(stem * 1.26f), 0.34f + 0.025f * (stem % 3),
                0.06f * MathF.Sin(stem * 1.26f));
            m.Tube(Green, 0.003f, vase + new Vector3(0, 0.17f, 0), bloom);
            m.Ellipsoid(stem % 2 == 0 ? Yellow : Orange, bloom, new(0.02f, 0.028f, 0.02f));
        }
        m.Lathe(PaleBlue, new(0.11f, 0.8f, 0.3f), new(0.026f, 0), new(0.035f, 0.09f), new(0, 0.08f));
    }
}
