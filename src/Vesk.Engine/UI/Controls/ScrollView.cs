namespace Vesk.Engine.UI;

/// <summary>Shows as much of its children as fits its box, and scrolls them up and down by wheel, drag or bar.</summary>
public sealed class ScrollView : Control
{
    private const float BarWidth = 6;
    private const float ShortestBar = 32;
    private const float BarGrip = 14;

    private float offset;
    private float range;
    private (float Pointer, float Offset, bool OnBar) grip;

    public Color BarColor { get; set; } = new(0, 0, 0, 0.25f);

    /// <summary>How far a notch of the mouse wheel scrolls, in units; a list sets it to a row.</summary>
    public float NotchStep { get; set; } = 60;

    /// <summary>From 0 at the bottom to 1 at the top.</summary>
    public float Position
    {
        get => Range > 0 ? 1 - offset / range : 1;
        set => ScrollTo((1 - value) * Range);
    }

    public override bool TakesFocus => false;

    protected internal override bool IsDraggable => true;

    /// <summary>By how much the children are taller than the view.</summary>
    public float Range
    {
        get
        {
            Element.Canvas?.LayOut();
            return range;
        }
    }

    private float BarLength =>
        MathF.Max(ShortestBar, Element.Placed.Height * Element.Placed.Height / (Element.Placed.Height + range));

    /// <summary>Positive units bring what lies further down into view.</summary>
    public void ScrollBy(float units) => ScrollTo(offset + units);

    /// <summary>Scrolls no further than is needed to show one of the elements in the view.</summary>
    public void Reveal(Element element)
    {
        var (view, box) = (Element.Padding.Within(Element.Rect), element.Rect);
        ScrollBy(MathF.Min(box.Y - view.Y, MathF.Max(0, box.Max.Y - view.Max.Y)));
    }

    protected internal override void OnPress(Vector2 point) => grip = (point.Y, offset, point.X > Element.Rect.Max.X - BarGrip);

    protected internal override void OnDrag(Vector2 point)
    {
        var gearing = grip.OnBar ? Range / MathF.Max(1, Element.Placed.Height - BarLength) : -1;
        ScrollTo(grip.Offset + (point.Y - grip.Pointer) * gearing);
    }

    /// <summary>The box in which the children are laid out, given the view's own and the height that they ask for.</summary>
    internal Rect PlaceContent(Rect view, float height)
    {
        range = height > view.Height + 0.5f ? height - view.Height : 0;
        offset = MathF.Min(offset, range);
        return view with { Y = view.Y - offset, Height = view.Height + range };
    }

    internal override void DrawOver(Painter painter)
    {
        if (range <= 0)
            return;

        var view = Element.Placed;
        var top = view.Y + (view.Height - BarLength) * offset / range;
        painter.Fill(new Rect(view.Max.X - BarWidth, top, BarWidth, BarLength), BarColor, BarWidth);
    }

    private void ScrollTo(float wanted)
    {
        wanted = Math.Clamp(wanted, 0, Range);
        if (wanted == offset)
            return;

        offset = wanted;
        Element.Invalidate();
    }
}
