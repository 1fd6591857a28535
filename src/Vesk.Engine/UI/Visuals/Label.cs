namespace Vesk.Engine.UI;

/// <summary>What a label does with a text that is too long for it.</summary>
public enum Overflow
{
    /// <summary>Asks for as many lines as it needs.</summary>
    Wrap,

    /// <summary>Ends in an ellipsis after <see cref="Label.MaxLines"/>.</summary>
    Ellipsis,

    /// <summary>Uses a smaller font, down to half its size, to fit its box and <see cref="Label.MaxLines"/>.</summary>
    Shrink,
}

/// <summary>Text, centred in the height of its box.</summary>
public class Label : Graphic
{
    private const float LeastShrunk = 0.5f;

    private readonly TextBlock block = new();
    private List<TextRun> runs = [];
    private (string Source, bool IsMarkup) content = ("", false);
    private string plainText = "";

    public Label() => Color = Color.Black;

    /// <summary>Plain text, shown as it stands whatever it holds: the way to show what a person typed.</summary>
    public string Text
    {
        get => plainText;
        set => Show(value, isMarkup: false);
    }

    /// <summary>Text with the tags b, br and color=#RRGGBB.</summary>
    public string Markup
    {
        get => content.Source;
        set => Show(value, isMarkup: true);
    }

    public float Size { get; set => Reflow(ref field, value); } = 18;

    public FontWeight Weight { get; set => Reflow(ref field, value); }

    public Align Align { get; set => Repaint(ref field, value); } = Align.Start;

    public Overflow Overflow { get; set => Reflow(ref field, value); }

    /// <summary>Does not limit a label that wraps.</summary>
    public int MaxLines { get; set => Reflow(ref field, value); } = 1;

    /// <summary>Text is lost or a word is torn apart, other than by an ellipsis that was asked for.</summary>
    public virtual bool IsClipped
    {
        get
        {
            var element = Element.Of(Object);
            Fit(element.Padding.Within(element.Rect).Size);
            return Overflow != Overflow.Ellipsis && (block.IsCut || block.SplitsWord);
        }
    }

    private int LineLimit => Overflow == Overflow.Wrap ? int.MaxValue : MaxLines;

    internal virtual Vector2 Measure(float room)
    {
        block.Break(runs, Weight, room / Size, LineLimit);
        return new Vector2(block.IsCut ? room : block.Width * Size, block.LineCount * TextBlock.LineHeight * Size);
    }

    internal override void Draw(Painter painter, Element element)
    {
        var box = element.Padding.Within(element.Placed);
        block.Draw(painter, box, Fit(box.Size), ShownColor, Align);
    }

    /// <summary>Breaks the text for the box and gives the font size at which it is drawn.</summary>
    private float Fit(Vector2 box)
    {
        for (var size = Size; ; size *= 0.94f)
        {
            // The spacing above the first line and below the last may stick out of the box.
            var lines = Math.Clamp((int)(box.Y / size / TextBlock.LineHeight + 0.25f), 1, LineLimit);
            block.Break(runs, Weight, box.X / size, lines);
            if (Overflow != Overflow.Shrink || size <= Size * LeastShrunk || !(block.IsCut || block.SplitsWord))
                return size;
        }
    }

    private void Show(string text, bool isMarkup)
    {
        if (content == (text, isMarkup))
            return;

        var hasTags = isMarkup && text.Contains('<');
        runs = hasTags ? RichText.Parse(text) : [new TextRun(text)];
        plainText = hasTags ? string.Concat(runs.Select(run => run.Text)) : text;
        Reflow(ref content, (text, isMarkup));
    }

    private void Reflow<T>(ref T setting, T value)
    {
        if (Replace(ref setting, value))
            Object?.Get<Element>()?.Invalidate();
    }
}
