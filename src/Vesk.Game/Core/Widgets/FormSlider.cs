using Vesk.Engine.UI;

namespace Vesk.Game.Core.Widgets;

/// <summary>Keeps a slider and a number field showing the same value, written the regional way.</summary>
public sealed class FormSlider : Component
{
    public InputField sliderValueInputField = null!;
    public Slider slider = null!;

    public void SetSliderValue(float newValue)
    {
        slider.Value = newValue;
        ChangeSliderValue(newValue);
    }

    public void SetSliderValue(string newValue)
    {
        if (float.TryParse(newValue, out var number) && float.IsFinite(number))
            SetSliderValue(number);
        else
            Log.Warning($"'{newValue}' is not a number.");
    }

    /// <summary>Sets the field only.</summary>
    public void ChangeSliderValue(float newValue) => sliderValueInputField.Value = newValue.ToString();

    protected override void OnFirstFrame() => SetSliderValue(slider.Value);
}
