using Vesk.Engine.Input;
using Vesk.Engine.Physics;
using Vesk.Engine.UI;

namespace Vesk.Game.Players.FirstPerson;

/// <summary>Walks its object's body with the keys, or with the touch controls.</summary>
public sealed class FirstPersonMovement : Component
{
    public float speed = 5;
    public bool canRun = true;
    public float runSpeed = 9;
    public Key runningKey = Key.LeftShift;

    /// <summary>The last one gives the speed, in place of walking and running.</summary>
    public readonly List<Func<float>> speedOverrides = [];

    /// <summary>To the right and forward, in metres a second. On a mobile device the touch controls set it.</summary>
    public Vector2 targetVelocity;

    private float Speed =>
        speedOverrides.Count > 0 ? speedOverrides[^1]()
        : canRun && App.Input.Keys.IsHeld(runningKey) ? runSpeed
        : speed;

    protected override void OnPhysicsStep()
    {
        // The arrow keys also move between a pop-up's buttons.
        if (!App.Options.IsMobile)
            targetVelocity =
                EventSystem.Of(App).TopModal is null && !App.Input.IsTyping ? App.Input.MoveAxes * Speed : Vector2.Zero;

        var body = Object.Require<RigidBody>();
        body.Velocity = Object.Rotation * new Vector3(targetVelocity.X, body.Velocity.Y, targetVelocity.Y);
    }
}
