/*
 * Carries pose and velocity between a scene object, in metres and degrees, and a native body, in
 * solver units and radians. Push goes before a solver step and hands over shapes, pose and
 * velocity; Pull goes after it and writes the outcome back, and Blend may then show poses in
 * between. The object's pose is compared with the one last shown, and the rigid body's velocity
 * with the one last pulled, so a difference means that the game changed it and the solver must
 * follow.
 */
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using static Vesk.Engine.Physics.RoundedBox;

namespace Vesk.Engine.Physics;

/// <summary>Keeps the solver's copy of a rigid body, or of one fixed collider, in step with its scene object.</summary>
internal sealed class SolverBody(World world, SceneObject target, RigidBody? body)
{
    private readonly List<Collider> colliders = [];
    private readonly Jitter2.Dynamics.RigidBody native = Create(world);
    /// <summary>
    /// In metres, in the object's own space. The native body's position is this point and not the
    /// object's origin, so conversions add it or take it away.
    /// </summary>
    private Vector3 centerOfMass;
    private bool reshaped = true;
    private bool woken;
    /// <summary>
    /// Whether the last Pull found the body active. It grants one more Pull after the body falls
    /// asleep, which settles the final pose and zeroes the velocity.
    /// </summary>
    private bool blending;
    private (Vector3 Position, Quaternion Rotation) shown, previous, current;
    private (Vector3 Linear, Vector3 Angular) velocity;

    public RigidBody? Body => body;

    public bool IsSimulated { get; private set; }

    public bool IsAwake => IsSimulated && (woken || native.IsActive);

    /// <summary>The velocity before the last step, which a collision in that step has not yet taken away.</summary>
    public Vector3 Approach { get; private set; }

    private bool Walks => body?.Motion == BodyMotion.Walking;

    public void Add(Collider collider)
    {
        colliders.Add(collider);
        reshaped = true;
    }

    public void Remove(Collider collider) => reshaped |= colliders.Remove(collider);

    /// <summary>Notices a collider that moved within the body, or changed its size.</summary>
    public void Check(Collider collider)
    {
        for (var i = 0; i < native.Shapes.Count && !reshaped; i++)
        {
            if (native.Shapes[i] is SolverShape shape && shape.Collider == collider)
                reshaped = !shape.Box.Resembles(Placed(collider));
        }
    }

    public void Wake()
    {
        if (!IsSimulated)
            return;

        native.SetActivationState(true);
        woken = true;
    }

    /// <summary>Tells the solver what the game changed since the last step.</summary>
    public void Push()
    {
        // The switch comes first: it clears the shown pose, and the Wake in FollowObject has an
        // effect only on a simulated body.
        if (IsSimulated != (body?.IsSimulated ?? false))
            SwitchMotion();
        if (reshaped)
            Reshape();
        FollowObject();
        Approach = body?.Velocity ?? Vector3.Zero;
        if (!IsSimulated)
            return;

        native.EnableCcd = body!.CollisionDetection == CollisionDetection.ContinuousSpeculative;
        // An unchanged velocity isn't sent, since sending it wakes the body and would keep it from
        // resting. 2 metres a second go out as 20 units.
        if (velocity != (body.Velocity, body.AngularVelocity))
        {
            native.Velocity = body.Velocity * Units;
            native.AngularVelocity = Vector3.DegreesToRadians(body.AngularVelocity);
            Wake();
        }
    }

    /// <summary>Gives the object the outcome of a step.</summary>
    public void Pull()
    {
        if (!IsAwake && !blending)
            return;

        (woken, blending, previous) = (false, native.IsActive, current);
        current.Rotation = Walks ? current.Rotation : native.Orientation;
        // Undoes the offset added by FollowObject: a native height of 15, with an unturned centre
        // of mass 0.5 up, gives 15 / 10 - 0.5 = 1 metre.
        current.Position = (Vector3)native.Position / Units - current.Rotation * centerOfMass;
        velocity = blending ? ((Vector3)native.Velocity / Units, Vector3.RadiansToDegrees(native.AngularVelocity)) : default;
        (body!.Velocity, body.AngularVelocity) = velocity;
        Show(current.Position, current.Rotation);
    }

