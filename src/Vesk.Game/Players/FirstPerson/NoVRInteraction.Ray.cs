/*
 * Turns the clicks that OnFrame has collected into actions, once per physics step. A ray from the
 * camera gathers hits, Handle picks a method by the type set on or above each hit object, and that
 * method checks whether the object can be used now. If so, it calls Offer, which sets the
 * crosshair's icon and tells whether a click takes the offer up. Doors and drawers are moved
 * through requests to the server, while carried objects go through GrabItem and ReleaseItem.
 */
using CoopRig.General;
using Vesk.Engine.Physics;
using Vesk.Engine.UI;
using Vesk.Game.Interactions;
using Vesk.Hands.Grabbing;
using Vesk.Hands.Mechanisms;

namespace Vesk.Game.Players.FirstPerson;

// What the crosshair shows and a click does. Every hit is handled, the nearest last.
public sealed partial class NoVRInteraction
{
    private readonly List<RayHit> hits = [];
    private SceneObject? icon;

    /// <summary>A click on a panel is not also meant for what stands behind it.</summary>
    private float Reach => App.Input.CursorLocked && !App.Options.IsMobile && EventSystem.Of(App).Devices.Mouse.Hit is { } panel
        ? MathF.Min(distance, panel.Distance)
        : distance;

    protected override void OnPhysicsStep()
    {
        // The dot stays unless a hit makes an offer; among several offers the last one handled,
        // the nearest, decides the icon.
        icon = dot;
        // Comes before the hits are handled, so that with both buttons clicked in one step the
        // hand is already empty when they are looked at.
        if (mouseRightDown)
            ReleaseItem();

        App.Physics.CastAll(new Ray(cam.Position, cam.Forward), Reach, hits, interactionsLayerMask);
        foreach (var hit in hits)
            Handle(hit);

        (dot.Active, take.Active, drop.Active) = (icon == dot, icon == take, icon == drop);
        // Clicks are cleared only here, after all hits: one made between two steps waits for the
        // next, and none lasts longer than one step.
        mouseLeftDown = mouseRightDown = false;
    }

    private void Handle(RayHit hit)
    {
        switch (hit.Object.GetAbove<SetInteractableType>()?.type)
        {
            case InteractableType.Grabable:
                OnGrababble(hit);
                break;
            case InteractableType.Door:
                OnDoor(hit);
                break;
            case InteractableType.Drawer:
                OnDrawer(hit);
                break;
            case InteractableType.Socket:
                OnSocket(hit);
                break;
            case InteractableType.VRSocket:
                OnVRSocket(hit);
                break;
            case InteractableType.Button:
                OnButton(hit);
                break;
            case InteractableType.Direct:
                OnDirect(hit);
                break;
        }
    }

    /// <returns>Whether the player took up the offer with a click.</returns>
    private bool Offer(SceneObject shown)
    {
        icon = shown;
        return mouseLeftDown;
    }

    // What a socket holds comes out through the socket.
    private void OnGrababble(RayHit hit)
    {
        // Offer comes last because it changes the icon: an item that is disabled, socketed or in
        // use must not show as something to take.
        if (hit.Object.Get<Grabbable>() is { Enabled: true, Socket: null } item && !LockOf(item).InUse.Value && Offer(take))
            GrabItem(item);
    }

    private void OnDoor(RayHit hit)
    {
        if (hit.Object.GetAbove<Door>() is { Enabled: true } door && !LockOf(door).InUse.Value && Offer(take))
            InteractDoorServerRPC(ReferenceTo(door));
    }

    private void OnDrawer(RayHit hit)
    {
        if (hit.Object.GetAbove<Drawer>() is { Enabled: true } drawer && !LockOf(drawer).InUse.Value && Offer(take))
            InteractDrawerServerRPC(ReferenceTo(drawer));
    }

    private void OnSocket(RayHit hit)
    {
        if (hit.Object.Get<InteractSocket>() is not { } zone || !zone.CanIGrabThis(grabed))
            return;

        zone.ShowGizmoThisFrame();
        if (!Offer(drop))
            return;

        ReleaseItem();
        zone.myInteraction?.InteractionDoneServerRpc(true, false);
    }

    private void OnVRSocket(RayHit hit)
    {
        if (hit.Object.Get<NetworkedSocketScript>() is not { } socket)
            return;

        if (grabed is { } carried && socket.Accepts(carried))
        {
            socket.Hover(carried);
            if (!Offer(drop))
                return;

            // This clears grabed, hence the local carried, and gives up the carrying state and the
            // ownership before the socket takes the object.
            ReleaseItem();
            socket.Grab(carried);
        }
        else if (grabed is null && socket is { CanRemove: true, Held: { } held } && Offer(take))
        {
            // This copy lets go at once, like the object; the others when the server's word reaches them.
            socket.ForceRelease();
            socket.Release();
            // Follows the release, as an object still in a socket would be dropped again by
            // OnLateFrame.
            GrabItem(held);
        }
    }

    private void OnButton(RayHit hit)
    {
        if (hit.Object.Get<PushButton>() is { Enabled: true } button && Offer(drop))
            button.Object.LocalPosition = button.EndPosition;
    }

    private void OnDirect(RayHit hit)
    {
        if (hit.Object.Get<DirectInteractionTrigger>() is { Enabled: true } zone && Offer(take))
            zone.NoVRActivateInteraction();
    }
}
