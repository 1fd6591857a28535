namespace Vesk.Engine.UI;

/// <summary>A shape in one colour, as large as fits its box.</summary>
public sealed class Icon(IconShape shape) : Graphic
{
    public IconShape Shape { get; set => Repaint(ref field, value); } = shape;

    /// <summary>Degrees clockwise.</summary>
    public float Turn { get; set => Repaint(ref field, value); }

    internal override void Draw(Painter painter, Element element) =>
        painter.Icon(Shape, element.Padding.Within(element.Placed), ShownColor, Turn);
}
