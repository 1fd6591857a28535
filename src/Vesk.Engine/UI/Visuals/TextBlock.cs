/*
 * Breaks styled runs into positioned pieces and paints them. Break has to run before Draw: it
 * hands PlaceWord one word, space or newline at a time and moves on by the count it returns, until
 * the text ends or is cut. Place and StartLine keep the shared state in step: the pieces, the
 * width of each line and the pen. Draw only scales and aligns what they stored, without measuring
 * again.
 */
using System.Globalization;

namespace Vesk.Engine.UI;

/// <summary>Text broken into lines for one width. All measures are in font sizes, so one block serves any size.</summary>
internal sealed class TextBlock
{
    public const float LineHeight = 1.3f;

    // A box that was measured for a text must still hold it after rounding.
    private const float Slack = 0.002f;
    private const string Ellipsis = "…";

    private readonly List<Piece> pieces = [];
    private readonly List<float> lineWidths = [];
    /// <summary>
    /// Where the next piece starts on the current line. A space moves it without touching the
    /// line's width, so trailing spaces do not count in alignment or in Width.
    /// </summary>
    private float pen;

    public float Width { get; private set; }

    public int LineCount => lineWidths.Count;

    /// <summary>Some of the text had to be left out.</summary>
    public bool IsCut { get; private set; }

    /// <summary>A word was wider than a whole line.</summary>
    public bool SplitsWord { get; private set; }

    public void Break(List<TextRun> runs, FontWeight plainWeight, float room, int maxLines)
    {
        pieces.Clear();
        lineWidths.Clear();
        (Width, IsCut, SplitsWord) = (0, false, false);
        StartLine();
        foreach (var run in runs)
        {
            var weight = run.Bold ? FontWeight.Bold : plainWeight;
            for (var start = 0; start < run.Text.Length && !IsCut;)
                start += PlaceWord(new Piece(run, start, 0, weight), room + Slack, maxLines);
        }
    }

    public void Draw(Painter painter, Rect box, float size, Color color, Align align)
    {
        // This is the middle of the first line: three lines at size 10 start 13 above the box's
        // centre, and a single line sits on it.
        var top = box.Centre.Y - (LineCount - 1) * LineHeight * size / 2;
        var side = align switch { Align.Centre => 0.5f, Align.End => 1, _ => 0 };
        foreach (var piece in pieces)
        {
            var left = box.X + (box.Width - lineWidths[piece.Line] * size) * side;
            var at = new Vector2(left + piece.X * size, top + piece.Line * LineHeight * size);
            painter.Text(piece.Text.ToString(), at, size, piece.Run.Color ?? color, piece.Weight, Align.Start);
        }
    }

    /// <returns>How many characters it dealt with.</returns>
    private int PlaceWord(Piece next, float room, int maxLines)
    {
        var rest = next.Run.Text.AsSpan(next.Start);
        var length = rest.IndexOfAny(' ', '\n') is >= 0 and var end ? end : rest.Length;
        if (length == 0 && rest[0] == ' ')
        {
            pen += Fonts.Width(" ", next.Weight);
            return 1;
        }

        var word = next with { Length = length };
        if (length > 0 && pen + word.Width <= room)
            return Place(word);

        // A newline gets here too, so one on the last line ends the text with an ellipsis.
        if (LineCount >= maxLines)
        {
            CutAt(word, room);
            return length;
        }

        // A newline is used up here. A word that finds the line already begun reports 0, so Break
        // offers it again on the new line.
        var placed = length == 0 ? 1 : 0;
        if (length > 0 && pen == 0)
        {
            SplitsWord = true;
            // Places at least one text element even if none fits, or Break would offer the same
            // word for ever.
            placed = Place(word with { Length = Math.Max(Fitting(word, room), StringInfo.GetNextTextElementLength(rest)) });
        }
        if (length == 0 || placed < length)
            StartLine();
        return placed;
    }

    /// <summary>Ends the text with as much of the word as fits and an ellipsis, taking back earlier words if need be.</summary>
    private void CutAt(Piece word, float room)
    {
        var ellipsis = new Piece(word.Run with { Text = Ellipsis }, 0, Ellipsis.Length, word.Weight);
        room -= ellipsis.Width;
        // With room for 10 and an ellipsis 1 wide, a pen at 9.5 is past 9, so the line's last
        // piece is taken back and refilled with what fits before 9. Earlier lines stay as they
        // are.
        while (pen > room && pieces.Count > 0 && pieces[^1].Line == LineCount - 1)
        {
            (word, pen) = (pieces[^1], pieces[^1].X);
            pieces.RemoveAt(pieces.Count - 1);
        }

        Place(word with { Length = Fitting(word, room - pen) });
        Place(ellipsis);
        IsCut = true;
    }

    private static int Fitting(Piece word, float room)
    {
        var length = 0;
        while (length < word.Length)
        {
            // Grows by whole text elements, so that a surrogate pair or a letter with its
            // combining marks is not torn apart.
            var longer = length + StringInfo.GetNextTextElementLength(word.Text[length..]);
            if ((word with { Length = longer }).Width > room)
                break;
            length = longer;
        }
        return length;
    }

    private int Place(Piece piece)
    {
        pieces.Add(piece with { X = pen, Line = LineCount - 1 });
        // Sets the width from the pen instead of adding to it, so a line shrinks when CutAt has
        // taken words back.
        lineWidths[^1] = pen += piece.Width;
        Width = MathF.Max(Width, pen);
        return piece.Length;
    }

    private void StartLine() => lineWidths.Add(pen = 0);

    private readonly record struct Piece(TextRun Run, int Start, int Length, FontWeight Weight, float X = 0, int Line = 0)
    {
        public ReadOnlySpan<char> Text => Run.Text.AsSpan(Start, Length);

        public float Width => Fonts.Width(Text, Weight);
    }
}
