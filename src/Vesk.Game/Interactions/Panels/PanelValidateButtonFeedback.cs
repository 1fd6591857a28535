using Vesk.Engine.UI;
using Vesk.Game.Core.Colors;

namespace Vesk.Game.Interactions.Panels;

/// <summary>Paints an image by a result, and takes it out of the theme so that it stays that way.</summary>
public sealed class PanelValidateButtonFeedback : Component
{
    public required Image RI;

    public void SetFeedbackImageColor(bool correctFeedback)
    {
        RI.Object.Get<ColoredGraphicUI>()?.Remove();
        RI.Color = OptionRow.ColorOf(correctFeedback);
    }
}
