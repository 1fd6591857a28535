/*
 * Turns the palm's motion and the grip's state into grabbing, carrying and throwing. Each frame
 * OnFrame updates the palm velocity, then looks for an object on a new grip press, gives up one
 * held elsewhere, and carries or lets go of the rest. GrabNearest takes an object directly or out
 * of its socket; OnHeld records the poses that Carry blends between, and LetGo uses the velocity
 * for the throw.
 */
using Vesk.Hands.Headsets;

namespace Vesk.Hands.Grabbing;

/// <summary>A hand, whose palm is its object's origin. Closing the grip takes what is nearest; opening it lets go.</summary>
public class HandGrabber : Grabber
{
    private const float Reach = 0.08f;
    private const float SnapSeconds = 0.12f;
    private const float FastestThrow = 3;

    public HandSide side;
    public HeadsetInput input = null!;

    private readonly List<Collider> near = [];
    private Pose caughtAt, heldAt;
    private double caughtTime;
    private Vector3 lastPosition, velocity;

    /// <summary>The socket that holds what the closing hand is reaching for.</summary>
    public Socket? HoveredSocket { get; private set; }

    /// <summary>Takes the object out of <see cref="HoveredSocket"/>.</summary>
    protected virtual bool TryGrabFromSocket()
    {
        // The pattern captures the held object before the release below empties the socket, whose
        // ForceRelease also notes it as ejected, so that it isn't pulled straight back in.
        if (HoveredSocket is not { CanRemove: true, Held: { } wanted } socket)
            return false;

        socket.ForceRelease();
        Hold(wanted);
        return true;
    }

    protected override void OnFrame()
    {
        // A zero frame time would divide by zero and spoil the running average. Each frame counts
        // half: from rest, 0.02 moved in 0.01 s gives 1, not 2.
        if (App.Clock.FrameTime > 0)
            velocity = Vector3.Lerp(velocity, (Object.Position - lastPosition) / App.Clock.FrameTime, 0.5f);
        lastPosition = Object.Position;

        if (input.GripPressed(side) && Held is null)
            GrabNearest();
        // Checked before carrying, so this hand stops moving the object at once; by skipping LetGo
        // it adds no throw.
        if (Held is { IsHeldElsewhere: true })
            Release();
        if (Held is not { } held)
            return;

        Carry(held);
        if (!input[side].IsGripping)
            LetGo(held);
    }

    protected override void OnDisable() => ForceRelease();

    private protected override void OnHeld(Grabbable grabbable)
    {
        (caughtAt, caughtTime) = (Pose.Of(Object).Inverted * Pose.Of(grabbable.Object), App.Clock.Time);
        // Without a HeldPose both ends of the blend are equal, and the object keeps its offset
        // from the palm.
        heldAt = grabbable.HeldPose ?? caughtAt;
        grabbable.Mechanism?.BeginDrag(Object.Position);
        grabbable.handGrabbed.Raise();
    }

    private protected override void OnReleased(Grabbable grabbable)
    {
        grabbable.Mechanism?.EndDrag();
        grabbable.handReleased.Raise();
    }

    private void GrabNearest()
    {
        var (nearest, least) = ((Grabbable?)null, float.MaxValue);
        App.Physics.FindNear(Object.Position, Reach, near, Layers.SceneryMask);
        foreach (var collider in near)
        {
            if (collider.Object.GetAbove<Grabbable>() is not { CanBeTaken: true } candidate)
                continue;

            // A loose item goes before the drawer that it lies in.
            var distance = Vector3.Distance(collider.ClosestPoint(Object.Position), Object.Position)
                + (candidate.Mechanism is null ? 0 : Reach / 2);
            if (distance < least)
                (nearest, least) = (candidate, distance);
        }

        // An object in a socket comes out only through that socket: if removal is refused, nothing
        // else is grabbed.
        HoveredSocket = nearest?.Socket;
        if (HoveredSocket is not null)
            TryGrabFromSocket();
        else if (nearest is not null)
            Hold(nearest);
    }

    private void Carry(Grabbable held)
    {
        if (held.Mechanism is { } mechanism)
        {
            mechanism.Drag(Object.Position);
            return;
        }

        // Every frame, since a change of network owner may hand the body back to the solver in mid-grab.
        held.Body?.IsKinematic = true;
        // Halfway through SnapSeconds, at 0.06 s, this is 0.5; afterwards it stays at 1.
        var snapped = Geometry.Clamp01((float)(App.Clock.Time - caughtTime) / SnapSeconds);
        (Pose.Of(Object) * Pose.Lerp(caughtAt, heldAt, snapped)).ApplyTo(held.Object);
    }

    private void LetGo(Grabbable held)
    {
        // Caps the speed but keeps the direction: 5 becomes 3. Mechanisms are not thrown.
        if (held is { Mechanism: null, Body: { } body })
            (body.IsKinematic, body.Velocity) = (false, velocity.Normalized * MathF.Min(velocity.Length(), FastestThrow));
        // Raised before Release, so listeners still find the object in this hand; a hovering
        // socket therefore waits a physics step before taking it.
        held.RaiseLetGo(this);
        Release();
    }
}
