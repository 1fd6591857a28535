/*
 * Models the door frame, the corridor beyond it and a swinging leaf, and hands back the leaf with
 * its handle and opening angle for others to turn. The corridor is drawn in the room's
 * coordinates, but the leaf has its origin on its hinge edge, so a plain turn about Y swings it.
 * Build leaves the door open.
 */
using Vesk.Content.Models.Kit;
using static Vesk.Content.Models.Kit.Finish;
using static Vesk.Content.Models.Room.Fittings;
using static Vesk.Content.Models.Room.FloorPlan;

namespace Vesk.Content.Models.Room;

/// <summary>The room's door and the stretch of corridor behind it.</summary>
public sealed record Doorway(SceneObject Object, Hinged Door)
{
    /// <summary>
    /// Z falls on the way out of the room: Foot is the wall's face in the room, Near its face in
    /// the corridor, and Far the corridor's opposite wall.
    /// </summary>
    private const float Width = DoorRight - DoorLeft, Near = Foot - WallThickness, Far = -5.7f, Start = -2, End = 5;

    private static readonly Shape Corridor = new(m =>
    {
        (m.Cell, m.Shading) = (2, 0);
        foreach (var x in (float[])[DoorLeft - 0.02f, DoorRight + 0.02f])
            m.Box(White, new(x, DoorHeight / 2, (Foot + Near) / 2), new(0.07f, DoorHeight, WallThickness + 0.03f), 0.008f);
        m.Block(White, new(DoorLeft - 0.055f, DoorHeight - 0.01f, Near - 0.015f),
            new(DoorRight + 0.055f, DoorHeight + 0.06f, Foot + 0.015f), 0.008f);
        m.Box(White, new(DoorLeft - 0.22f, 1.15f, Foot + 0.005f), new(0.085f, 0.085f, 0.01f), 0.004f);
        m.Box(Ivory, new(DoorLeft - 0.22f, 1.15f, Foot + 0.01f), new(0.04f, 0.055f, 0.01f), 0.003f);

        // Tipped flat, the sheet's y is minus the room's z. With Far at -5.7, y from 5.4 to 5.7 is
        // the teal strip, 0.3 wide, along the far wall.
        using (m.At(default, new Vector3(-90, 0, 0)))
            m.Patchwork([Start, End], [-Foot, -Far - 0.3f, -Far], (_, y) => y > -Far - 0.3f ? TealWall : Color.Hex(0xC3CBC9));
        using (m.At(new(0, Height, 0), new Vector3(90, 0, 0)))
            m.Patchwork([Start, End], [Far, Near], (_, _) => White);
        using (m.At(new(End, 0, 0), new Vector3(0, -90, 0)))
            m.Patchwork([Far, Near], [0, Height], (_, _) => Wall);

        // Stays in force to the end of the shape, so z is measured from the far wall in everything
        // below.
        using var farWall = m.At(new(0, 0, Far));
        m.Patchwork([Start, End], [0, 1, Height], (_, y) => y < 1 ? TealWall : Wall);
        Shell.Skirting(m, Start, End);
        m.Block(Wood, new(Start, 0.9f, 0), new(End, 1, 0.05f), 0.015f);
        m.Box(Wood, new(2.3f, 1.65f, 0.01f), new(0.95f, 0.65f, 0.02f), 0.006f);
        // The remainder staggers the sheets: their centres come out at 1.70, 1.62 and 1.66.
        foreach (var (x, paper) in ((float, Color)[])[(2.02f, White), (2.3f, PaleBlue), (2.58f, Color.Hex(0xF8ECB0))])
            m.Box(paper, new(x, 1.6f + x % 0.12f, 0.022f), new(0.21f, 0.3f, 0.004f));
    });

    private static readonly Shape Leaf = new(m =>
    {
        (m.Cell, m.Shading) = (3, 0);
        // Stops 0.035 short of the full width, which leaves 2 to 3 mm between the hung leaf and
        // the frame on either side.
        m.Block(Wood, new(-Width + 0.035f, 0.01f, -0.022f), new(0, DoorHeight - 0.015f, 0.022f), 0.005f);
        m.Box(Steel, new(-Width / 2 + 0.017f, 0.15f, 0), new(Width - 0.1f, 0.22f, 0.048f));
        m.Box(Steel, new(-0.72f, 1.58f, 0), new(0.24f, 0.64f, 0.052f), 0.004f);
        m.Box(Color.Hex(0xD3E9EE), new(-0.72f, 1.58f, 0), new(0.2f, 0.6f, 0.056f));
        m.Box(Steel, new(-0.98f, 1.02f, 0), new(0.05f, 0.2f, 0.052f), 0.004f);
        foreach (var z in (float[])[-0.07f, 0.07f])
            m.Pipe(Steel, 0.01f, 0.02f, new(-0.98f, 1.05f, 0), new(-0.98f, 1.05f, z), new(-0.85f, 1.05f, z));
    }, Satin);

    public static Doorway Build()
    {
        var leaf = Leaf.Show("Room door", castsShadow: false)
            .With(Solid(new(-Width + 0.05f, 0.03f, -0.025f), new(-0.04f, DoorHeight - 0.03f, 0.025f)));
        // The handle's place is midway through the leaf's thickness, between the levers on its two
        // faces.
        var door = new Hinged(leaf, Place("Handle", -0.92f, 1.05f, 0), OpenAngle: 100);
        leaf.With(door.Handle).Turned(0, door.OpenAngle, 0);
        return new Doorway(new SceneObject("Doorway").With(
            Corridor.Show("Corridor", castsShadow: false),
            Place("Hinge", DoorRight - 0.018f, 0, Foot + 0.01f).With(leaf)), door);
    }
}

/// <summary>A door that is shut at a local rotation of nothing and opens by a positive turn about its local Y axis.</summary>
public sealed record Hinged(SceneObject Leaf, SceneObject Handle, float OpenAngle);
