using Vesk.Hands.Grabbing;

namespace Vesk.Hands.Rig;

/// <summary>Stands where a teleport would land.</summary>
public sealed class TeleportMarker : Component
{
    public required SceneObject shape;

    public bool IsActive
    {
        get => shape.Active;
        internal set => shape.Active = value;
    }
}

/// <summary>
/// Shows where the hand points while the stick is pushed, and goes there when it is let go. Pointing at furniture or a
/// wall lands in front of it, so there is no aim that fails.
/// </summary>
public sealed class Teleporter : Component
{
    private const float Range = 7;
    private const float SearchStep = 0.05f;

    public required RigController controller;
    public required TeleportMarker marker;

    /// <summary>Its points are set here, as many as it has.</summary>
    public required LineRenderer arc;

    private readonly List<Collider> near = [];

    internal void Aim(Pose hand)
    {
        // An aim that something else ended, while the stick is still pushed, is called off.
        if (marker.IsActive && !controller.inputs.IsTeleportStickPushed)
            controller.StandAt(marker.Object.Position);

        var ray = new Ray(hand.Position, hand.Rotation * Vector3.Forward);
        var landing = controller.inputs.IsTeleportActivated() ? FindLanding(ray) : null;
        marker.IsActive = arc.Enabled = landing is not null;
        if (landing is not { } point)
            return;

        marker.Object.Position = point;
        var lift = Vector3.Up * Vector3.Distance(hand.Position, point) * 0.5f;
        for (var i = 0; i < arc.Points.Length; i++)
        {
            var along = i / (arc.Points.Length - 1f);
            arc.Points[i] = arc.Object.ToLocal(Vector3.Lerp(hand.Position, point, along) + lift * along * (1 - along));
        }
    }

    private static bool IsInTheWay(Collider collider) =>
        !collider.IsTrigger && collider.Object.GetAbove<Grabbable>() is not { Mechanism: null };

    private Vector3? FindLanding(Ray ray)
    {
        var farthest = App.Physics.Cast(ray, Range, Layers.SceneryMask)?.Distance ?? Range;
        for (var distance = farthest; distance > 0; distance -= SearchStep)
        {
            var point = ray.At(distance) with { Y = controller.Object.Position.Y };
            if (HasRoomAt(point))
                return point;
        }
        return null;
    }

    /// <summary>Whether a player fits at a point of the floor.</summary>
    private bool HasRoomAt(Vector3 point)
    {
        if (App.Physics.Cast(new Ray(point + Vector3.Up * 0.1f, -Vector3.Up), 0.2f, Layers.SceneryMask) is null)
            return false;

        for (var height = 0.3f; height < 1.7f; height += 0.25f)
        {
            App.Physics.FindNear(point + Vector3.Up * height, RigController.BodyRadius + 0.03f, near, Layers.SceneryMask);
            if (near.Exists(IsInTheWay))
                return false;
        }
        return true;
    }
}
