using Vesk.Engine.Input;

namespace Vesk.Engine.UI;

/// <summary>Picks a number by dragging a handle from left to right. Set the range before the value.</summary>
public sealed class Slider() : ValueControl<float>(0)
{
    private const float KeyStepsAcross = 20;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>Values are whole multiples of this away from <see cref="Min"/>; 0 allows any.</summary>
    public float Step { get; set; }

    /// <summary>A child of the slider's object, along whose width it moves.</summary>
    public Graphic? Handle { get; set; }

    /// <summary>Spans its parent from the left up to the value.</summary>
    public Graphic? Fill { get; set; }

    protected internal override bool IsDraggable => true;

    /// <summary>The point of the slider's rectangle at which the handle's centre lies for a value.</summary>
    public Vector2 PointOf(float value) => new(Travel.X + Travel.Width * Fraction(value), Travel.Centre.Y);

    protected internal override void OnPress(Vector2 point) => OnDrag(point);

    protected internal override void OnDrag(Vector2 point) =>
        Value = float.Lerp(Min, Max, Geometry.Clamp01((point.X - Travel.X) / Travel.Width));

    protected internal override bool OnKey(Keystroke stroke)
    {
        if (stroke.Key is not (Key.Left or Key.Right))
            return false;

        Value += (Step > 0 ? Step : (Max - Min) / KeyStepsAcross) * (stroke.Key == Key.Left ? -1 : 1);
        return true;
    }

    protected override float Limit(float value)
    {
        if (float.IsNaN(value))
            return Value;

        // In decimal, so that steps of 0.1 land on the numbers that a person would write.
        value = Math.Clamp(value, Min, Max);
        if (Step > 0)
            value = (float)((decimal)Min + (decimal)MathF.Round((value - Min) / Step) * (decimal)Step);
        return MathF.Min(value, Max);
    }

    protected override void Show()
    {
        if (Handle is not null)
            Element.Of(Handle.Object).Anchor = new Vector2(Fraction(Value), 0.5f);
        if (Fill is not null)
            Element.Of(Fill.Object).Span = new Vector2(Fraction(Value), 1);
    }

    private Rect Travel
    {
        get
        {
            var margin = Handle is null ? 0 : Element.Of(Handle.Object).Rect.Width / 2;
            return new Insets(margin, 0, margin, 0).Within(Element.Rect);
        }
    }

    private float Fraction(float value) => Max > Min ? (value - Min) / (Max - Min) : 0;
}
