namespace Vesk.Engine.UI;

/// <summary>A filled box with rounded corners, and perhaps a border and a shadow.</summary>
public sealed class Image : Graphic
{
    /// <summary>A radius beyond half the shorter side gives a pill or a disc.</summary>
    public float Radius { get; set => Repaint(ref field, value); }

    public float BorderWidth { get; set => Repaint(ref field, value); }

    public Color BorderColor { get; set => Repaint(ref field, value); }

    /// <summary>How far the box seems to float above what lies behind it.</summary>
    public float Elevation { get; init; }

    /// <summary>Off lets the pointer through to whatever lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;

    internal override float Overhang => base.Overhang + Elevation * 2;

    internal override void Draw(Painter painter, Element element)
    {
        var box = painter.Snapped(element.Placed);

        // At the edge of a canvas a shadow would be cut off square.
        if (Elevation > 0 && element.Placed != element.Canvas?.Root.Placed)
            painter.Shadow(box with { Y = box.Y + Elevation / 3 }, new Color(0.05f, 0.15f, 0.2f, 0.2f), Radius, Elevation);
        painter.Fill(box, ShownColor, Radius);
        if (BorderWidth > 0)
            painter.Outline(box, BorderColor, BorderWidth, Radius);
    }
}
