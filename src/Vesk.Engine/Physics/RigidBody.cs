namespace Vesk.Engine.Physics;

public enum BodyMotion
{
    /// <summary>Falls and tumbles.</summary>
    Free,

    /// <summary>Slides over the ground plane without friction, and never falls or turns. Let it hover a little.</summary>
    Walking,

    /// <summary>Moved by a mechanism such as a hinge, never by the solver, whether it is kinematic or not.</summary>
    Guided,
}

public enum CollisionDetection
{
    /// <summary>Looks ahead along the motion, so that nothing fast passes through anything thin.</summary>
    ContinuousSpeculative,
    Discrete,
}

/// <summary>Makes an object and the colliders under it move as one. Moving the object, or a parent, teleports the body.</summary>
public sealed class RigidBody : Component
{
    public float Mass { get; init; } = 0.3f;

    public BodyMotion Motion { get; set; }

    public CollisionDetection CollisionDetection { get; set; }

    /// <summary>Shows the object between its last two simulated poses, for smooth motion at any frame rate.</summary>
    public bool Interpolate { get; set; }

    /// <summary>Moves only when its object is moved. Becoming so ends its motion.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
                (Velocity, AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        }
    }

    /// <summary>Off, its colliders meet nothing: no body, no trigger and no ray.</summary>
    public bool DetectCollisions
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (IsRunning)
                App.Physics.Invalidate(this);
        }
    } = true;

    public Vector3 Velocity { get; set; }

    /// <summary>Along the axis of the turn, in degrees a second.</summary>
    public Vector3 AngularVelocity { get; set; }

    internal SolverBody? Solid { get; private set; }

    internal bool IsSimulated => !IsKinematic && Motion != BodyMotion.Guided;

    protected override void OnEnable()
    {
        Solid = App.Physics.AddSolid(Object, this);
        App.Physics.Invalidate(this);
    }

    protected override void OnDisable()
    {
        App.Physics.RemoveSolid(Solid!);
        (Solid, Velocity, AngularVelocity) = (null, Vector3.Zero, Vector3.Zero);
        App.Physics.Invalidate(this);
    }
}
