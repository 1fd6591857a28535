namespace Vesk.Game.Core.Colors;

/// <summary>The colours of the interface, by index. The content provides one to the application.</summary>
public sealed class ColorPalette
{
    public List<Color> colors = [];

    /// <summary>Makes this the palette in use and repaints everything.</summary>
    public void UpdateColor()
    {
        ColorManager.customColors = colors;
        ColoredGraphicUI.UpdateColorFromPalette();
        ColoredButtonUI.UpdateColorFromPalette();
    }
}

public static class ColorManager
{
    private static readonly AppSlot<List<Color>?> _customColors = new();

    /// <summary>The palette in use, loaded at the first read. Setting it repaints nothing.</summary>
    public static List<Color> customColors
    {
        get
        {
            if (_customColors.Value is null)
                Application.Current.Require<ColorPalette>().UpdateColor();
            return _customColors.Value!;
        }
        set => _customColors.Value = value;
    }
}

/// <summary>Overrides the palette in use from inside a scene, without repainting.</summary>
public sealed class ColorManagerEditor : Component
{
    public List<Color> colorList = [];

    public void UpdateColor() => ColorManager.customColors = colorList;

    protected override void OnCreate() => UpdateColor();
}
