using Vesk.Engine.Input;
using Vesk.Engine.Physics;
using Vesk.Engine.UI;

namespace Vesk.Game.Players.FirstPerson;

/// <summary>
/// On the camera: tilts it, and turns the body, with the mouse while that is locked or with the touch controls.
/// </summary>
public sealed class FirstPersonLook : Component
{
    public required SceneObject character;

    /// <summary>Degrees for each unit of the mouse axes.</summary>
    public float sensitivity = 2;

    public float smoothing = 1.5f;

    /// <summary>This frame's turn on a mobile device; used once, so that controls that stop feeding it stop the turn.</summary>
    public Vector2 lookDelta;

    private RigidBody? body;
    private bool isLocked;
    private Vector2 angles, frameVelocity;

    protected override void OnFirstFrame() => (body, isLocked) = (Object.GetAbove<RigidBody>(), true);

    protected override void OnFrame()
    {
        var input = App.Input;
        if (input.Keys.WasPressed(Key.F5))
            (isLocked, angles, frameVelocity) = (false, Vector2.Zero, Vector2.Zero);

        // An Escape that closes a pop-up is not meant for the mouse.
        if (input.Keys.WasPressed(Key.Escape) && EventSystem.Of(App).TopModal is null)
            isLocked = !isLocked;

        input.CursorLocked = isLocked;
        if (input.CursorLocked)
            Turn(App.Options.IsMobile ? lookDelta : input.MouseAxes);
        lookDelta = Vector2.Zero;
        body?.AngularVelocity = Vector3.Zero;
    }

    protected override void OnDisable() => App.Input.CursorLocked = false;

    private void Turn(Vector2 delta)
    {
        frameVelocity = Vector2.Lerp(frameVelocity, delta * sensitivity, Geometry.Clamp01(1 / smoothing));
        angles += frameVelocity;
        angles.Y = Math.Clamp(angles.Y, -90, 90);
        Object.LocalRotation = Quaternion.About(Vector3.Right, -angles.Y);
        character.LocalRotation = Quaternion.About(Vector3.Up, angles.X);
    }
}
