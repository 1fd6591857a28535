using Vesk.Content.Interface;
using Vesk.Engine.UI;
using Vesk.Game.Players.FirstPerson;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Content.Templates;

/// <summary>The eyes, crosshair and on-screen controls of the player without a headset at this machine.</summary>
public static class FirstPersonControls
{
    /// <summary>A drag across a third of the screen turns a quarter of the way round, either way.</summary>
    private const float TouchDegreesPerWidth = 270;

    public static SceneObject Build(FirstPersonMovement movement, out NoVRInteraction hands)
    {
        // Smoothing counts in frames, and at a low frame rate any of it feels like lag.
        var look = new FirstPersonLook { character = movement.Object, sensitivity = 1.2f, smoothing = 1 };
        // What is carried is held low in a corner, out of the way of the place it is being taken to.
        var camera = new SceneObject("Camera").With(new Camera { FieldOfView = 62 }, look)
            .With(new SceneObject("GrabPivot").At(0.3f, -0.22f, 0.56f).Turned(0, 205, 0).As(out var pivot));
        hands = new NoVRInteraction
        {
            cam = camera,
            grabPivot = pivot,
            dot = Crosshair().Named("Dot").Anchored(0.5f, 0.5f),
            take = Sight("Take", Icons.Hand),
            drop = Sight("Drop", Icons.PutDown),
        };

        var legend = Legend("Controls/Walk", "Controls/Use", "Controls/Drop", "Controls/Cursor");
        legend.Active = !Application.Current.Options.IsMobile;
        return new SceneObject("FirstPerson").With(hands).With(
            camera,
            ScreenCanvas(hands.dot, hands.take, hands.drop, legend.Anchored(0.5f, 1, 0, -10)).Named("Crosshair")
                .With(new CanvasGroup { BlocksPointer = false }),
            TouchControls(new UiTouchConroller { fpsLook = look, fpsMove = movement, fpsClick = hands }));
    }

    // The icon stands aside, where it hides neither a small target nor its ghost.
    private static SceneObject Sight(string name, IconShape icon) => Stack(
            Crosshair().Anchored(0.5f, 0.5f),
            Emblem(icon, Tone.Surface, Tone.Primary, size: 36).Anchored(1, 1))
        .Named(name).Sized(112, 112).Anchored(0.5f, 0.5f).Inactive();

    private static SceneObject TouchControls(UiTouchConroller touch)
    {
        void Walk(Vector2 pull) => touch.VirtualMoveInput(pull * touch.fpsMove.speed);

        // The view follows the finger as it follows the mouse: a finger held still turns it no further.
        void Look(Vector2 movement) => touch.VirtualLookInput(movement * TouchDegreesPerWidth / touch.fpsLook.sensitivity);

        return ScreenCanvas(
            Stick("Controls/Walk").Its<TouchStick>(stick => stick.deflected.Bind(Walk)).Anchored(0, 1, 36, -36),
            Stick("Controls/Look").Its<TouchStick>(stick => stick.moved.Bind(Look)).Anchored(1, 1, -36, -36),
            Column(
                    SecondaryButton("Controls/TouchDrop", touch.fpsClick.ReleaseItem, Icons.PutDown).Tall(56),
                    PrimaryButton("Controls/TouchUse", touch.ClickInput, Icons.Hand).Tall(76))
                .Wide(160).Spaced(12).Anchored(1, 1, -250, -48))
            .Named("TouchControls").With(touch);
    }

    private static SceneObject Stick(string term)
    {
        var knob = Row(Caption(term)).Named("Knob").Sized(76, 76).Justified(Align.Centre).Filled(Tone.Surface, radius: 100);
        return Stack(knob.Anchored(0.5f, 0.5f)).Named(term).Sized(190, 190).Filled(Tone.Scrim, radius: 100)
            .With(new TouchStick { knob = knob });
    }
}
