using Vesk.Hands.Grabbing;
using Vesk.Net;

namespace CoopRig.General;

/// <summary>
/// A socket whose steps go through the server and come back to every peer, so that all copies hold the same thing.
/// Where two players fill it at once, what the server's copy took holds.
/// </summary>
public sealed class NetworkedSocketScript : Socket
{
    private const float ConfirmSeconds = 1;

    private bool isObeying;
    private Routine? confirming;

    private SocketNetworkBehaviour mSocketNetworkBehaviour => field ??= Object.Require<SocketNetworkBehaviour>();

    /// <summary>Reports success at once. The object is taken when the server's word comes back.</summary>
    public override bool TryGrab(Grabbable grabbable)
    {
        mSocketNetworkBehaviour.GrabServerRpc(IdOf(grabbable));
        return true;
    }

    public override void ForceRelease() => mSocketNetworkBehaviour.ForceReleaseServerRpc();

    /// <summary>
    /// Has every peer check its copy, while this one has something to give up. A check that finds nothing to do would
    /// cost each client a message from every peer in every frame.
    /// </summary>
    public override void CheckRelease()
    {
        if (HasLostHeld)
            mSocketNetworkBehaviour.CheckReleaseServerRpc();
    }

    public override void OnHoverGrabbableReleased(Grabber releaser, Grabbable grabbable) =>
        mSocketNetworkBehaviour.OnHoverGrabbableReleasedServerRpc(IdOf(grabbable));

    public void ServerGrab()
    {
        if (Held is not null)
            TryGrab(Held);
    }

    /// <summary>The server has agreed, so this copy takes the object whatever it or a hand here got hold of meanwhile.</summary>
    public bool BaseTryGrab(Grabbable grabbable)
    {
        confirming?.Stop();
        if (Held != grabbable)
            base.ForceRelease();

        isObeying = true;
        var taken = Grab(grabbable, forced: true, ignoreGrabbability: true);
        isObeying = false;
        mSocketNetworkBehaviour.SetGrabbableKinematic(grabbable.Object);
        return taken;
    }

    /// <summary>Frees the object's lock. A player who is taking it out claims it by that grab.</summary>
    public void BaseForceRelease()
    {
        if (Held is not { } held)
            return;

        if (held.Object.Get<NetworkChangeOwnership>() is { } ownership)
            ownership.ResetOwnershipServerRpc();
        else
            Log.Error("BaseForceRelease: Grabbable is missing a NetworkChangeOwnership component");

        base.ForceRelease();
        if (held.Body is null)
            Log.Error("BaseForceRelease: Grabbable is missing a Rigidbody component");
    }

    public void BaseOnHoverGrabbableReleased(Grabbable grabbable)
    {
        base.OnHoverGrabbableReleased(this, grabbable);
        if (grabbable.Holder is not HandGrabber)
            grabbable.Object.Get<NetworkChangeOwnership>()?.ResetOwnershipServerRpc();
    }

    public void BaseCheckRelease() => base.CheckRelease();

    /// <summary>Also what another player has claimed, unless this socket is switched off and only keeps.</summary>
    protected override bool HasLostHeld =>
        base.HasLostHeld || (CanInteract && Held?.Object.Get<NetworkChangeOwnership>() is { IsHeldElsewhere: true });

    /// <summary>Whether the server's copy lets a peer's grab attempt stand.</summary>
    internal bool Allows(Grabbable grabbable) =>
        Held == grabbable || (Keeps(grabbable) && grabbable.Object.Get<NetworkChangeOwnership>() is not { InUse.Value: true });

    /// <summary>Switched off for a player whose turn it is not, this copy still keeps what the others put in.</summary>
    protected override bool Keeps(Grabbable grabbable) => HasRoomFor(grabbable);

    protected override void OnCreate() => grabbed.Bind(OnTaken);

    private static ulong IdOf(Grabbable grabbable) => grabbable.Object.Require<NetObject>().Id;

    /// <summary>What the server's copy takes by itself, all take. A client's waits to hear the same, and else asks.</summary>
    private void OnTaken(Grabber socket, Grabbable grabbable)
    {
        if (isObeying)
            return;

        confirming?.Stop();
        if (mSocketNetworkBehaviour.IsServer)
            mSocketNetworkBehaviour.GrabClientRpc(IdOf(grabbable));
        else
            confirming = StartRoutine(AskUntilTold());
    }

    private IEnumerable<Wait> AskUntilTold()
    {
        while (Held is not null)
        {
            yield return Wait.Seconds(ConfirmSeconds);
            if (Held is not null)
                TryGrab(Held);
        }
    }
}
