namespace Vesk.Engine.UI;

/// <summary>Something that is painted in the box of its object's element.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set => Repaint(ref field, value); } = Color.White;

    /// <summary>The colour as it is painted: tinted by the state of the control that this graphic is the target of.</summary>
    public Color ShownColor => Color * Tint;

    internal Color Tint { get; set => Repaint(ref field, value); } = Color.White;

    /// <summary>How far beyond its box the graphic may paint; enough for a focus ring.</summary>
    internal virtual float Overhang => 6;

    /// <summary>The pixels in which it was last painted.</summary>
    internal Rect? PaintedArea { get; set; }

    internal abstract void Draw(Painter painter, Element element);

    internal void Repaint() => Object?.GetAbove<Canvas>()?.Repaint(PaintedArea);

    protected override void OnEnable() => Element.Of(Object).Invalidate();

    protected override void OnDisable() => Element.Of(Object).Invalidate();

    private protected void Repaint<T>(ref T setting, T value)
    {
        if (Replace(ref setting, value))
            Repaint();
    }

    private protected static bool Replace<T>(ref T setting, T value)
    {
        var differs = !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
        return differs;
    }
}
