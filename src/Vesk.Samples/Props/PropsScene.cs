/*
 * Composes the scene from a room, a VR rig, a network session, four stations and a connection
 * panel. PropsSession gets the same session and rig objects that stand in the scene, so it can
 * switch the rig on when a client connects, and reopen Definition some seconds after a connected
 * session is lost. The stations work independently, except that the keypad and valve stations
 * share one spot.
 */
using Vesk.Content.Interface;
using Vesk.Content.Models.Room;
using Vesk.Content.Templates;
using Vesk.Engine.UI;
using Vesk.Game.Core.Colors;
using Vesk.Hands.Pointing;
using Vesk.Net;
using Vesk.Samples.Common;
using Vesk.Samples.Connecting;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Samples.Props;

/// <summary>The shared props along a counter, each under its instructions. Everybody plays in the VR rig.</summary>
public static class PropsScene
{
    public static SceneDefinition Definition { get; } = new("props", Build, SampleRoom.Prepare);

    private static SceneObject Build()
    {
        var session = new NetSession { templates = [SampleAvatars.VR] };
        var rig = VrRig.Build(start: default).With(SampleRoom.ComfortPanel());
        // Goes into the keypad's case and also receives the valve's handle, so the handle stays
        // disabled until the keypad is unlocked.
        var handleSpot = new SceneObject("Spot");
        return new SceneObject("Props").With(
            new SceneObject("Palette").With(new ColorManagerEditor { colorList = Palette() }),
            new SceneObject("Network").With(
                session, new HandInputModule(), new PropsSession { session = session, avatar = SampleAvatars.VR, rig = rig }),
            SampleRoom.Build(startZ: -0.85f),
            rig,
            Station(-1.4f, "Keypad", KeypadStation.Build(inside: handleSpot)),
            Station(-0.35f, "Valve", ValveStation.Build(handleSpot)),
            Station(0.7f, "Bottles", BottleStation.Build()),
            Station(1.75f, "Bow", BowStation.Build()),
            ConnectionPanel.Build("Samples/Props", "Samples/PropsHint"));
    }

    /// <summary>The game's, with darker small print: the signs are read from across the room.</summary>
    private static List<Color> Palette()
    {
        var colors = Theme.NewPalette().colors;
        // Six tenths of the way from the soft ink to the full ink.
        colors[(int)Tone.SoftInk] = Color.Lerp(Theme.ColorOf(Tone.SoftInk), Theme.ColorOf(Tone.Ink), 0.6f);
        return colors;
    }

    /// <summary>
    /// The term names the object and builds both text keys: "Valve" gives Samples/Valve for the
    /// heading and Samples/ValveHint for the small print. Props and sign share x, which keeps each
    /// sign above its station.
    /// </summary>
    private static SceneObject Station(float x, string term, SceneObject props)
    {
        var sign = Column(Heading($"Samples/{term}"), Text($"Samples/{term}Hint", Theme.BodySize, tone: Tone.SoftInk))
            .Tall(140).Padded(16, 12).Spaced(4).Filled(Tone.Surface).Bordered();
        return new SceneObject(term).With(
            SampleRoom.OnCounter(x, props),
            WorldCanvas(units: 300, metres: 1, sign).At(x, 2.08f, FloorPlan.Head - 0.01f).Turned(0, 180, 0)
                .Its<Canvas>(canvas => canvas.PixelsPerUnit = 2));
    }
}
