using Vesk.Engine.Localization;
using Vesk.Engine.UI;

namespace Vesk.Content.Models.Kit;

/// <summary>Lettering on things, read from +Z. A sign is sized in metres; its text has no background of its own.</summary>
public static class Signs
{
    /// <summary>Letters are painted this many pixels high, whatever their size in the world.</summary>
    private const float LetterPixels = 36;

    /// <summary>Terms side by side, each in the middle of an equal share of the width.</summary>
    public static SceneObject Row(float width, float height, float letters, Color ink, params string[] terms) =>
        Board(width, height, letters, terms.Select(term => Term(term, LetterPixels, ink)));

    /// <summary>A text that is the same in every language.</summary>
    public static SceneObject Figure(float width, float height, float letters, Color ink, string text) =>
        Board(width, height, letters, [Text(text, LetterPixels, ink)]);

    /// <summary>A canvas in the world of so many units, each painted as one pixel.</summary>
    public static SceneObject Display(float width, Vector2 units, SceneObject content) =>
        content.Sized(units.X, units.Y).With(new Canvas { InWorld = true, MetresPerUnit = width / units.X });

    /// <summary>One line that shrinks to fit.</summary>
    public static SceneObject Text(string text, float size, Color ink, Align align = Align.Centre) =>
        new SceneObject("Text").With(
            new Element(),
            new Label
            {
                Text = text,
                Size = size,
                Color = ink,
                Weight = FontWeight.Bold,
                Align = align,
                Overflow = Overflow.Shrink,
            });

    public static SceneObject Term(string term, float size, Color ink, Align align = Align.Centre) =>
        Text("", size, ink, align).With(new LocalizedText(term));

    private static SceneObject Board(float width, float height, float letters, IEnumerable<SceneObject> texts)
    {
        var units = Vector2.Round(new Vector2(width, height) * LetterPixels / letters);
        SceneObject[] cells = [.. texts];
        return Display(width, units,
            Layouts.Row(cells.Select(cell => cell.Sized(units.X / cells.Length, units.Y))).Named("Sign"));
    }
}
