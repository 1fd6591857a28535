using Vesk.Hands.Grabbing;
using Vesk.Hands.Mechanisms;
using Vesk.Hands.Rig;

namespace Vesk.Hands.Simulator;

/// <summary>What a click would have a simulated hand do.</summary>
public enum Gesture
{
    None,
    Take,
    Pull,
    Touch,
    Place,
    PutDown,
}

/// <param name="Holder">For placing and putting down, the hand that carries the object.</param>
public readonly record struct Target(Gesture Gesture, Vector3 Point, HandGrabber? Holder = null);

/// <summary>Picks what the view means: the usable thing in sight that lies closest to its middle.</summary>
internal sealed class TargetFinder(PlayerRig rig)
{
    public const float Reach = 2.6f;

    private const float ConeDegrees = 6;

    private readonly List<Collider> near = [];

    /// <param name="panelDistance">Where the view meets a panel, which only something squarely in front of it overrules.</param>
    public Target Find(Ray view, float? panelDistance)
    {
        var (best, least) = (default(Target), panelDistance is null ? ConeDegrees : float.MaxValue);
        rig.App.Physics.FindNear(view.Origin, MathF.Min(Reach, panelDistance ?? Reach), near, Layers.SceneryMask);
        foreach (var collider in near)
        {
            var (gesture, holder) = Classify(collider);
            if (gesture == Gesture.None)
                continue;

            var closest = ClosestToView(collider, view);
            var offView = DegreesOff(view, closest);
            if (panelDistance is not null && offView > 0.2f)
                continue;

            // The place for what is carried draws the aim; a door is so large that it must not.
            var score = offView + gesture switch
            {
                Gesture.Place => -ConeDegrees,
                Gesture.Pull => ConeDegrees / 2,
                _ => MathF.Min(DegreesOff(view, collider.WorldCenter) / 10, 1),
            };
            if (score < least && IsInSight(collider, view.Origin, closest))
                (best, least) = (new Target(gesture, gesture == Gesture.Pull ? closest : collider.WorldCenter, holder), score);
        }
        return best.Gesture == Gesture.None && panelDistance is null ? FindSurface(view) : best;
    }

    private static float DegreesOff(Ray view, Vector3 point) =>
        float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot((point - view.Origin).Normalized, view.Direction), -1, 1)));

    private static Vector3 ClosestToView(Collider collider, Ray view)
    {
        var point = collider.WorldCenter;
        for (var round = 0; round < 6; round++)
            point = collider.ClosestPoint(view.At(MathF.Max(0.1f, Vector3.Dot(point - view.Origin, view.Direction))));
        return point;
    }

    private static HandGrabber? Carrying(HandGrabber hand, IPlace? place = null) =>
        hand.Held is { Mechanism: null } held && (place?.Accepts(held) ?? true) ? hand : null;

    private (Gesture, HandGrabber?) Classify(Collider collider)
    {
        if (collider.IsTrigger && collider.Object.Get<IPlace>() is { } place)
        {
            var holder = Carrying(rig.leftHand, place) ?? Carrying(rig.rightHand, place);
            return holder is null ? default : (Gesture.Place, holder);
        }

        if (rig.leftHand.Held is not null && rig.rightHand.Held is not null)
            return default;
        if (collider.Object.Get<PushButton>() is { } button)
            return (button.IsRunning ? Gesture.Touch : Gesture.None, null);

        return (collider.Object.GetAbove<Grabbable>() switch
        {
            { CanBeTaken: true, Mechanism: null } => Gesture.Take,
            _ when collider.IsTrigger => Gesture.Touch,
            { CanBeTaken: true, Mechanism.IsRunning: true } => Gesture.Pull,
            _ => Gesture.None,
        }, null);
    }

    /// <summary>A zone may be sunk in the rough collider of what it lies on; a door hides all that is behind it.</summary>
    private bool IsInSight(Collider collider, Vector3 eye, Vector3 point)
    {
        var distance = Vector3.Distance(eye, point);
        return rig.App.Physics.Cast(new Ray(eye, (point - eye).Normalized), distance, Layers.SceneryMask) is not { } hit
            || hit.Object == collider.Owner
            || hit.Object.Get<Grabbable>() is { Holder: HandGrabber }
            || distance - hit.Distance < (hit.Object.Get<Mechanism>() is null ? 0.3f : 0.01f);
    }

    private Target FindSurface(Ray view) =>
        (Carrying(rig.rightHand) ?? Carrying(rig.leftHand)) is { } holder
        && rig.App.Physics.Cast(view, Reach, Layers.SceneryMask) is { Normal.Y: > 0.7f } hit && hit.Object != holder.Held!.Object
            ? new Target(Gesture.PutDown, hit.Point, holder)
            : default;
}
