using Vesk.Engine.UI;

namespace Vesk.Game.Players.FirstPerson;

/// <summary>A joystick on the screen.</summary>
public sealed class TouchStick : Control
{
    /// <summary>Raised every frame with the deflection: right and up positive, at most 1 long.</summary>
    public readonly SceneEvent<Vector2> deflected = new();

    /// <summary>
    /// Raised every frame with how far the finger moved since the last one, past the stick's rim too: right and up
    /// positive, in widths of the screen.
    /// </summary>
    public readonly SceneEvent<Vector2> moved = new();

    /// <summary>A child anchored to the middle.</summary>
    public required SceneObject knob;

    private Vector2 deflection, finger, movement;

    public override bool TakesFocus => false;

    protected override bool IsDraggable => true;

    private float Travel => (Element.Rect.Width - Element.Of(knob).Rect.Width) / 2;

    protected override void OnPress(Vector2 point)
    {
        finger = point;
        OnDrag(point);
    }

    protected override void OnDrag(Vector2 point)
    {
        if (Element.Canvas is { Size.X: > 0 } canvas)
            movement += Vector2.TransformNormal(point - finger, Element.ToCanvas) / canvas.Size.X;
        finger = point;

        var pull = (point - Element.Rect.Centre) / Travel;
        Deflect(pull / MathF.Max(1, pull.Length()));
    }

    protected override void OnRelease() => Deflect(Vector2.Zero);

    protected override void OnFrame()
    {
        deflected.Raise(deflection);
        moved.Raise(movement with { Y = -movement.Y });
        movement = Vector2.Zero;
    }

    private void Deflect(Vector2 onScreen)
    {
        Element.Of(knob).Offset = onScreen * Travel;
        deflection = onScreen with { Y = -onScreen.Y };
    }
}
