/*
 * Computes the size and place of an element and what lies under it. Arrange takes the rectangle it
 * is given, divides it among the flowing children by way of Measure, and then places the anchored
 * ones. Both refresh the child lists through Gather before using them. ShareWidth and ShareHeight
 * leave their result in each child's share, which holds only until the next sharing, so
 * ArrangeFlow shares anew for the final size.
 */
namespace Vesk.Engine.UI;

// Sizes are measured from the leaves up, for a given width, and places are handed out from the root down.
public sealed partial class Element
{
    private readonly List<Element> flowing = [];
    /// <summary>
    /// A child in a row is measured at the row's full width and again at its share, so the last two
    /// results are kept.
    /// </summary>
    private (float Room, Vector2 Size)? measured;
    private (float Room, Vector2 Size)? measuredBefore;
    private bool isStale = true;

    /// <summary>The length that the parent's row or column gave this element.</summary>
    private float share;

    /// <summary>Nothing on or under this element has changed since it was last laid out.</summary>
    internal bool IsSettled { get => field && !isStale; private set; }

    /// <summary>There is a control on or under this element.</summary>
    internal bool HoldsControl { get; private set; }

    internal Vector2 Measure(float room)
    {
        // A fixed or capped width is settled before the lookup, so different offers from the
        // parent can hit the same cached size.
        room = Width ?? MathF.Min(room, MaxSize.X);
        if (measured?.Room == room)
            return measured.Value.Size;
        if (measuredBefore?.Room == room)
            return measuredBefore.Value.Size;

        Gather();
        var inner = MathF.Max(0, room - Padding.Size.X);
        var content = Vector2.Max(MeasureChildren(inner), Object.Get<Label>()?.Measure(inner) ?? Vector2.Zero);
        // The maximum is applied last and wins over a larger minimum. With 20 of padding each way,
        // content of 150 by 30 comes to 170 by 50.
        var natural = Vector2.Min(Vector2.Max(content + Padding.Size, MinSize), MaxSize);
        var size = new Vector2(Width ?? MathF.Min(natural.X, room), Height ?? natural.Y);
        (measuredBefore, measured) = (measured, (room, size));
        return size;
    }

    internal void Arrange(Rect rect)
    {
        // Skips the whole branch, so a change further down must also unsettle the elements above
        // it.
        if (IsSettled && rect == Placed)
            return;

        Gather();
        Placed = rect;
        var inner = Padding.Within(rect);
        if (Object.Get<ScrollView>() is { } view)
            inner = view.PlaceContent(inner, MeasureChildren(inner.Width).Y);

        ArrangeFlow(inner);
        HoldsControl = Object.Get<Control>() is not null;
        foreach (var child in Children)
        {
            // Anchored children are placed in the full rectangle, so neither padding nor scrolling
            // moves them.
            if (child.Anchor is { } anchor)
                child.ArrangeAt(anchor, rect);
            // Read only once the child has been arranged, by ArrangeFlow or just above, since that
            // is what sets it.
            HoldsControl |= child.HoldsControl;
        }
        IsSettled = true;
    }

    private static float Fraction(Align align) => align switch { Align.Centre => 0.5f, Align.End => 1, _ => 0 };

    private void Gather()
    {
        if (!isStale)
            return;

        Children.Clear();
        flowing.Clear();
        for (var i = 0; i < Object.Children.Count; i++)
        {
            if (Object.Children[i] is not { Active: true } child || child.Get<Element>() is not { Parent: not null } element)
                continue;

            Children.Add(element);
            // An anchored child takes no room in the flow and adds nothing to the measured size.
            if (element.Anchor is null)
                flowing.Add(element);
        }
        (isStale, IsSettled) = (false, false);
    }

    private float Gaps => Gap * Math.Max(0, flowing.Count - 1);

