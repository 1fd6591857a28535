using Vesk.Engine.UI;
using Vesk.Game.Core.Colors;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Content.Interface;

// A button is named after its term, and its face is a white image that the state's colour tints.
public static partial class Widgets
{
    private const float DisabledOpacity = 0.45f;

    /// <summary>The main action of a screen.</summary>
    public static SceneObject PrimaryButton(string term, Action? onClick = null, IconShape? icon = null) =>
        ButtonFace(term, icon, Tone.Surface).Clickable(onClick, Tone.Primary);

    public static SceneObject SecondaryButton(string term, Action? onClick = null, IconShape? icon = null) =>
        ButtonFace(term, icon, Tone.Ink).Clickable(onClick).Bordered();

    /// <summary>For what cannot be undone.</summary>
    public static SceneObject DangerButton(string term, Action? onClick = null, IconShape? icon = null) =>
        ButtonFace(term, icon, Tone.Surface).Clickable(onClick, Tone.Danger);

    public static SceneObject IconButton(string name, IconShape icon, Action? onClick = null, Tone ink = Tone.Ink) =>
        Stack(Glyph(icon, ink)).Named(name).Sized(Theme.ControlHeight, Theme.ControlHeight).Aligned(Align.Centre)
            .Clickable(onClick).Bordered();

    private static SceneObject ButtonFace(string term, IconShape? icon, Tone ink)
    {
        var text = Text(term, Theme.BodySize, FontWeight.SemiBold, ink).TextAligned(Align.Centre).Shrinking();
        return Row(icon is null ? [text] : [Glyph(icon, ink), text]).Named(term.Length > 0 ? term : "Button")
            .Padded(20, Theme.SmallGap).Spaced(Theme.SmallGap).Justified(Align.Centre).AtLeast(height: Theme.ControlHeight);
    }

    /// <summary>Gives a control the theme's focus ring and disabled look.</summary>
    private static T Themed<T>(T control, Graphic target) where T : Control
    {
        control.TargetGraphic = target;
        control.FocusColor = Theme.ColorOf(Tone.Primary);
        control.DisabledOpacity = DisabledOpacity;
        return control;
    }

    private static ColorBlock StateColors(Tone face) => new()
    {
        Normal = Theme.ColorOf(face),
        Highlighted = Theme.ColorOf(face + 1),
        Pressed = Theme.ColorOf(face + 2),
        Selected = Theme.ColorOf(face),
        Disabled = Theme.ColorOf(face),
    };

    extension(SceneObject target)
    {
        /// <summary>Makes a button of any layout.</summary>
        /// <param name="face">Surface, Primary or Danger: a tone that is followed by its hover and pressed tones.</param>
        public SceneObject Clickable(Action? onClick, Tone face = Tone.Surface)
        {
            var image = new Image { Radius = Theme.ControlRadius };
            var button = Themed(new Button { Colors = StateColors(face) }, image);
            if (onClick is not null)
                button.Clicked.Bind(onClick);

            return target.With(image, button, new ColoredButtonUI
            {
                colorIndexNormal = (int)face,
                colorIndexHighlighted = (int)face + 1,
                colorIndexPressed = (int)face + 2,
            });
        }

        public SceneObject Bordered(Tone tone = Tone.Border) =>
            target.Its<Image>(image => (image.BorderWidth, image.BorderColor) = (1.5f, Theme.ColorOf(tone)));
    }
}
