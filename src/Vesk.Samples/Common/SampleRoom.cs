using Vesk.Content.Models.Kit;
using Vesk.Content.Models.Room;
using Vesk.Content.Templates;
using Vesk.Game.Players.Avatars;
using static Vesk.Content.Models.Kit.Finish;
using static Vesk.Content.Models.Room.Fittings;

namespace Vesk.Samples.Common;

/// <summary>The ward cleared out, with one long counter against its head wall.</summary>
internal static class SampleRoom
{
    public const float Top = 0.9f, Depth = 0.62f;

    private const float Half = 2.7f, Unit = 0.9f;

    private static readonly float[] Starts = [0, -0.9f, 0.9f, -1.8f, 1.8f];

    private static readonly Shape[] Sides = Shell.Sides(m =>
    {
        FloorPlan.Enclose(m);
        m.Shade(new(0, Top / 2, FloorPlan.Head - Depth / 2), new(2 * Half, Top, Depth));
    });

    private static readonly Shape Counter = new(m =>
    {
        m.StandsOnFloor();
        m.Shading = 0.5f;
        m.Block(Slate, new(-Half + 0.02f, 0, 0), new(Half - 0.02f, 0.1f, Depth - 0.1f));
        m.Block(Ivory, new(-Half, 0.1f, 0), new(Half, Top - 0.04f, Depth - 0.04f));
        m.Block(White, new(-Half - 0.02f, Top - 0.04f, 0), new(Half + 0.02f, Top, Depth), 0.012f);
        for (var x = -Half + Unit / 2; x < Half; x += Unit)
        {
            using var unit = m.At(new(x, 0, Depth - 0.04f));
            m.Mirrored(() => m.Block(Wood, new(0.003f, 0.115f, 0), new(Unit / 2 - 0.006f, 0.66f, 0.02f), 0.004f));
        }
    });

    public static void Prepare(Quality quality) =>
        Shape.Warm(quality, [typeof(Window), typeof(Furnishings), typeof(Doorway), .. typeof(SampleRoom).Assembly.GetTypes()]);

    /// <summary>With a camera for as long as nobody plays here.</summary>
    /// <param name="startZ">Where players start, side by side and facing the counter.</param>
    public static SceneObject Build(float startZ) => new SceneObject("Room").With(
        Shell.Build(Sides),
        Window.Build(),
        Furnishings.Build(),
        Doorway.Build().Object,
        Counter.Show("Counter").At(0, 0, FloorPlan.Head).Turned(0, 180, 0)
            .With(Solid(new(-Half, 0, 0), new(Half, Top, Depth - 0.04f))),
        new SceneObject("Starts").With(Starts.Select(x => Place("Start", x, 0, startZ).With(new SpawnPoint()))),
        new SceneObject("Camera").At(0, 1.6f, -1.9f).Turned(4, 0, 0).With(new Camera()));

    /// <summary>Stands something on the counter, facing the room. Its own +X is then on the left of someone facing it.</summary>
    public static SceneObject OnCounter(float x, SceneObject thing) =>
        thing.At(x, Top, FloorPlan.Head - Depth / 2).Turned(0, 180, 0);

    public static SceneObject ComfortPanel() => VrScreens.ComfortPanel().At(FloorPlan.Right - 0.02f, 1.5f, -1).Turned(0, -90, 0);
}