    private Vector2 MeasureChildren(float width)
    {
        var (sum, max) = (Vector2.Zero, Vector2.Zero);
        // The widths must be shared out first, because a child's height can depend on its width.
        if (Flow == Flow.Row)
            ShareWidth(width);
        foreach (var child in flowing)
        {
            var size = child.Measure(Flow == Flow.Row ? child.share : width);
            (sum, max) = (sum + size, Vector2.Max(max, size));
        }

        return Flow switch
        {
            Flow.Row => new Vector2(sum.X + Gaps, max.Y),
            Flow.Column => new Vector2(max.X, sum.Y + Gaps),
            _ => max,
        };
    }

    /// <summary>Growing children split what the others leave. If those are too wide, the unsized ones give way.</summary>
    private float ShareWidth(float width)
    {
        var (spare, growth, yielding) = (width - Gaps, 0f, 0f);
        foreach (var child in flowing)
        {
            // Growing children start from their minimum, not their content. With 300 to share, a
            // fixed 100 and growths of 1 and 3 with no minimum, the spare 200 splits into 50 and
            // 150.
            child.share = child.Grow > 0 ? child.MinSize.X : child.Measure(width).X;
            spare -= child.share;
            growth += child.Grow;
            yielding += child.Width is null ? child.share : 0;
        }

        foreach (var child in flowing)
        {
            // Sized children keep their width. For a fixed 100 and two unsized 100s in 200, spare
            // is -100 and yielding 200, so the unsized ones halve to 50.
            if (spare > 0 && child.Grow > 0)
                child.share += spare * child.Grow / growth;
            else if (spare < 0 && child.Width is null && yielding > 0)
                child.share *= MathF.Max(0, 1 + spare / yielding);
        }
        // What is left for Justify: nothing once a child has grown, and never negative, so an
        // overfull row begins at its start.
        return growth > 0 ? 0 : MathF.Max(0, spare);
    }

    private float ShareHeight(Vector2 room)
    {
        var (spare, growth) = (room.Y - Gaps, 0f);
        foreach (var child in flowing)
        {
            child.share = child.Measure(room.X).Y;
            spare -= child.share;
            growth += child.Grow;
        }

        foreach (var child in flowing)
        {
            // Unlike in a row, growth starts from the measured height, and a negative spare
            // shrinks only growing children: 70 and a growing 50 in 100 give 70 and 30, unless the
            // minimum is higher.
            if (child.Grow > 0)
                child.share = MathF.Max(child.MinSize.Y, child.share + spare * child.Grow / growth);
        }
        return growth > 0 ? 0 : MathF.Max(0, spare);
    }

    private void ArrangeFlow(Rect inner)
    {
        var spare = Flow switch { Flow.Row => ShareWidth(inner.Width), Flow.Column => ShareHeight(inner.Size), _ => 0 };
        var along = spare * Fraction(Justify);
        foreach (var child in flowing)
        {
            var size = child.Measure(Flow == Flow.Row ? child.share : inner.Width);
            if (Align == Align.Stretch)
            {
                var stretched = Vector2.Min(inner.Size, child.MaxSize);
                size = new Vector2(child.Width ?? stretched.X, child.Height ?? stretched.Y);
            }

            // Aligns on both axes; a row or column then overwrites the one it runs along.
            var at = (inner.Size - size) * Fraction(Align);
            if (Flow == Flow.Row)
                (at.X, size.X) = (along, child.share);
            else if (Flow == Flow.Column)
                (at.Y, size.Y) = (along, child.share);

            child.Arrange(new Rect(inner.Min + at, size));
            along += child.share + Gap;
        }
    }

    private void ArrangeAt(Vector2 anchor, Rect parent)
    {
        var spanned = Span * parent.Size;
        // Measured at the spanned width, since the natural height can depend on it. A Span of 0
        // keeps the natural size on that axis.
        var natural = Measure(Span.X > 0 ? spanned.X : parent.Width);
        var size = new Vector2(Span.X > 0 ? spanned.X : natural.X, Span.Y > 0 ? spanned.Y : natural.Y);
        // The anchor is a fraction of the free space: a width of 50 in 200 starts at 75 for 0.5
        // and at 150 for 1.
        Arrange(new Rect(parent.Min + (parent.Size - size) * anchor + Offset, size));
    }
}
