using System.Globalization;

namespace Vesk.Engine.UI;

/// <summary>The one line of an input field, with its caret and selection. It slides sideways to keep the caret in view.</summary>
public sealed class EditableLabel : Label
{
    private const float CaretWidth = 1.5f;

    private float slide;

    public Color SelectionColor { get; set; } = new(0, 0.4f, 1, 0.25f);

    public override bool IsClipped => false;

    /// <summary>Where the selection began and where the caret is; null while the field is not being edited.</summary>
    internal (int Anchor, int Caret)? Selection { get; set => Repaint(ref field, value); }

    internal bool CaretIsLit { get; set => Repaint(ref field, value); }

    /// <summary>The gap between two letters that lies nearest to an x of the element's rectangle.</summary>
    internal int IndexAt(float x)
    {
        x += slide - Element.Of(Object).Rect.X;
        return StringInfo.ParseCombiningCharacters(Text).Append(Text.Length).MinBy(index => MathF.Abs(OffsetOf(index) - x));
    }

    internal override Vector2 Measure(float room) => new(0, Size * TextBlock.LineHeight);

    internal override void Draw(Painter painter, Element element)
    {
        var box = element.Placed;
        var (anchor, caret) = (OffsetOf(Selection?.Anchor ?? 0), OffsetOf(Selection?.Caret ?? 0));
        var room = MathF.Max(0, box.Width - CaretWidth);
        slide = Math.Clamp(MathF.Min(slide, OffsetOf(Text.Length) - room), MathF.Max(0, caret - room), caret);

        var left = box.X - slide;
        painter.Save(Matrix3x2.Identity);
        painter.Clip(box);
        painter.Fill(box with { X = left + MathF.Min(anchor, caret), Width = MathF.Abs(caret - anchor) }, SelectionColor);
        painter.Text(Text, new Vector2(left, box.Centre.Y), Size, ShownColor, Weight, Align.Start);
        if (Selection is not null && CaretIsLit)
            painter.Fill(painter.Snapped(box with { X = left + caret, Width = CaretWidth }), ShownColor);
        painter.Restore();
    }

    private float OffsetOf(int index) => Fonts.Width(Text.AsSpan(0, Math.Min(index, Text.Length)), Weight) * Size;
}