    public void Blend(float amount)
    {
        if (!blending || body is not { Interpolate: true, IsSimulated: true })
            return;

        // A move made by the game since the step is taken over first. Otherwise the blend would
        // drag the object back to its simulated path.
        FollowObject();
        Show(
            Vector3.Lerp(previous.Position, current.Position, amount),
            Quaternion.Slerp(previous.Rotation, current.Rotation, amount));
    }

    public void Release() => world.Remove(native);

    private static Jitter2.Dynamics.RigidBody Create(World world)
    {
        var created = world.CreateRigidBody();
        created.MotionType = MotionType.Static;
        created.Friction = 0;
        created.DeactivationTime = TimeSpan.FromSeconds(0.3);
        // Angular, then linear: a body slower than both for 0.3 seconds falls asleep. The 0.02
        // metres a second become 0.2 units.
        created.DeactivationThreshold = (0.3f, 0.02f * Units);
        return created;
    }

    private RoundedBox Placed(Collider collider) =>
        collider.Shape.SeenFrom(target.Position + target.Rotation * centerOfMass, target.Rotation);

    private void SwitchMotion()
    {
        (IsSimulated, blending, shown, velocity) = (!IsSimulated, false, default, default);
        native.MotionType = IsSimulated ? MotionType.Dynamic : MotionType.Static;
        if (!IsSimulated)
            return;

        native.AllowedMotion = Walks ? MotionAxes.LinearX | MotionAxes.LinearZ : MotionAxes.All;
        native.AffectedByGravity = !Walks;
        // Of two frictions the greater counts, so scenery has none. The angular damping lets round things come to rest.
        (native.Friction, native.Damping) = Walks ? (0, (0f, 0f)) : (0.7f, (0.0005f, 0.02f));
    }

    private void Reshape()
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var collider in colliders)
        {
            var box = collider.Shape.SeenFrom(target.Position, target.Rotation);
            (min, max) = (Vector3.Min(min, box.Center - box.Reach), Vector3.Max(max, box.Center + box.Reach));
        }

        (centerOfMass, reshaped, shown) = ((min + max) / 2, false, default);
        native.ClearShapes(MassInertiaUpdateMode.Preserve);
        // Needed even if the object stood still, because the native position depends on the new
        // centre of mass. The cleared shown pose forces it.
        FollowObject();
        foreach (var collider in colliders)
            native.AddShape(new SolverShape(collider, Placed(collider)), MassInertiaUpdateMode.Preserve);
        if (body is null)
            return;

        // The inertia of the enclosing box, kept from being needle-thin, which would make the body spin wildly.
        var size = Vector3.Max(max - min, new Vector3(0.05f)) * Units;
        // Each axis takes the squares of the other two sides: 10, 2 and 4 units at mass 0.3 give
        // (4 + 16) * 0.3 / 12 = 0.5 about X.
        var inertia = (new Vector3(size.LengthSquared()) - size * size) * body.Mass / 12;
        native.SetMassInertia(new JSymmetricMatrix { M11 = inertia.X, M22 = inertia.Y, M33 = inertia.Z }, body.Mass);
    }

    /// <summary>Position and rotation count apart, so that turning a walker does not undo its interpolated progress.</summary>
    private void FollowObject()
    {
        var pose = (target.Position, target.Rotation);
        if (pose == shown)
            return;

        // An interpolated object is displayed behind its current pose. If only the rotation
        // changed, the simulated position is kept and not replaced by the displayed one.
        if (pose.Position != shown.Position || shown == default)
            previous.Position = current.Position = pose.Position;
        previous.Rotation = current.Rotation = pose.Rotation;
        shown = pose;
        native.Orientation = Quaternion.Normalize(current.Rotation);
        native.Position = (current.Position + current.Rotation * centerOfMass) * Units;
        Wake();
    }

    private void Show(Vector3 position, Quaternion rotation)
    {
        target.Position = position;
        if (!Walks)
            target.Rotation = rotation;
        // Read back, because the way through the parent's space can round the pose, and a rounding
        // error must not pass for a move by the game.
        shown = (target.Position, target.Rotation);
    }
}
