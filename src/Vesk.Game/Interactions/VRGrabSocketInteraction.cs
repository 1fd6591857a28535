/*
 * Ends the interaction when the socket takes the correct item, and leaves that verdict to the
 * server. OnCreate attaches OnGrabbed to the socket; from there a correct item leads to
 * InteractionDoneServerRpc, while a wrong one raises an event and leaves the interaction open. The
 * State methods set up the socket and the items, and StateDone seats the correct item itself if
 * the socket does not hold it yet.
 */
using CoopRig.General;
using Vesk.Hands.Grabbing;

namespace Vesk.Game.Interactions;

/// <summary>Done by putting the right one of several items into a networked socket.</summary>
public sealed class VRGrabSocketInteraction : Interaction
{
    public required Grabbable correctGrabbable;

    public List<Grabbable> wrongGrabbables = [];

    public required NetworkedSocketScript socket;

    /// <summary>
    /// When false, StateDone leaves the wrong items as the earlier state set them.
    /// </summary>
    public bool freezeWrongGBOnDone = true;

    /// <summary>Raised on the server, with this interaction's id, each time the socket takes a wrong item.</summary>
    public readonly SceneEvent<int> onServerWrongGrababble = new();

    private NetworkChangeOwnership netOnwer = null!;

    public void OnGrabbed(Grabber grabber, Grabbable grababble)
    {
        if (!IsServer)
            return;

        // An item that is neither listed as wrong nor the correct one is ignored.
        if (wrongGrabbables.Contains(grababble))
            onServerWrongGrababble.Raise(id);
        else if (grababble == correctGrabbable)
            InteractionDoneServerRpc(true, false);
    }

    protected override void OnCreate()
    {
        netOnwer = correctGrabbable.Object.Require<NetworkChangeOwnership>();
        socket.grabbed.AddListener(OnGrabbed);
        base.OnCreate();
    }

    protected override void SetInteractionType()
    {
        Tag(correctGrabbable.Object, intType = InteractableType.Grabable);
        Tag(socket.Object, InteractableType.VRSocket);
        wrongGrabbables.ForEach(item => Tag(item.Object, InteractableType.Grabable));
    }

    protected override void StateHide()
    {
        socket.Object.Active = correctGrabbable.Object.Active = false;
        wrongGrabbables.ForEach(item => item.Object.Active = false);
    }

    protected override void StateVisible() => ShowUndone(usable: false);

    protected override void StateInteractable()
    {
        ShowUndone(usable: true);
        // An item already seated is let go, so that finishing takes a fresh placement.
        if (IsServer && socket.Held == correctGrabbable)
            socket.ForceRelease();
    }

    protected override void StateDone()
    {
        socket.Object.Active = correctGrabbable.Object.Active = true;
        socket.CanInteract = false;
        if (freezeWrongGBOnDone)
            wrongGrabbables.ForEach(item => Show(item, usable: false));
        if (socket.Held == correctGrabbable)
            return;

        if (IsServer)
        {
            // A wrong item still in the socket has to go before the correct one can take its
            // place.
            if (socket.Held is not null)
                socket.ForceRelease();
            netOnwer.SetOwnership();
        }

        // On every peer and whoever holds the item, so that the room ends the same for someone who joins later.
        socket.Grab(correctGrabbable, forced: true, ignoreGrabbability: true);
    }

    private static void Show(Grabbable item, bool usable) => (item.Enabled, item.Object.Active) = (usable, true);

    /// <summary>
    /// Items are shown either way, and usable decides only what is enabled. CanInteract returns to
    /// true in both cases, which undoes StateDone.
    /// </summary>
    private void ShowUndone(bool usable)
    {
        (socket.Enabled, socket.CanInteract, socket.Object.Active) = (usable, true, true);
        Show(correctGrabbable, usable);
        wrongGrabbables.ForEach(item => Show(item, usable));
    }
}
