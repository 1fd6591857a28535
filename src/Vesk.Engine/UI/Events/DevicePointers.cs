/*
 * Turns the mouse and touches into calls on Pointer, once a frame from EventSystem. The mouse
 * keeps one Pointer throughout, while a finger's lives in a dictionary under its touch Id until
 * the touch ends.
 */
using Vesk.Engine.Input;

namespace Vesk.Engine.UI;

/// <summary>The pointers of the mouse and of each finger. While the cursor is locked, the mouse's is the crosshair.</summary>
public sealed class DevicePointers
{
    private readonly Application app;
    private readonly EventSystem events;
    private readonly Dictionary<long, Pointer> fingers = [];

    internal DevicePointers(Application app, EventSystem events) =>
        (this.app, this.events, Mouse) = (app, events, new Pointer(app));

    public Pointer Mouse { get; }

    /// <summary>How far the crosshair reaches, in metres.</summary>
    public float CrosshairReach { get; set; } = float.PositiveInfinity;

    internal void Process()
    {
        ProcessMouse(app.Input);
        for (var i = 0; i < app.Input.Touches.Count; i++)
            ProcessTouch(app.Input.Touches[i]);
    }

    private void ProcessMouse(InputState input)
    {
        var down = input.MouseButtons.IsHeld(MouseButton.Left);
        // A free cursor points by pixel, a locked one by a ray from the camera. With no camera, or
        // while a hand is pointing, the mouse lets go without a click.
        if (!input.CursorLocked || app.Options.IsMobile)
            Mouse.Point(input.MousePosition, down);
        else if (app.Stage.MainCamera is { } camera && !events.IsHandPointing)
            Mouse.Point(new Ray(camera.Object.Position, camera.Object.Forward), down, CrosshairReach);
        else
            Mouse.Cancel();

        // Comes after pointing because it scrolls what this frame's Hit found; after Cancel there
        // is none.
        Mouse.Scroll(input.Wheel);
    }

    private void ProcessTouch(Touch touch)
    {
        if (!fingers.TryGetValue(touch.Id, out var finger))
            fingers[touch.Id] = finger = new Pointer(app);

        finger.Point(touch.Position, down: !touch.Ended);
        if (!touch.Ended)
            return;

        // The release above may still click; only then are the hover and hit cleared.
        finger.Cancel();
        fingers.Remove(touch.Id);
    }
}
