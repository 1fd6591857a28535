using Vesk.Engine.UI;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Content.Interface;

// What lies over the room while a player looks about in it.
public static partial class Widgets
{
    public static SceneObject Crosshair() => Stack().Named("Crosshair").Sized(8, 8)
        .With(new Image { Radius = 4, BorderWidth = 1.5f, BorderColor = Theme.ColorOf(Tone.Ink) });

    /// <summary>A line that names the controls. Each term says what a control does, and with "Key" after it, which it is.</summary>
    public static SceneObject Legend(params IEnumerable<string> terms) =>
        Row(terms.Select(term => Row(
            Text($"{term}Key", Theme.CaptionSize, FontWeight.Bold, Tone.Surface),
            Text(term, Theme.CaptionSize, FontWeight.Regular, Tone.Surface)).Spaced(6)))
            .Named("Legend").Padded(14, 6).Spaced(Theme.Gap).Filled(Tone.Scrim);
}
