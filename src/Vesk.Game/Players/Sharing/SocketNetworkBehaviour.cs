/*
 * Turns one socket's steps into network messages, so that the NetworkedSocketScript on the same
 * object can run them on all copies. A step goes to the server as a request, and the server sends
 * out a client message that carries it out on the peers. Only a grab is judged on the way, by the
 * server's own copy of the socket. Objects travel as network ids and are looked up again on
 * arrival. A completed grab sets off a second round trip, which pins the object in place.
 */
using Vesk.Game.Interactions;
using Vesk.Hands.Grabbing;
using Vesk.Net;

namespace CoopRig.General;

/// <summary>Carries a networked socket's steps to the server, which passes each on to every peer in one order.</summary>
public sealed class SocketNetworkBehaviour : NetComponent
{
    private static readonly ClientMessage<SocketNetworkBehaviour, ulong> grabbed =
        About(2583844301, static (socket, item) => socket.BaseTryGrab(item));

    private static readonly ClientMessage<SocketNetworkBehaviour, ulong> OnHoverGrabbableReleasedClientRpc =
        About(487408455, static (socket, item) => socket.BaseOnHoverGrabbableReleased(item));

    private static readonly ClientMessage<SocketNetworkBehaviour, ulong> SetGrabbableKinematicClientRpc = About(2236621743, Pin);

    private static readonly ClientMessage<SocketNetworkBehaviour, ulong> UnSetGrabbableKinematicClientRpc =
        About(190561631, static (_, item) => item.Body?.IsKinematic = false);

    /// <summary>
    /// Names no object: each peer releases whatever its own copy holds.
    /// </summary>
    private static readonly ClientMessage<SocketNetworkBehaviour> ForceReleaseClientRpc =
        new(2416956594, static self => self.mNetworkedSocketScript?.BaseForceRelease());

    private static readonly ClientMessage<SocketNetworkBehaviour> CheckReleaseClientRpc =
        new(2077706604, static self => self.mNetworkedSocketScript?.BaseCheckRelease());

    private static readonly Request<SocketNetworkBehaviour, ulong> grab =
        new(701504550, Wire.PackedUInt64, static (self, id, sender) => self.OnGrabRequested(id, sender));

    /// <summary>
    /// Static initialisers run from top to bottom and Relay takes its target as a value, so a
    /// client message must stand above the request that passes it on. Moved below, it would still
    /// be null here.
    /// </summary>
    private static readonly Request<SocketNetworkBehaviour, ulong> hoverRelease =
        Relay(163124816, OnHoverGrabbableReleasedClientRpc);

    private static readonly Request<SocketNetworkBehaviour, ulong> SetGrabbableKinematicServerRpc =
        Relay(3450418277, SetGrabbableKinematicClientRpc);

    private static readonly Request<SocketNetworkBehaviour, ulong> UnSetGrabbableKinematicServerRpc =
        Relay(574410609, UnSetGrabbableKinematicClientRpc);

    private static readonly Request<SocketNetworkBehaviour> forceRelease =
        new(3886104604, static (self, _) => ForceReleaseClientRpc.Send(self));

    private static readonly Request<SocketNetworkBehaviour> checkRelease =
        new(1161373283, static (self, _) => CheckReleaseClientRpc.Send(self));

    private NetworkedSocketScript? mNetworkedSocketScript => field ??= Object.Get<NetworkedSocketScript>();

    public void GrabServerRpc(ulong grabbableId) => grab.Send(this, grabbableId);

    /// <summary>
    /// Asks nobody: the server's copy has already taken the object or agreed to it.
    /// </summary>
    public void GrabClientRpc(ulong grabbableId) => grabbed.Send(this, grabbableId);

    public void OnHoverGrabbableReleasedServerRpc(ulong grabbableId) => hoverRelease.Send(this, grabbableId);

    public void ForceReleaseServerRpc() => forceRelease.Send(this);

    public void CheckReleaseServerRpc() => checkRelease.Send(this);

    /// <summary>
    /// Each peer that takes the object sends this, so with three peers one grab brings three
    /// requests, and Pin runs up to three times on each.
    /// </summary>
    public void SetGrabbableKinematic(SceneObject item) =>
        SetGrabbableKinematicServerRpc.Send(this, item.Require<NetObject>().Id);

    public void UnSetGrabbableKinematic(SceneObject item) =>
        UnSetGrabbableKinematicServerRpc.Send(this, item.Require<NetObject>().Id);

    /// <summary>A message about one object, which does nothing on a peer where that object is gone.</summary>
    private static ClientMessage<SocketNetworkBehaviour, ulong> About(
        uint messageId, Action<NetworkedSocketScript, Grabbable> step) =>
        new(messageId, Wire.PackedUInt64, (self, id) =>
        {
            if (self.mNetworkedSocketScript is { } socket && self.Resolve(id) is { } item)
                step(socket, item);
        });

    private static Request<SocketNetworkBehaviour, ulong> Relay(
        uint messageId, ClientMessage<SocketNetworkBehaviour, ulong> to) =>
        new(messageId, Wire.PackedUInt64, (self, id, _) => to.Send(self, id));

    // A slow peer's request can arrive after the object has been taken out again.
    private static void Pin(NetworkedSocketScript socket, Grabbable item)
    {
        if (socket.Held != item)
            return;

        item.Body?.IsKinematic = true;
        item.Object.LocalPosition = socket.HoldingPose.Position;
    }

    // A peer that asks in vain is told what is there instead.
    private void OnGrabRequested(ulong id, ulong sender)
    {
        // An object already held passes, so a repeated request is confirmed to all again. If the
        // server's copy holds a sword and refuses a client's shield, that client alone is sent the
        // sword, and BaseTryGrab there gives up the shield for it. A refusal by an empty socket
        // sends nothing back.
        if (Resolve(id) is { } item && mNetworkedSocketScript?.Allows(item) == true)
            GrabClientRpc(id);
        else if (mNetworkedSocketScript?.Held is { } held)
            grabbed.Send(this, held.Object.Require<NetObject>().Id, RpcHelper.OnlyOnClient(sender));
    }

    /// <summary>
    /// Null when the id is unknown here or its object has no Grabbable.
    /// </summary>
    private Grabbable? Resolve(ulong id) => Session.Find(id)?.Object.Get<Grabbable>();
}
