/*
 * Models the wall flowmeter with its scale, float, wheel and valve, and gives the moving parts to
 * a controller. NoFlow and FullFlow tie it together: Level turns litres into a height between them
 * for the marks and figures, and the controller receives the same two as the ends of the float's
 * travel. Loose fixes the model that Build makes to a card and wraps it as a prop.
 */
using Vesk.Content.Models.Kit;
using Vesk.Game.Devices;
using static Vesk.Content.Models.Kit.Finish;

namespace Vesk.Content.Models.Instruments;

/// <summary>The oxygen flowmeter, with its origin where it plugs into the wall.</summary>
/// <param name="Port">Where the tubing starts; it leaves along -Y.</param>
public sealed record Flowmeter(SceneObject Object, CaudalimetroController Controller, SceneObject Port)
{
    /// <summary>
    /// Out is the distance of the upright parts from the wall. NoFlow and FullFlow are the heights
    /// of the float's middle at 0 and 15 litres; the glass runs from 0.024 to 0.159, which leaves
    /// room for the ball's radius of 0.0062 at both ends.
    /// </summary>
    private const float Out = 0.04f, NoFlow = 0.036f, FullFlow = 0.146f;

    /// <summary>Where a fitted humidifier's origin lies, from the flowmeter's.</summary>
    public static readonly Vector3 HumidifierSeat = new(0, -0.215f, Out);

    private static readonly Shape Body = new(m =>
    {
        m.Rod(Steel, default, new(0, 0, Out), 0.011f);
        m.Box(Steel, new(0, 0, Out), new(0.042f, 0.05f, 0.038f), 0.008f);
        m.Lathe(Green, new(0, -0.085f, Out), new(0.003f, 0), new(0.006f, 0.026f), new(0.012f, 0.03f), new(0.009f, 0.062f));
        m.Lathe(Green, new(0, 0.158f, Out), new(0.02f, 0), new(0.02f, 0.006f), new(0.012f, 0.012f), new(0, 0.013f));
        m.Box(Color.White, new(0, 0.092f, Out - 0.009f), new(0.034f, 0.135f, 0.002f));
        for (var litres = 0; litres <= 15; litres++)
        {
            // Multiples of five get a long mark. Half the length is taken off x below, so long and
            // short marks end on the same line at x = 0.016.
            var length = litres % 5 == 0 ? 0.014f : 0.007f;
            m.Panel(Black, new(0.016f - length / 2, Level(litres), Out - 0.0075f), length, 0.0012f);
        }
    }, Polished);

    private static readonly Shape Glass =
        new(m => m.Lathe(PaleBlue, new(0, 0.024f, Out), new(0.019f, 0), new(0.019f, 0.135f)),
            Clear with { Color = new(1, 1, 1, 0.2f) });

    private static readonly Shape Float = new(m => m.Ball(Red, default, 0.0062f), Polished);

    private static readonly Shape Wheel = new(m =>
    {
        m.Rod(Green, default, new(0, 0, 0.018f), 0.018f, 0.016f);
        // The mark is off the axis, so that a turn of the wheel can be seen.
        m.Box(White, new(0, 0.008f, 0.018f), new(0.004f, 0.014f, 0.003f));
    }, Satin);

    private static readonly Shape Valve = new(m =>
    {
        m.Rod(Steel, default, new(0.02f, 0, 0), 0.004f);
        m.Box(Blue, new(0.022f, 0, 0), new(0.005f, 0.03f, 0.008f), 0.002f);
    }, Satin);

    private static readonly Shape Card = new(m => OxygenDevices.Packet(m, 0.12f, 0.3f));

    /// <summary>As it stands in the cupboard, on its backing card.</summary>
    public static Prop Loose() => Prop.Of(Card.Show("Flowmeter").With(Build().Object.At(0, 0.098f, 0)));

    public static Flowmeter Build()
    {
        var flowmeter = Body.Show("Flowmeter").With(
            Glass.Show("Glass"),
            Float.Show("Float", castsShadow: false).At(0, NoFlow, Out).As(out var bobbin),
            Wheel.Show("Wheel", castsShadow: false).At(0, 0, Out + 0.019f).As(out var wheel),
            Valve.Show("Valve", castsShadow: false).At(0, -0.04f, Out).Turned(90, 0, 0).As(out var valve),
            new SceneObject("Port").At(0, -0.083f, Out).As(out var port));
        foreach (var litres in (int[])[5, 10, 15])
            flowmeter.With(Signs.Figure(0.014f, 0.012f, 0.009f, Black, $"{litres}").At(-0.01f, Level(litres), Out - 0.007f));

        return new Flowmeter(flowmeter, flowmeter.Add(new CaudalimetroController
        {
            rueda = wheel,
            boya = bobbin,
            válvula = valve,
            minBoyaLocalPosition = NoFlow,
            maxBoyaLocalPosition = FullFlow,
            minRuedaLocalRotation = 0,
            maxRuedaLocalRotation = -270,
        }), port);
    }

    /// <summary>
    /// The f matters: whole-number division would give 0 for anything under 15. Five litres gives
    /// 0.036 + 0.11 / 3 = 0.0727.
    /// </summary>
    private static float Level(int litres) => float.Lerp(NoFlow, FullFlow, litres / 15f);
}
