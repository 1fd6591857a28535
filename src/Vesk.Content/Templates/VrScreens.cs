/*
 * Builds three pieces of headset interface: the comfort panel, the black veil for fading and the
 * guide for the simulated headset. Each method creates a controller, fills its fields while laying
 * out the widgets and attaches it to the object it returns. The fader is also handed out, because
 * the rig keeps a reference to it.
 */
using CoopRig.Manager;
using Vesk.Content.Interface;
using Vesk.Content.Models.Hands;
using Vesk.Engine.UI;
using Vesk.Hands.Rig;
using Vesk.Hands.Simulator;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Content.Templates;

/// <summary>The interface that only a VR player sees.</summary>
public static class VrScreens
{
    /// <summary>
    /// Endings of translation terms: "Use" becomes "Headset/Use".
    /// </summary>
    private static readonly string[] Controls = ["Use", "Drop", "Walk", "Turn", "Teleport", "Cursor"];

    /// <summary>
    /// Turning starts ticked. SetWithoutNotify sets it without calling listeners, so building the
    /// panel does not count as a change by the player.
    /// </summary>
    public static SceneObject ComfortPanel()
    {
        var panel = new UIManager();
        return WorldCanvas(units: 330, metres: 0.62f, Card(
            Heading("Headset/Comfort"),
            CheckBox(out panel.LocoMotion, "Headset/Turning").Its<Toggle>(toggle => toggle.SetWithoutNotify(true)),
            CheckBox(out panel.SmoothTurnToggle, "Headset/SmoothTurning"),
            Row(Caption().Its(out panel.VersionNumber), Spacer(), Caption().Its(out panel.ClientId))))
            .Named("ComfortPanel").With(panel);
    }

    public static SceneObject Fader(out ScreenFader fader)
    {
        // Fully transparent and deaf to the pointer. With the canvas disabled too, the veil costs
        // nothing and hides nothing until the fader uses it.
        var veil = new CanvasGroup { Alpha = 0, BlocksPointer = false };
        fader = new ScreenFader { canvas = new Canvas { Enabled = false }, veil = veil };
        return Stack(Stack().Named("Veil").With(new Image { Color = Color.Black }, veil))
            .Named("ScreenFader").With(fader.canvas, fader);
    }

    public static SceneObject SimulatorGuide(SceneObject head)
    {
        // The hints skip the first Gesture value and map each of the others to its own badge. The
        // badges share one spot and start inactive, so showing two at once would overlap them.
        var guide = new SimulatorGuide
        {
            legend = Legend(Controls.Select(name => $"Headset/{name}")),
            crosshair = Crosshair(),
            ring = RigModels.TargetRing.Show("TargetRing", castsShadow: false).Inactive(),
            hints = Enum.GetValues<Gesture>()[1..].ToDictionary(
                gesture => gesture, gesture => Badge($"Headset/{gesture}", Tone.Primary).Anchored(0.5f, 0.5f, 0, 64).Inactive()),
        };
        // The ring is a model rather than a widget, so it goes under the head and not onto the
        // canvas. This changes the head passed in.
        head.With(guide.ring);
        return ScreenCanvas([guide.legend.Anchored(0.5f, 1, 0, -10), guide.crosshair.Anchored(0.5f, 0.5f), .. guide.hints.Values])
            .Named("SimulatorGuide").With(new CanvasGroup { BlocksPointer = false }, guide);
    }
}
