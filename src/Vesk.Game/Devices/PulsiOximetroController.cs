/*
 * Shows the pulse oximeter's two readings; the canvas is switched on separately, so setting a
 * figure does not turn the display on.
 */
using Vesk.Engine.UI;

namespace Vesk.Game.Devices;

/// <summary>The little display on the pulse oximeter.</summary>
public sealed class PulsiOximetroController : Component
{
    public required Label HRText;
    public required Label SPO2Text;
    public required SceneObject canvas;

    public void EncenderPulsioximetro() => canvas.Active = true;

    public void SetHRText(float value) => HRText.Text = value.ToString();

    public void SetSPO2Text(float value) => SPO2Text.Text = value.ToString();
}
