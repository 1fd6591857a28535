using Vesk.Engine.Localization;
using Vesk.Engine.UI;
using Vesk.Game.Core.Colors;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Content.Interface;

/// <summary>
/// What screens and panels are written with. Texts are terms; an empty term leaves the label to be filled by code.
/// This part holds the canvases, surfaces and texts.
/// </summary>
public static partial class Widgets
{
    /// <summary>Over the window; its children each fill it unless they are anchored.</summary>
    public static SceneObject ScreenCanvas(params IEnumerable<SceneObject> children) =>
        Stack(children).Named("Canvas").With(new Canvas());

    /// <summary>Stands in the world, read from +Z, as tall as its content.</summary>
    public static SceneObject WorldCanvas(float units, float metres, SceneObject content) =>
        Stack(content).Named("Canvas").Wide(units).With(new Canvas { InWorld = true, MetresPerUnit = metres / units });

    public static SceneObject Card(params IEnumerable<SceneObject> children) =>
        Column(children).Named("Card").Padded(Theme.CardPadding).Spaced(Theme.Gap)
            .Painted(new Image { Radius = Theme.CardRadius, Elevation = 16 }, Tone.Surface);

    /// <summary>A tinted strip within a card, such as a row of a list.</summary>
    public static SceneObject Strip(params IEnumerable<SceneObject> children) =>
        Row(children).Padded(Theme.Gap, Theme.SmallGap).Spaced(12).AtLeast(height: Theme.ControlHeight).Filled(Tone.Ground);

    /// <summary>A column that takes the room left in its parent and scrolls what does not fit.</summary>
    public static SceneObject ScrollList(params IEnumerable<SceneObject> rows) =>
        Column(rows).Named("List").Growing().Padded(left: 4, top: 4, right: 14, bottom: 4).Spaced(Theme.SmallGap)
            .With(new ScrollView { BarColor = Theme.ColorOf(Tone.Border) });

    public static SceneObject Divider() => Stack().Named("Divider").Tall(1).Filled(Tone.Border, radius: 0);

    public static SceneObject Title(string term = "") => Text(term, Theme.TitleSize, FontWeight.Bold);

    public static SceneObject Heading(string term = "") => Text(term, Theme.HeadingSize, FontWeight.SemiBold);

    public static SceneObject Body(string term = "") => Text(term, Theme.BodySize);

    public static SceneObject Caption(string term = "") => Text(term, Theme.CaptionSize, FontWeight.Medium, Tone.SoftInk);

    public static SceneObject Text(string term, float size, FontWeight weight = FontWeight.Regular, Tone tone = Tone.Ink) =>
        Stack().Named("Text").Painted(new Label { Size = size, Weight = weight }, tone).With(new LocalizedText(term));

    /// <summary>A short text on a coloured pill, such as a role.</summary>
    public static SceneObject Badge(string term, Tone tone, Tone ink = Tone.Surface) =>
        Row(Text(term, Theme.CaptionSize, FontWeight.SemiBold, ink).Shrinking()).Named("Badge")
            .Padded(12, 4).Justified(Align.Centre).Filled(tone, radius: 100);

    public static SceneObject Glyph(IconShape shape, Tone tone = Tone.Ink, float size = Theme.IconSize) =>
        Stack().Named("Icon").Sized(size, size).Painted(new Icon(shape), tone);

    /// <summary>An icon on a disc.</summary>
    public static SceneObject Emblem(IconShape shape, Tone tone, Tone disc, float size = 64) =>
        Stack(Glyph(shape, tone, size * 0.6f)).Named("Emblem").Sized(size, size).Aligned(Align.Centre).Filled(disc, size);

    /// <summary>A control under its caption.</summary>
    public static SceneObject Captioned(string term, SceneObject control) => Column(Caption(term), control).Spaced(6);

    extension(SceneObject target)
    {
        /// <summary>Keeps the first component of a type on or under the widget, for wiring.</summary>
        public SceneObject Its<T>(out T component) where T : class
        {
            component = target.GetBelow<T>(includeInactive: true)
                ?? throw new InvalidOperationException($"'{target}' holds no {typeof(T).Name}.");
            return target;
        }

        /// <summary>Adjusts the first component of a type on or under the widget.</summary>
        public SceneObject Its<T>(Action<T> adjust) where T : class
        {
            target.Its(out T component);
            adjust(component);
            return target;
        }

        public SceneObject Filled(Tone tone, float radius = Theme.ControlRadius) =>
            target.Painted(new Image { Radius = radius }, tone);

        /// <summary>Adds a graphic that follows a colour of the palette.</summary>
        public SceneObject Painted(Graphic graphic, Tone tone)
        {
            graphic.Color = Theme.ColorOf(tone);
            return target.With(graphic, new ColoredGraphicUI { colorIndex = (int)tone });
        }

        public SceneObject TextAligned(Align align) => target.Its<Label>(label => label.Align = align);

        /// <summary>Ends in an ellipsis when too long: for names and other texts of any length.</summary>
        public SceneObject Truncating(int lines = 1) =>
            target.Its<Label>(label => (label.Overflow, label.MaxLines) = (Overflow.Ellipsis, lines));

        /// <summary>Takes a smaller font when too long.</summary>
        public SceneObject Shrinking(int lines = 1) =>
            target.Its<Label>(label => (label.Overflow, label.MaxLines) = (Overflow.Shrink, lines));
    }
}
