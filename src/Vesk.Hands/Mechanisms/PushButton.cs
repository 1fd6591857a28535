/*
 * Moves the button by time rather than by hand depth: trigger callbacks count the hand colliders
 * inside, and OnFrame sinks or raises the part accordingly. Position is the only record of travel,
 * so a press is noticed even when other code moves the button. The isDown flag makes each press
 * raise its event once.
 */
using Vesk.Hands.Grabbing;

namespace Vesk.Hands.Mechanisms;

/// <summary>Sinks under a hand and springs back. It is pressed on reaching its end, however it got there.</summary>
public sealed class PushButton : Mechanism, ITriggerListener
{
    private const float SinkSeconds = 0.06f;
    private const float ReturnSeconds = 0.2f;

    public readonly SceneEvent<PushButton> pressed = new();

    /// <summary>The way it moves when pressed.</summary>
    public Axis axis = Axis.NegY;

    public float depth = 0.006f;

    private Vector3 startPosition;
    /// <summary>
    /// Counts colliders, not hands, so a hand with several keeps the button sinking until the last
    /// one leaves.
    /// </summary>
    private int hands;
    private bool isDown;

    public Vector3 EndPosition => PoseAt(1).Position;

    void ITriggerListener.OnTriggerEnter(Collider other) => hands += IsHand(other) ? 1 : 0;

    void ITriggerListener.OnTriggerExit(Collider other) => hands -= IsHand(other) ? 1 : 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        // PoseAt and MeasureTravel both count from this point, so it must be the resting position.
        startPosition = Object.LocalPosition;
    }

    protected override void OnFrame()
    {
        var travel = Travel;
        // Pressing needs travel above 0.9, and re-arming needs 0.5 or less, so jitter near the end
        // can't repeat the event.
        if (travel > 0.9f && !isDown)
        {
            isDown = true;
            pressed.Raise(this);
        }
        else if (hands > 0 || travel > 0)
        {
            // A 0.012 s frame adds 0.2 under a hand and takes off 0.06 without one; the Travel
            // setter clamps the result.
            Travel = travel + App.Clock.FrameTime / (hands > 0 ? SinkSeconds : -ReturnSeconds);
            isDown &= Travel > 0.5f;
        }
    }

    protected override void OnEnable() => ComeUp();

    // A press often switches the button off, and must still be seen.
    protected override void OnDisable() => CallLater(ComeUp, ReturnSeconds);

    private protected override Pose PoseAt(float travel) =>
        new(startPosition + DirectionOf(axis) * depth * travel, Object.LocalRotation);

    private protected override float MeasureTravel() =>
        Vector3.Dot(Object.LocalPosition - startPosition, DirectionOf(axis)) / depth;

    private static bool IsHand(Collider collider) => collider.Object.GetAbove<HandGrabber>() is not null;

    private void ComeUp() => (Travel, isDown) = (0, false);
}
