namespace Vesk.Engine.UI;

/// <summary>Hovers, presses, drags and clicks controls. Whatever points drives one of these, once a frame.</summary>
public sealed class Pointer(Application app)
{

    // A finger or a hand never holds quite still, and that must not turn its click into a scroll.
    private const float DragThreshold = 16;

    private Control? hovered;
    private Press? press;
    private bool wasDown;

    /// <summary>Limits the canvases that this pointer acts on. A modal is reached whatever this says.</summary>
    public Predicate<Canvas>? Accepts { get; set; }

    public PointerHit? Hit { get; private set; }

    /// <summary>Points at a pixel of the window: at the screen's canvases, and through the camera at the world's.</summary>
    public void Point(Vector2 pixel, bool down) => Update(new Aim(pixel, default, float.PositiveInfinity), down);

    /// <summary>Points at the canvases in the world.</summary>
    public void Point(Ray ray, bool down, float reach = float.PositiveInfinity) => Update(new Aim(null, ray, reach), down);

    /// <summary>Scrolls the view under the pointer; positive Y is towards its top.</summary>
    public void Scroll(Vector2 notches)
    {
        if (notches.Y != 0 && Hit?.Element.Object.GetAbove<ScrollView>() is { } view)
            view.ScrollBy(-notches.Y * view.NotchStep);
    }

    /// <summary>Leaves whatever the pointer is on, without a click.</summary>
    public void Cancel()
    {
        EndPress();
        Hover(null);
        Hit = null;
    }

    private void Update(Aim aim, bool down)
    {
        var events = EventSystem.Of(app);
        Hit = aim.Find(events, Accepts);
        Hover(Hit?.Control is { IsUsable: true } usable ? usable : null);

        var began = down && !wasDown;
        wasDown = down;
        if (began && hovered != events.Focused)
            events.Focus(null);

        if (began && hovered is not null)
            BeginPress(hovered, aim.On(Element.Of(hovered.Object)) ?? default);
        else if (down && press is { Control.IsUsable: true } && events.Reaches(press.Control.Object))
            Drag(press, aim);
        else if (!down && EndPress() is { } ended && hovered is not null && ended.IsOn(hovered))
            Guard.Run(hovered, static control => control.OnClick());
    }

    private void Hover(Control? control)
    {
        if (control == hovered)
            return;

        hovered?.CountPointers(hovers: -1);
        hovered = control;
        hovered?.CountPointers(hovers: 1);
    }

    private void BeginPress(Control control, Vector2 point)
    {
        press = new Press(control, point);
        control.CountPointers(presses: 1);
        control.OnPress(point);
    }

    private void Drag(Press held, Aim aim)
    {
        if (aim.On(Element.Of(held.Control.Object)) is not { } point || point == held.Last)
            return;

        held.Last = point;
        var hasStrayed = MathF.Abs(point.Y - held.Start.Y) > DragThreshold;
        if (held.Control.IsDraggable)
        {
            held.Control.OnDrag(point);
        }
        else if (hasStrayed && held.Control.Object.GetAbove<ScrollView>() is { Range: > 0 } view)
        {
            EndPress();
            BeginPress(view, point);
        }
    }

    private Press? EndPress()
    {
        var ended = press;
        press = null;
        ended?.Control.CountPointers(presses: -1);
        if (ended is { Control.IsRunning: true })
            ended.Control.OnRelease();
        return ended;
    }

    private sealed class Press(Control control, Vector2 start)
    {
        private readonly string path = control.Object.ToString();

        public Control Control => control;

        public Vector2 Start { get; } = start;

        public Vector2 Last { get; set; } = start;

        /// <summary>A list may be rebuilt between press and release; the control of the same name then stands in.</summary>
        public bool IsOn(Control other) => other == control || (!control.IsRunning && other.Object.ToString() == path);
    }
}
