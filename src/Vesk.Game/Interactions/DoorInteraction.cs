/*
 * Runs a hinged door as an interaction. On each peer the displays freeze the door or make its
 * handles usable, while the server alone turns it and tests its angle on each physics step.
 * Opening and closing are the same task with StartAngle and TargetAngle swapped by startOpen. Once
 * the server sees the door near its target it requests completion, and StateDone then sets it
 * exactly there.
 */
using Vesk.Engine.Physics;
using Vesk.Hands.Grabbing;
using Vesk.Hands.Mechanisms;

namespace Vesk.Game.Interactions;

/// <summary>Done by opening a door, or by closing one that starts open. The server watches the hinge.</summary>
public sealed class DoorInteraction : Interaction
{
    private const float ClosedAngleThreshold = 1;

    /// <summary>The first one below this object, unless set.</summary>
    public Door door = null!;

    public bool startOpen;

    /// <summary>How many degrees short of fully open is enough.</summary>
    public float openAngleThreshold = 10;

    private List<Grabbable> doorGrabs = [];
    private RigidBody doorRb = null!;

    private float StartAngle => startOpen ? door.maxAngle : door.minAngle;

    private float TargetAngle => startOpen ? door.minAngle : door.maxAngle;

    protected override void OnCreate()
    {
        // Has to be found before the base call, which runs SetInteractionType and tags the door's
        // object.
        door ??= Object.GetBelow<Door>()!;
        base.OnCreate();
        doorGrabs = door.Object.GetAllBelow<Grabbable>();
        doorRb = door.Object.Require<RigidBody>();
    }

    protected override void OnPhysicsStep()
    {
        if (!IsServer)
            return;

        if (actualState.Value == State.Visible)
        {
            // Repeated on each step, so the door cannot be left free to swing while it is only on
            // view.
            doorRb.IsKinematic = true;
        }
        else if (actualState.Value == State.Interactable
            && door.RotationAt(TargetAngle).AngleTo(door.Object.LocalRotation)
                < (startOpen ? ClosedAngleThreshold : openAngleThreshold))
        {
            // With angles from 0 to 90 and a threshold of 10, a door that starts closed is done
            // beyond 80 degrees, and one that starts open below 1.
            InteractionDoneServerRpc(true, false);
        }
    }

    protected override void SetInteractionType() => Tag(door.Object, intType = InteractableType.Door);

    protected override void StateHide() => door.Object.Active = false;

    protected override void StateVisible() => Freeze(StartAngle);

    protected override void StateInteractable() => StartRoutine(InteractableDelayed());

    protected override void StateDone() => Freeze(TargetAngle);

    private IEnumerable<Wait> InteractableDelayed()
    {
        Show(usable: true);
        yield return Wait.PhysicsStep;
        yield return Wait.PhysicsStep;

        // A step that nobody plays is over before this.
        if (!IsServer || actualState.Value != State.Interactable)
            yield break;

        // Only the server gets here, after checking the state again, since it may have changed
        // during the two physics steps. The body is released last, when the door already stands at
        // its start angle.
        door.Unlatch();
        door.TurnForAll(StartAngle);
        doorRb.IsKinematic = false;
    }

    private void Freeze(float angle)
    {
        doorRb.IsKinematic = true;
        Show(usable: false);
        // Every peer freezes its own body, but the angle comes from the server. A door let go at
        // 82 of 90 degrees therefore ends at 90.
        if (IsServer)
            door.TurnForAll(angle);
    }

    private void Show(bool usable)
    {
        door.Enabled = usable;
        doorGrabs.ForEach(handle => handle.Enabled = usable);
        door.Object.Active = true;
    }
}
