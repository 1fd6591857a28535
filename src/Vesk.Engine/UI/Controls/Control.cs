using Vesk.Engine.Input;

namespace Vesk.Engine.UI;

/// <summary>An element that answers to pointers and keys. Points are given in the space of its element's rectangle.</summary>
public abstract class Control : Component
{
    private Routine? fade;
    private int hovering;
    private int pressing;

    /// <summary>The graphic that shows the control's state, and around which the focus ring is drawn.</summary>
    public Graphic? TargetGraphic { get; set => Change(ref field, value); }

    public ColorBlock Colors { get; set => Change(ref field, value); } = ColorBlock.Default;

    /// <summary>This control's own switch; a canvas group above it can disable it too.</summary>
    public bool Interactable { get; set => Change(ref field, value); } = true;

    public Color FocusColor { get; set; } = Color.Black;

    /// <summary>Fades the whole control while it is disabled.</summary>
    public float DisabledOpacity { get; set; } = 1;

    public bool IsUsable => IsRunning && Interactable && GroupsAllow(Object);

    public bool HasFocus => IsRunning && EventSystem.Of(App).Focused == this;

    /// <summary>Whether Tab stops here.</summary>
    public virtual bool TakesFocus => true;

    /// <summary>Keeps a pointer that moves while it presses; otherwise a scroll view around the control takes it over.</summary>
    protected internal virtual bool IsDraggable => false;

    protected Element Element => Element.Of(Object);

    internal float Opacity { get; private set; } = 1;

    private protected virtual float FocusMargin => 4;

    private Color StateTint => StateColor * Colors.Multiplier;

    private Color StateColor =>
        !IsUsable ? Colors.Disabled
        : pressing > 0 ? Colors.Pressed
        : hovering > 0 ? Colors.Highlighted
        : HasFocus ? Colors.Selected
        : Colors.Normal;

    public void Focus() => EventSystem.Of(App).Focus(this);

    protected internal virtual void OnPress(Vector2 point) { }

    /// <summary>Each frame in which a pointer that pressed the control has moved.</summary>
    protected internal virtual void OnDrag(Vector2 point) { }

    protected internal virtual void OnRelease() { }

    /// <summary>Pressed and released on the control, or Enter or Space while it has the focus.</summary>
    protected internal virtual void OnClick() { }

    protected internal virtual void OnFocusChanged(bool focused) { }

    /// <returns>Whether the control used the key.</returns>
    protected internal virtual bool OnKey(Keystroke stroke)
    {
        // A key that repeats must not answer the dialog that its first press opened.
        var clicks = stroke.Key is Key.Enter or Key.Space;
        if (clicks && App.Input.Keys.WasPressed(stroke.Key))
            OnClick();
        return clicks;
    }

    protected override void OnEnable()
    {
        Element.Invalidate();
        ShowState(atOnce: true);
    }

    protected override void OnDisable() => EventSystem.Of(App).Blur(this);

    /// <summary>Several pointers can be on one control, so they are counted.</summary>
    internal void CountPointers(int hovers = 0, int presses = 0)
    {
        (hovering, pressing) = (hovering + hovers, pressing + presses);
        ShowState();
    }

    internal void ShowState(bool atOnce = false)
    {
        if (Object is not { IsActiveInScene: true })
            return;

        var opacity = IsUsable ? 1 : DisabledOpacity;
        if (opacity != Opacity)
            Element.Canvas?.Repaint();
        Opacity = opacity;

        fade?.Stop();
        if (TargetGraphic is not { } graphic || graphic.Tint == StateTint)
            return;
        if (atOnce || !HadFirstFrame)
            graphic.Tint = StateTint;
        else
            fade = StartRoutine(Fade(graphic, graphic.Tint, StateTint));
    }

    /// <summary>Paints on top of the control's children.</summary>
    internal virtual void DrawOver(Painter painter)
    {
        if (!HasFocus || TargetGraphic is null)
            return;

        var ring = painter.Snapped(Element.Of(TargetGraphic.Object).Placed).Grown(FocusMargin);
        painter.Outline(ring, FocusColor, width: 2, ((TargetGraphic as Image)?.Radius ?? 0) + FocusMargin);
    }

    private static bool GroupsAllow(SceneObject? at) =>
        at is null || (at.Get<CanvasGroup>() is not { Interactable: false } && GroupsAllow(at.Parent));

    private IEnumerable<Wait> Fade(Graphic graphic, Color from, Color to)
    {
        for (var time = App.Clock.FrameTime; time < Colors.FadeDuration; time += App.Clock.FrameTime)
        {
            graphic.Tint = Color.Lerp(from, to, time / Colors.FadeDuration);
            yield return Wait.Frame;
        }
        graphic.Tint = to;
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        ShowState();
    }
}
