using Vesk.Engine.UI;
using Vesk.Hands.Headsets;

namespace Vesk.Hands.Pointing;

/// <summary>Points along its object's forward axis at the canvases in the world; the trigger presses.</summary>
public class UIPointer : Component
{
    public const float Reach = 8;

    public required HeadsetInput input;
    public required HandSide side;

    /// <summary>On the same object. Its last point is moved to the element pointed at, and it is hidden without one.</summary>
    public required LineRenderer beam;

    private Pointer pointer = null!;

    public Element? CurrentElement => pointer?.Hit?.Element;

    public bool IsOverInterface => CurrentElement is not null;

    protected Vector2 Joystick => input[side].Stick;

    /// <summary>What the element pointed at receives as scrolling in this frame, at full speed for a length of 1.</summary>
    protected Vector2 ScrollDelta { get; set; }

    internal void Run(Predicate<Canvas> accepts)
    {
        const float NotchesPerSecond = 12;
        if (!IsRunning)
            return;

        (pointer.Accepts, ScrollDelta) = (accepts, Vector2.Zero);
        Process();
        pointer.Scroll(ScrollDelta * NotchesPerSecond * App.Clock.FrameTime);
        Show();
    }

    protected override void OnDisable()
    {
        pointer.Cancel();
        Show();
    }

    /// <summary>Once a frame, while the input module is enabled.</summary>
    protected virtual void Process() => pointer.Point(new Ray(Object.Position, Object.Forward), input[side].IsTriggering, Reach);

    protected override void OnCreate() => pointer = new Pointer(App);

    private void Show()
    {
        beam.Enabled = pointer.Hit is not null;
        beam.Points[^1] = Vector3.Forward * (pointer.Hit?.Distance ?? 0);
    }
}
