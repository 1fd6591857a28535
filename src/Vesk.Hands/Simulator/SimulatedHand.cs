using Vesk.Hands.Grabbing;
using Vesk.Hands.Headsets;
using Vesk.Hands.Rig;

namespace Vesk.Hands.Simulator;

/// <summary>Moves one controller through a whole gesture as an arm would. It only ever reports; the rig does the rest.</summary>
internal sealed class SimulatedHand(PlayerRig rig, HandSide side)
{
    private const float ReachSeconds = 0.3f;
    private const float PullSeconds = 0.7f;

    // Long enough for the host to see the object where it is let go.
    private const float PlaceSeconds = 0.3f;

    private readonly HandGrabber hand = rig.Hand(side);
    private Routine? gesture;
    private Pose outstretched;
    private float stretch;
    private bool grips, triggers;

    public bool IsBusy => gesture is { IsRunning: true };

    public bool IsFree => hand.Held is null && !IsBusy;

    /// <param name="rest">Where the hand is between gestures, in the world.</param>
    public ControllerState Report(Pose rest)
    {
        if (!IsBusy)
            (grips, stretch) = (grips && hand.Held is not null, Geometry.MoveTowards(stretch, 0, Step(ReachSeconds)));
        var pose = stretch > 0 ? Pose.Lerp(rest, outstretched, stretch * stretch * (3 - 2 * stretch)) : rest;
        return new ControllerState(rig.PlayArea.Inverted * pose, grips ? 1 : 0, triggers ? 1 : 0);
    }

    public void LetGo() => grips &= IsBusy;

    /// <param name="level">The hand's rotation while it carries something, so that what was upright stays so.</param>
    public void Perform(Target target, Quaternion level)
    {
        outstretched = new Pose(target.Point, level);
        gesture = rig.StartRoutine(target.Gesture switch
        {
            Gesture.Take or Gesture.Pull => Take(),
            Gesture.Touch => Touch(),
            Gesture.Place => Place(target.Point),
            _ => Place(target.Point + Vector3.Up * Clearance()),
        });
    }

    private float Step(float seconds) => rig.App.Clock.FrameTime / seconds;

    private IEnumerable<Wait> Reach(float staySeconds)
    {
        while (stretch < 1)
        {
            yield return Wait.Frame;
            stretch = Geometry.MoveTowards(stretch, 1, Step(ReachSeconds));
        }
        yield return Wait.Frame;
        yield return Wait.Seconds(staySeconds);
    }

    private IEnumerable<Wait> Take()
    {
        foreach (var wait in Reach(0))
            yield return wait;
        grips = true;
        yield return Wait.Seconds(0.15f);
        if (hand.Held?.Mechanism is not { } mechanism)
            yield break;

        var (grip, travel) = (mechanism.Object.ToLocal(outstretched.Position), mechanism.Travel);
        for (var end = travel > 0.5f ? 0 : 1; travel != end && hand.Held is not null;)
        {
            travel = Geometry.MoveTowards(travel, end, Step(PullSeconds));
            outstretched = outstretched with { Position = mechanism.PointAt(grip, travel) };
            yield return Wait.Frame;
        }
        grips = false;
    }

    private IEnumerable<Wait> Touch()
    {
        foreach (var wait in Reach(0.12f))
            yield return wait;

        // The trigger also clicks, so the hand first turns away from any panel behind what it touches.
        for (var tries = 0; tries < 8 && rig.Pointer(side).IsOverInterface; tries++)
        {
            outstretched = outstretched with { Rotation = outstretched.Rotation * Quaternion.FromEuler(15, 0, 0) };
            yield return Wait.Frame;
        }
        triggers = !rig.Pointer(side).IsOverInterface;
        yield return Wait.Seconds(0.12f);
        triggers = false;
    }

    private IEnumerable<Wait> Place(Vector3 point)
    {
        var middle = Pose.Of(hand.Object).Inverted * HeldCollider.WorldCenter;
        outstretched = outstretched with { Position = point - outstretched.Rotation * middle };
        foreach (var wait in Reach(PlaceSeconds))
            yield return wait;
        grips = false;
        yield return Wait.Seconds(0.1f);
    }

    private Collider HeldCollider => hand.Held!.Object.GetBelow<Collider>()!;

    /// <summary>How far above a surface the middle of the carried object must be for it to clear that surface.</summary>
    private float Clearance() =>
        HeldCollider.WorldCenter.Y - HeldCollider.ClosestPoint(HeldCollider.WorldCenter - Vector3.Up * 10).Y + 0.03f;
}
