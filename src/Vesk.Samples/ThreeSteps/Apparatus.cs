/*
 * Models the lamp, pads, furniture and loose props of the test exercise, and puts furniture on or
 * under the counter. Shapes are described once in static fields, and Show makes a named scene
 * object from one. TestInteractions first asks Spot for a place on the counter, then shows shapes
 * there or passes the spot to Cabinet or Drawer. Those two hand back the moving parts, which the
 * caller then ties to an interaction.
 */
using Vesk.Content.Models.Instruments;
using Vesk.Content.Models.Kit;
using Vesk.Content.Models.Room;
using Vesk.Samples.Common;
using static Vesk.Content.Models.Kit.Finish;
using static Vesk.Content.Models.Room.Fittings;
using static Vesk.Samples.Common.Fixtures;

namespace Vesk.Samples.ThreeSteps;

/// <summary>The plain things on which the test exercise is done.</summary>
internal static class Apparatus
{
    public static readonly Shape Lamp = new(m =>
    {
        m.Rod(Slate, default, new(0, 0.04f, 0), 0.06f, endRadius: 0.04f);
        m.Ball(Steel, new(0, 0.11f, 0), 0.08f);
    }, Polished);

    /// <summary>
    /// Shares the centre of the lamp's ball but has a radius of 0.083 against 0.08, so that the
    /// glow encloses the steel when it is switched on.
    /// </summary>
    public static readonly Shape LampGlow = new(m => m.Ball(Color.Hex(0xFFE27A), new(0, 0.11f, 0), 0.083f), Glowing);

    public static readonly Shape Pad = new(m =>
    {
        m.Rod(Slate, default, new(0, 0.03f, 0), 0.14f);
        m.Ellipsoid(Blue, new(0, 0.03f, 0), new(0.12f, 0.035f, 0.12f));
    }, Satin);

    public static readonly Shape Tray = new(m => m.Tray(default, 0.6f, 0.28f), Satin);

    public static readonly Shape Cube = new(m => m.Box(Orange, new(0, 0.066f, 0), new(0.12f), 0.008f), Satin);

    public static readonly Shape Sphere = Ball(Color.Hex(0x8152C2), 0.068f);

    public static readonly Shape Cylinder = new(m => m.Rod(Teal, default, new(0, 0.15f, 0), 0.055f), Satin);

    public static readonly Shape Cone = new(m => m.Rod(Yellow, default, new(0, 0.16f, 0), 0.055f, endRadius: 0.006f), Satin);

    public static readonly Shape Mat = new(m => m.Rod(Teal, default, new(0, 0.004f, 0), 0.11f), Satin);

    public static readonly Shape GreenBall = Ball(Green, 0.05f), RedBall = Ball(Red, 0.05f);

    /// <summary>
    /// Each point is a radius and a height. The profile climbs the foot and stem to the rim at
    /// 0.12, then turns inwards and down to the middle at 0.08, which leaves a hollow.
    /// </summary>
    public static readonly Shape Cup = new(m => m.Lathe(Steel, default,
        new(0.06f, 0), new(0.015f, 0.02f), new(0.015f, 0.07f), new(0.062f, 0.12f), new(0.056f, 0.12f), new(0, 0.08f)), Polished);

    /// <summary>
    /// The leaf reaches from x = -2 * CaseHalf to 0, so its origin lies on the hinge edge and a
    /// turn about it swings the door. With the hinge at x = CaseHalf, the closed leaf covers the
    /// case from -CaseHalf to CaseHalf.
    /// </summary>
    private static readonly Vector3 LeafFrom = new(-2 * CaseHalf, 0.01f, 0), LeafTo = new(0, CaseHeight + 0.02f, 0.02f);
    private static readonly Vector3 LeafHandle = new(0.06f - 2 * CaseHalf, CaseHeight / 2, 0.02f);

    private static readonly Shape Leaf = new(m =>
    {
        m.Block(Teal, LeafFrom, LeafTo, 0.005f);
        m.Handle(LeafHandle, new(0, 0.06f, 0));
    }, Satin);

    /// <summary>
    /// The origin is the middle of the front panel's back face: the panel fills z from 0 to 0.02,
    /// and the wooden base and sides run back to -0.4.
    /// </summary>
    private static readonly Shape DrawerBox = new(m =>
    {
        m.Box(Teal, new(0, 0, 0.01f), new(0.88f, 0.17f, 0.02f), 0.005f);
        m.Handle(new(0, 0, 0.02f), new(0.1f, 0, 0));
        m.Box(Wood, new(0, -0.06f, -0.2f), new(0.82f, 0.012f, 0.4f));
        m.Mirrored(() => m.Box(Wood, new(0.41f, -0.005f, -0.2f), new(0.012f, 0.12f, 0.4f)));
    }, Satin);

    /// <summary>An empty place on the counter.</summary>
    public static SceneObject Spot(SceneObject counter, float x)
    {
        counter.With(SampleRoom.OnCounter(x, new SceneObject("Spot")).As(out var spot));
        return spot;
    }

    public static Prop Item(Shape shape, string name) => Prop.Of(shape.Show(name));

    /// <summary>
    /// The handle is a child of the leaf, at the same LeafHandle where the model's handle is drawn,
    /// so it follows the door as it swings.
    /// </summary>
    public static Hinged Cabinet(SceneObject spot)
    {
        var handle = new SceneObject("Handle").At(LeafHandle);
        var leaf = Leaf.Show("Door").With(Solid(LeafFrom, LeafTo)).With(handle);
        spot.With(Case().With(Place("Hinge", CaseHalf, 0, CaseFront).With(leaf)));
        return new Hinged(leaf, handle, OpenAngle: 95);
    }

    /// <summary>In the front of the counter, under a spot.</summary>
    public static SceneObject Drawer(SceneObject spot)
    {
        // The solid matches the front panel, 0.88 by 0.17, and reaches z = 0.05 to take in the
        // handle in front of it.
        var box = DrawerBox.Show("Drawer").At(0, -0.14f, SampleRoom.Depth / 2 - 0.04f)
            .With(Solid(new(-0.44f, -0.085f, -0.02f), new(0.44f, 0.085f, 0.05f)));
        spot.With(box);
        return box;
    }

    /// <summary>
    /// Raises the centre by the radius, so that a ball of any size rests on y = 0.
    /// </summary>
    private static Shape Ball(Color color, float radius) => new(m => m.Ball(color, new(0, radius, 0), radius), Satin);
}
