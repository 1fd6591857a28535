namespace Vesk.Game.Core.Colors;

/// <summary>Says what part its object's coloured graphic plays on a page.</summary>
public sealed class ColoredContentElement : Component
{
    public ElementType elementType;

    private ColoredGraphicUI coloredGraphic = null!;

    public enum ElementType
    {
        graphicLight,
        graphic,
        title,
        textLight,
        text,
        icon,
    }

    /// <summary>Shows at the graphic's next repaint.</summary>
    public void SetColor(int index) => coloredGraphic.colorIndex = index;

    protected override void OnCreate() => coloredGraphic = Object.Require<ColoredGraphicUI>();
}

/// <summary>Gives the content elements on and under its object their palette indexes, by type.</summary>
public sealed class ColoredContentPage : Component
{
    public int colorIndexGraphics;
    public int colorIndexTitle;
    public int colorIndexText;

    private ColoredContentElement[] coloredContentElement = [];

    /// <summary>Icons keep their index.</summary>
    public void SetElementsColor(int indexGraphicsLight, int indexGraphics, int indexTitle, int indexTextLight, int indexText)
    {
        ReadOnlySpan<int> byType = [indexGraphicsLight, indexGraphics, indexTitle, indexTextLight, indexText];
        foreach (var element in coloredContentElement)
        {
            if (element.elementType != ColoredContentElement.ElementType.icon)
                element.SetColor(byType[(int)element.elementType]);
        }
    }

    protected override void OnCreate() => coloredContentElement = [.. Object.GetAllBelow<ColoredContentElement>()];
}

/// <summary>An author's note of a page's palette indexes, each with a preview of its colour. No code reads it.</summary>
public sealed class ColoredContents : Component
{
    public int colorIndexGraphicsLight;
    public Color selectedGraphicsLightColor;
    public int colorIndexGraphics;
    public Color selectedGraphicsColor;
    public int colorIndexTitle;
    public Color selectedTitleColor;
    public int colorIndexTextLight;
    public Color selectedTextLightColor;
    public int colorIndexText;
    public Color selectedTextColor;
    public int colorIndexIcon;
    public Color selectedIconColor;
}
