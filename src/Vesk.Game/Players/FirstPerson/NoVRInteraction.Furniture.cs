using CoopRig.General;
using Vesk.Game.Interactions;
using Vesk.Hands.Mechanisms;
using Vesk.Net;

namespace Vesk.Game.Players.FirstPerson;

// A click cannot drag, so the server moves a door or a drawer to its other end.
public sealed partial class NoVRInteraction
{
    private static readonly Request<NoVRInteraction, NetReference> interactDoor = new(477958674, Wire.Reference,
        static (_, target, sender) =>
        {
            if (Movable<Door>(target, sender) is not { } door)
                return;

            door.Unlatch();
            door.TurnForAll(door.IsOpened ? door.minAngle : door.maxAngle);
        });

    private static readonly Request<NoVRInteraction, NetReference> interactDrawer = new(3481070306, Wire.Reference,
        static (_, target, sender) =>
        {
            if (Movable<Drawer>(target, sender) is not { } drawer)
                return;

            drawer.Object.GetBelow<NetworkChangeOwnership>()?.ResetOwnership();
            drawer.SlideForAll(open: !drawer.IsOpened);
        });

    public void InteractDoorServerRPC(NetReference target) => interactDoor.Send(this, target);

    public void InteractDrawerServerRPC(NetReference target) => interactDrawer.Send(this, target);

    private static NetReference ReferenceTo(Mechanism part) => NetReference.To(part.Object.GetAbove<NetObject>());

    // A second player's click may arrive when the step is done, and would shut the cupboard for good.
    private static T? Movable<T>(NetReference target, ulong sender) where T : Mechanism =>
        target.Resolve()?.Object.GetBelow<T>() is { } part
            && part.Object.Get<SetInteractableType>()?.interaction?.IsOpenTo(sender) != false
            ? part
            : null;
}
