/*
 * Links one slider to its panel. A move by the user goes out through the callback, and a value
 * from the shared list comes in through OnListChanged. OnFrame compares the slider itself with
 * what was last shown, so the label and OnValueShown follow both.
 */
using Vesk.Engine.UI;

namespace Vesk.Game.Interactions.Panels;

/// <summary>One quantity of a slider question.</summary>
public sealed class SliderController : ValueRow<float>
{
    public float correctMin;
    public float correctMax;
    public Slider slider = null!;
    public Label titleText = null!;
    public Label valueText = null!;
    public Action<int, float>? OnValueUpdate;

    /// <summary>On every peer that has the row in view, whoever moved the slider: for a device to follow it.</summary>
    public readonly SceneEvent<float> OnValueShown = new();

    /// <summary>
    /// Null until the first frame, so the starting value is shown too, even when it is 0.
    /// </summary>
    private float? shownValue;

    internal override Control Control => slider;

    private protected override bool Result => isCorrect();

    private protected override Graphic? ResultGraphic => slider.Handle;

    public void Init(int ID, float correctMIN, float correctMAX, string titleText, Action<int, float> callback)
    {
        (id, correctMin, correctMax, this.titleText.Text, OnValueUpdate) = (ID, correctMIN, correctMAX, titleText, callback);
        slider.Changed.AddListener(OnSliderChange);
    }

    public void OnSliderChange(float value) => OnValueUpdate?.Invoke(id, value);

    /// <summary>
    /// Set without notifying, or a received value would be sent out again as a move.
    /// </summary>
    public override void OnListChanged(float value) => slider.SetWithoutNotify(value);

    /// <summary>
    /// Both ends count: a range of 2 to 4 accepts 2 and 4.
    /// </summary>
    public bool isCorrect() => correctMin <= slider.Value && slider.Value <= correctMax;

    protected override void OnFrame()
    {
        if (shownValue == slider.Value)
            return;

        (shownValue, valueText.Text) = (slider.Value, $"{slider.Value:F2}");
        OnValueShown.Raise(slider.Value);
    }
}
