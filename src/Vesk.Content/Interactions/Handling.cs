using Vesk.Content.Models.Room;
using Vesk.Engine.Physics;
using Vesk.Game.Interactions;
using Vesk.Hands.Mechanisms;
using static Vesk.Content.Interactions.Lessons;
using static Vesk.Game.Interactions.Interaction;

namespace Vesk.Content.Interactions;

/// <summary>
/// The interactions that are done with the hands. Each fits out the objects it is given where they stand, and returns
/// the interaction's own object. This part holds what is touched, pressed and pulled.
/// </summary>
public static partial class Handling
{
    /// <param name="at">The middle of the zone.</param>
    /// <param name="shown">Comes and goes with the interaction; it keeps its parent if it has one.</param>
    public static SceneObject Touch(int id, SceneObject at, float radius, SceneObject? shown = null)
    {
        var zone = TouchZone(id, at, radius, shown);
        return Numbered(id, new DirectInteraction { triggerCollider = zone, interactionObj = shown ?? zone.Object });
    }

    /// <summary>A touch that every player must make. What hangs on its being done happens at each player's touch.</summary>
    public static SceneObject AllTouch(int id, SceneObject at, float radius)
    {
        var zone = TouchZone(id, at, radius, shown: null);
        return Numbered(id, new MultiUserDirectInteraction
        {
            triggerCollider = zone,
            interactionObj = zone.Object,
            triggerEventsOnEachUserDone = true,
        });
    }

    /// <param name="cap">The part that sinks, which is hidden with the interaction.</param>
    /// <param name="axis">The way it sinks, in its parent's space.</param>
    public static SceneObject PushButton(int id, SceneObject cap, Axis axis, float radius = 0.05f)
    {
        var button = new PushButton { axis = axis, Enabled = false };
        cap.With(new RigidBody { IsKinematic = true }, new SphereCollider(radius) { IsTrigger = true }, button)
            .With(Cues.While(() => button.Enabled, radius));
        return Numbered(id, new ButtonInteraction { button = button });
    }

    public static SceneObject Door(int id, Hinged hinged, bool startOpen = false)
    {
        var door = new Door { maxAngle = hinged.OpenAngle };
        FitOut(hinged.Leaf, door, hinged.Handle);
        return Numbered(id, new DoorInteraction { door = door, startOpen = startOpen }, State.Visible);
    }

    /// <param name="box">Stands shut, with its colliders.</param>
    /// <param name="open">Its local position when open.</param>
    public static SceneObject Drawer(int id, SceneObject box, SceneObject handle, Vector3 open, bool startOpen = false)
    {
        var drawer = new Drawer { startPosition = box.LocalPosition, endPosition = open };
        FitOut(box, drawer, handle);
        return Numbered(id, new DrawerInteraction { drawer = drawer, startOpen = startOpen }, State.Visible);
    }

    private static SphereCollider TouchZone(int id, SceneObject at, float radius, SceneObject? shown)
    {
        var trigger = new SphereCollider(radius) { IsTrigger = true, Enabled = false };
        at.With(new SceneObject($"Zone {id}").With(trigger).With(Cues.While(() => trigger.Enabled, radius)));
        if (shown is { Parent: null })
            at.With(shown.Inactive());
        return trigger;
    }

    private static void FitOut(SceneObject part, Mechanism mechanism, SceneObject handle)
    {
        var grabbable = Carriable.Share(part.With(new RigidBody { IsKinematic = true }, mechanism), inLocalSpace: true);
        mechanism.Enabled = grabbable.Enabled = false;
        handle.With(Cues.While(() => grabbable.CanBeTaken, clearance: 0.12f));
    }
}
