using Vesk.Engine.UI;
using Vesk.Hands.Headsets;

namespace Vesk.Hands.Pointing;

/// <summary>Points along its object's forward axis at the canvases in the world; the trigger presses.</summary>
public class UIPointer : Component
{
    public const float Reach = 8;

    public required HeadsetInput input;
    public required HandSide side;

    /// <summary>A beam one metre long, which is stretched to the element pointed at and hidden while there is none.</summary>
    public SceneObject? beam;

    /// <summary>Shown where the beam ends.</summary>
    public SceneObject? dot;

    private Pointer pointer = null!;

    public Element? CurrentElement => pointer?.Hit?.Element;

    public bool IsOverInterface => CurrentElement is not null;

    protected Vector2 Joystick => input[side].Stick;

    /// <summary>What the element pointed at receives as scrolling in this frame, at full speed for a length of 1.</summary>
    protected Vector2 ScrollDelta { get; set; }

    internal void Run(Predicate<Canvas> accepts)
    {
        const float NotchesPerSecond = 12;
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
        beam?.Active = pointer.Hit is not null;
        dot?.Active = pointer.Hit is not null;
        if (pointer.Hit is not { Distance: var distance })
            return;

        beam?.LocalScale = new Vector3(1, 1, distance);
        dot?.LocalPosition = Vector3.Forward * distance;
    }
}
