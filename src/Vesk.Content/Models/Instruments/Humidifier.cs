/*
 * Builds the bottle, its cap with the elbow and its water, and sets the water to empty before
 * handing the humidifier out. The water is modelled full, and the controller is given the two
 * scales between which it may run.
 */
using Vesk.Content.Models.Kit;
using Vesk.Game.Devices;
using static Vesk.Content.Models.Kit.Finish;

namespace Vesk.Content.Models.Instruments;

/// <summary>The bubble humidifier, empty at first, with its origin under the bottle.</summary>
/// <param name="Port">Where the tubing starts; it leaves along -Y.</param>
public sealed record Humidifier(Prop Prop, BoteCaudalimetroController Controller, SceneObject Port)
{
    /// <summary>
    /// Full is a height, but Empty is a scale: 0.002 of the full 0.12 leaves a film of 0.24 mm.
    /// </summary>
    private const float Radius = 0.036f, Full = 0.12f, Empty = 0.002f;

    private static readonly Shape Fixtures = new(m =>
    {
        m.Lathe(Green, new(0, Full, 0), new(0, 0), new(Radius + 0.002f, 0), new(Radius + 0.002f, 0.018f), new(0.014f, 0.026f),
            new(0.014f, 0.042f), new(0, 0.042f));
        m.Pipe(Green, 0.005f, 0.008f, new(0, Full + 0.012f, 0.03f), new(0, Full + 0.012f, 0.05f), new(0, Full - 0.008f, 0.05f));
        m.Rod(White, new(0, 0.015f, 0), new(0, Full, 0), 0.003f);
        m.Rod(White, new(0, 0.008f, 0), new(0, 0.022f, 0), 0.008f);
        m.Rod(PaleBlue, default, new(0, 0.004f, 0), Radius);
        foreach (var mark in (float[])[0.5f, 0.8f])
            m.Lathe(Blue, new(0, Full * mark - 0.001f, 0), new(Radius + 0.0006f, 0), new(Radius + 0.0006f, 0.002f));
    }, Satin);

    private static readonly Shape Bottle = new(m => m.Lathe(PaleBlue, default, new(Radius, 0), new(Radius, Full)), Clear);

    /// <summary>
    /// Starts at the origin, so scaling its height keeps its foot on the bottom of the bottle. It
    /// is 2 mm narrower than the glass, which keeps the two surfaces apart.
    /// </summary>
    private static readonly Shape Water =
        new(m => m.Rod(Color.Hex(0x58B0EA), default, new(0, Full, 0), Radius - 0.002f), Polished);

    public static Humidifier Build()
    {
        var bottle = Fixtures.Show("Humidifier").With(
            Water.Show("Water", castsShadow: false).As(out var water),
            Bottle.Show("Bottle"),
            new SceneObject("Port").At(0, Full - 0.006f, 0.05f).As(out var port));
        var controller = bottle.Add(
            new BoteCaudalimetroController { aguaDestilada = water, minAguaLocalScale = Empty, maxAguaLocalScale = 1 });
        // Works on the water and the limits set just above, so it must come after them.
        controller.SetCantidadAgua(0);
        return new Humidifier(new Prop(bottle, new Vector3(2 * Radius, Full + 0.042f, 2 * Radius)), controller, port);
    }
}
