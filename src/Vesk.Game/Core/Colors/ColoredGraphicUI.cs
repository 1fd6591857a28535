using Vesk.Engine.UI;

namespace Vesk.Game.Core.Colors;

/// <summary>Paints the graphic on its object in a colour of the palette.</summary>
public sealed class ColoredGraphicUI : ColoredUI<ColoredGraphicUI>
{
    public int colorIndex;

    /// <summary>A preview for the author; never read.</summary>
    public Color selectedColor;

    private Graphic? graphicElement;

    public override void UpdateColor() => graphicElement?.Color = FromPalette(colorIndex, graphicElement.Color);

    protected override void OnFirstFrame()
    {
        graphicElement = Object.Get<Graphic>();
        UpdateColor();
    }
}
