using Vesk.Game.Interactions;
using Vesk.Hands.Mechanisms;
using Vesk.Hands.Rig;

namespace Vesk.Harness;

// What is done with the hands, by crosshair or in VR, whichever the player has.
public sealed partial class Player
{
    public bool IsInVR => Read(() => PlayerRig.Current is not null);

    /// <summary>
    /// Makes the right moves for a touch, button, door, drawer, place or socket. Whether they counted is not checked.
    /// </summary>
    public void Handle(int id)
    {
        switch (Interaction(id))
        {
            case DirectInteraction touch:
                Touch(touch.triggerCollider.Object);
                break;
            case ButtonInteraction press:
                Touch(press.button.Object);
                break;
            case DoorInteraction door:
                Move(door.door, open: !door.startOpen);
                break;
            case DrawerInteraction drawer:
                Move(drawer.drawer, open: !drawer.startOpen);
                break;
            case GrabInteraction place:
                Carry(place.grabbable.Object, place.socket.Object);
                break;
            case VRGrabSocketInteraction fit:
                Carry(fit.correctGrabbable.Object, fit.socket.Object);
                break;
            case var other:
                throw new InvalidOperationException($"A {other.GetType().Name} is not done with the hands.");
        }
    }

    /// <summary>Picks an item up, also out of a socket.</summary>
    /// <returns>Whether the player has it.</returns>
    public bool Take(SceneObject item)
    {
        if (IsInVR)
            Vr.Grab(item);
        else
            Use(item);
        return (IsInVR ? Vr.Held : Carried)?.Object == item;
    }

    /// <summary>Takes an item to a zone or socket and leaves it there.</summary>
    public void Carry(SceneObject item, SceneObject to)
    {
        if (Take(item))
            PutInto(to);
        else if (IsInVR)
            Vr.Release();
    }

    public void PutInto(SceneObject place)
    {
        if (!IsInVR)
        {
            Use(place);
            return;
        }

        Vr.CarryTo(place);
        Vr.Release();
    }

    private void Touch(SceneObject target)
    {
        if (IsInVR)
            Vr.Touch(target);
        else
            Use(target);
    }

    private void Move(Mechanism part, bool open)
    {
        if (IsInVR)
            Vr.Pull(part, open ? 1 : 0);
        else
            Use(part.Object);
    }
}
