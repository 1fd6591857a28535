/*
 * Builds the service trunking on the wall behind the bed, with its lamp, labels, call button and
 * chart, and hands out the parts that other code works with. Parts that glow, move or are switched
 * on are Shapes of their own; the fixed rest is drawn in Trunking. Everything hangs from one
 * object at the head wall, turned by 180 degrees, so local +Z points into the room and local +X is
 * the room's -X.
 */
using Vesk.Content.Models.Kit;
using static Vesk.Content.Models.Kit.Finish;
using static Vesk.Content.Models.Room.Fittings;

namespace Vesk.Content.Models.Room;

/// <summary>The services on the wall behind the bed: lamp, sockets, gas outlets, call button and chart.</summary>
/// <param name="OxygenOutlet">Where a flowmeter plugs in; +Z points out of the wall.</param>
/// <param name="CallButton">The red cap, which is pressed along its local -Z.</param>
/// <param name="CallLamp">Lights up over the button when it is made active.</param>
public sealed record HeadUnit(
    SceneObject Object, SceneObject OxygenOutlet, SceneObject CallButton, SceneObject CallLamp, SceneObject Chart)
{
    /// <summary>
    /// Level is the height of the trunking's middle and Face the depth of its front; the others are
    /// places along local X. Drawing, labels and places share them, so a service moves as a whole.
    /// Because of the half turn, Oxygen at -0.8 lies at x = 0.8 in the room.
    /// </summary>
    private const float Level = 1.4f, Face = 0.07f, Oxygen = -0.8f, Air = -0.98f, Vacuum = -1.16f, Call = -1.37f;

    private static readonly Shape Trunking = new(m =>
    {
        m.BacksOntoWall();
        m.Cell *= 2;
        m.Block(White, new(-1.5f, Level - 0.13f, -0.02f), new(0.75f, Level + 0.13f, Face), 0.018f);
        m.Block(Steel, new(-1.48f, Level - 0.19f, 0), new(0.73f, Level - 0.16f, 0.025f), 0.005f);
        m.Box(White, new(0, 2.08f, 0.05f), new(1.2f, 0.09f, 0.14f), 0.03f);

        foreach (var (x, plate) in ((float, Color)[])[(0.62f, Red), (0.52f, Red), (0.42f, Ivory), (-0.55f, Ivory)])
        {
            m.Box(plate, new(x, Level, Face), new(0.08f, 0.08f, 0.014f), 0.005f);
            m.Rod(Color.Lerp(plate, Black, 0.2f), new(x, Level, Face), new(x, Level, Face + 0.008f), 0.024f);
            // Plate, socket and pin holes end 7, 8 and 9 mm in front of Face, so each shows on top
            // of the one before.
            foreach (var pin in (float[])[-0.01f, 0.01f])
                m.Rod(Black, new(x + pin, Level, Face), new(x + pin, Level, Face + 0.009f), 0.004f);
        }

        foreach (var (x, gas) in ((float, Color)[])[(Oxygen, Green), (Air, Black), (Vacuum, Yellow)])
        {
            m.Box(Steel, new(x, Level, Face), new(0.15f, 0.2f, 0.012f), 0.005f);
            m.Box(gas, new(x, Level + 0.074f, Face + 0.005f), new(0.138f, 0.04f, 0.004f));
            // Lathe profiles are pairs of radius and height; the quarter turn about X makes their
            // height point out of the wall. The frame ends with each pass of the loop, so the next
            // plate is drawn in wall space again.
            using var outlet = m.At(new(x, Level - 0.05f, Face), new Vector3(90, 0, 0));
            m.Lathe(gas, default, new(0.036f, 0), new(0.034f, 0.02f), new(0.02f, 0.022f));
            m.Lathe(Steel, default, new(0.02f, 0.02f), new(0.018f, 0.03f), new(0.009f, 0.03f));
            m.Lathe(Black, default, new(0.009f, 0.03f), new(0, 0.026f));
        }

        m.Hose(White, 0.005f, new(Vacuum, Level - 0.05f, 0.1f), new(Vacuum, Level - 0.08f, 0.135f), new(Vacuum, 1.16f, 0.09f));
        m.Box(Steel, new(Vacuum, 1.18f, 0.025f), new(0.04f, 0.09f, 0.02f));
        m.Lathe(Blue, new(Vacuum, 1.13f, 0.085f), new(0, 0), new(0.058f, 0), new(0.058f, 0.025f), new(0, 0.035f));
        // The jar's profile stops at its open rim, 0.18 above its base, which is where the blue
        // lid at 1.13 closes it.
        m.Lathe(Color.Hex(0xDCE8EC), new(Vacuum, 0.95f, 0.085f), new(0, 0), new(0.042f, 0), new(0.053f, 0.18f));
        m.Box(Color.Hex(0xFBE3DF), new(Call, Level, Face), new(0.17f, 0.2f, 0.012f), 0.005f);
        m.Rod(Steel, new(Call, Level - 0.03f, Face), new(Call, Level - 0.03f, Face + 0.012f), 0.052f);
        m.Rod(Ivory, new(Call, Level + 0.13f, 0.035f), new(Call, Level + 0.16f, 0.035f), 0.028f, 0.022f);
    }, Satin);

    private static readonly Shape Diffuser =
        new(m => m.Box(Color.Hex(0xFFF6DC), new(0, 2.035f, 0.07f), new(1.1f, 0.03f, 0.08f), 0.011f), Glowing);

    private static readonly Shape Lamp = new(m => m.Ellipsoid(Color.Hex(0xFF6A3C), default, new(0.034f, 0.04f, 0.034f)), Glowing);

    /// <summary>
    /// The origin is the button's resting place. The cap starts 12 mm behind it, which is 4 mm
    /// inside the steel ring around it, so no gap shows at the rim.
    /// </summary>
    private static readonly Shape Cap = new(m =>
    {
        using (m.At(default, new Vector3(90, 0, 0)))
            m.Lathe(Red, default, new(0.043f, -0.012f), new(0.043f, 0.01f), new(0.038f, 0.016f), new(0, 0.018f));
        m.Box(White, new(0, 0, 0.018f), new(0.04f, 0.012f, 0.003f));
        m.Box(White, new(0, 0, 0.018f), new(0.012f, 0.04f, 0.003f));
    }, Satin);

    private static readonly Shape Clipboard = new(m =>
    {
        m.Box(Teal, new(0, 0, 0.006f), new(0.26f, 0.36f, 0.01f), 0.004f);
        m.Box(Color.White, new(0, -0.012f, 0.012f), new(0.23f, 0.31f, 0.003f));
        m.Box(Steel, new(0, 0.158f, 0.016f), new(0.1f, 0.035f, 0.014f), 0.005f);
        m.Rod(Blue, new(-0.122f, -0.1f, 0.018f), new(-0.122f, 0.04f, 0.018f), 0.005f);
        // The bands are 41 mm high at a pitch of 46 mm and take their colours symmetrically about
        // the middle row. They lie 1 mm in front of the paper, and the blue line just in front of
        // them.
        for (var row = 0; row < 5; row++)
        {
            var band = row switch { 0 or 4 => Color.Hex(0xF8D3CC), 1 or 3 => Color.Hex(0xFBF0C4), _ => Color.Hex(0xEEF3F5) };
            m.Panel(band, new(0, 0.06f - row * 0.046f, 0.0145f), 0.2f, 0.041f);
        }
        m.Tube(Blue, 0.0018f, new(0.09f, -0.03f, 0.015f), new(0.06f, -0.015f, 0.015f), new(0.03f, -0.04f, 0.015f),
            new(0, 0.01f, 0.015f));
    });

    /// <summary>
    /// Arguments are evaluated from left to right, so the first one must stay first: building the
    /// tree sets outlet, button, lamp and chart, which the later arguments pass on. The cap sits at
    /// zero under its own Call switch object, so its local position is purely how far it has been
    /// pressed.
    /// </summary>
    public static HeadUnit Build() => new(
        Trunking.Show("Head unit").At(0, 0, FloorPlan.Head).Turned(0, 180, 0)

            // Down to the vacuum jar and out past the lamp, so that nobody walks with the head or chest inside them.
            .With(Solid(new(-1.5f, 0.9f, -0.02f), new(0.75f, 2.13f, 0.15f)))
            .With(
            Diffuser.Show("Lamp", castsShadow: false),
            Label("Game/Oxygen", Oxygen, Color.White),
            Label("Game/Air", Air, Color.White),
            Label("Game/Vacuum", Vacuum, Black),
            Label("Game/CallNurse", Call, Red),
            Place("Oxygen outlet", Oxygen, Level - 0.05f, Face + 0.03f).As(out var outlet),
            Place("Call switch", Call, Level - 0.03f, Face + 0.02f).With(Cap.Show("Call button").As(out var button)),
            Lamp.Show("Call lamp", castsShadow: false).At(Call, Level + 0.15f, 0.035f).Inactive().As(out var lamp),
            // At eye height, so that a raised backrest and its rails stand below it, seen from either side of the bed.
            Clipboard.Show("Chart").At(-1.76f, 1.62f, 0).As(out var chart)
                .With(Signs.Row(0.22f, 0.04f, 0.024f, Teal, "Game/Chart").At(0, 0.11f, 0.015f))),
        outlet, button, lamp, chart);

    /// <summary>
    /// Sits at the height of the coloured gas strips and 2 mm in front of them. The ink is chosen
    /// by the caller to stand out: white on green and black, black on yellow.
    /// </summary>
    private static SceneObject Label(string term, float x, Color ink) =>
        Signs.Row(0.138f, 0.04f, 0.026f, ink, term).At(x, Level + 0.074f, Face + 0.009f);
}
