/*
 * Recolours a button when it is enabled, when ColorPalette.UpdateColor goes through the live
 * instances, and on the first frame, which is when the button is looked up.
 */
using Vesk.Engine.UI;

namespace Vesk.Game.Core.Colors;

/// <summary>Takes three of its button's colours from the palette. The "selected" fields are previews, never read.</summary>
public sealed class ColoredButtonUI : ColoredUI<ColoredButtonUI>
{
    public int colorIndexNormal;
    public Color selectedNormalColor;
    public int colorIndexHighlighted;
    public Color selectedHighlightedColor;
    public int colorIndexPressed;
    public Color selectedPressedColor;

    private Button? buttonElement;

    public override void UpdateColor()
    {
        // Covers calls before the first frame, an object without a button and an empty palette.
        // With a filled palette, an index outside it throws in FromPalette.
        if (buttonElement is not { Colors: var block } || ColorManager.customColors.Count == 0)
            return;

        buttonElement.Colors = block with
        {
            Normal = FromPalette(colorIndexNormal, block.Normal),
            Highlighted = FromPalette(colorIndexHighlighted, block.Highlighted),
            Pressed = FromPalette(colorIndexPressed, block.Pressed),
        };
    }

    protected override void OnFirstFrame()
    {
        buttonElement = Object.Get<Button>();
        UpdateColor();
    }
}
