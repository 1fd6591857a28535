/*
 * Runs the server's side of a session. Begin numbers and announces the scene objects; after that,
 * Poll brings in connections and packets. A new peer waits in Peers until its Hello reaches
 * ReadOwn, which refuses it or queues a Welcome; from then on it is among Clients and is told of
 * spawns, despawns, owners and placements. Records gather in each Peer in the order queued, so the
 * order of steps here decides what a client learns first.
 */
using Vesk.Net.Transports;

namespace Vesk.Net;

/// <summary>Admits clients, spawns objects and is the one through whom every change passes.</summary>
internal sealed class ServerRole(NetSession session, ITransport transport, bool isHost) : Role(session, transport)
{
    private const double HelloSeconds = 15;

    private readonly List<ulong> clientIds = [];
    private ulong lastClientId;
    private ulong lastObjectId;

    public bool IsHost => isHost;

    public IReadOnlyList<ulong> ClientIds => clientIds;

    protected override int LargestPacket => 64 * 1024;

    private IEnumerable<Peer> Clients => Peers.Where(peer => peer.IsAdmitted);

    public void Begin()
    {
        if (isHost)
            clientIds.Add(NetSession.ServerId);

        foreach (var each in Session.SceneObjects)
        {
            // A destroyed object still uses up a number, so an id follows from the place in the
            // list: of three with the second destroyed, the others get 1 and 3.
            lastObjectId++;
            if (!each.IsDestroyed)
                Objects.Add(each, lastObjectId, NetSession.ServerId);
        }
        ObjectTable.Announce(Objects.All);
        if (isHost)
            Session.RaiseConnected(NetSession.ServerId);
    }

    public NetObject SpawnPlayer(int template, ulong owner)
    {
        var made = Objects.Instantiate(template);
        Objects.Add(made, ++lastObjectId, owner);
        // Queued ahead of Announce, so that whatever is queued during that call comes after the
        // Spawn that introduces the object.
        foreach (var peer in Clients)
            ObjectTable.Describe(peer.Begin(Record.Spawn), [made], Scratch);
        ObjectTable.Announce([made]);
        return made;
    }

    public override void Despawn(NetObject target)
    {
        base.Despawn(target);
        foreach (var peer in Clients)
            peer.Begin(Record.Despawn).Packed(target.Id);
    }

    public void ChangeOwner(NetObject target, ulong owner)
    {
        // ServerId is let through separately because clientIds holds it only on a host.
        if (owner == target.OwnerId || (owner != NetSession.ServerId && !clientIds.Contains(owner)))
            return;

        foreach (var peer in Clients)
        {
            var writer = peer.Begin(Record.Owner);
            writer.Packed(target.Id);
            writer.Packed(owner);
        }
        target.SetOwner(owner);
    }

    public void Place(NetTransform transform)
    {
        transform.WriteWhole(Scratch.Cleared());
        foreach (var peer in Clients)
            peer.Begin(Record.Place, transform).Block(Scratch.Written);
    }

    public override void SendMessage(NetComponent about, NetMessage message, ReadOnlySpan<byte> payload, Recipients to)
    {
        foreach (var peer in Peers)
        {
            // A client would reject a request as an unknown message, so none goes to a peer; a
            // host delivers it to itself below.
            if (!message.IsRequest && peer.IsAdmitted && to.Includes(peer.ClientId))
                peer.QueueMessage(about, message.Id, payload);
        }

        if (isHost && to.Includes(NetSession.ServerId))
            message.Deliver(about, payload, NetSession.ServerId);
    }

    public void Disconnect(ulong clientId, string reason)
    {
        if (Clients.FirstOrDefault(peer => peer.ClientId == clientId) is { } client)
            Dismiss(client, reason);
    }

    public override void Poll()
    {
        base.Poll();
        // Runs after the poll, so a Hello that has just arrived still counts, and backwards,
        // because Dismiss takes the peer out of Peers.
        for (var i = Peers.Count - 1; i >= 0; i--)
        {
            if (!Peers[i].IsAdmitted && Session.App.Clock.Time - Peers[i].ConnectedAt > HelloSeconds)
                Dismiss(Peers[i], NetSession.ProtocolReason);
        }
    }

    public override void OnDisconnected(int connection, string? reason)
    {
        if (PeerAt(connection) is not { } peer)
            return;

        // Stops OnReceived from reading the rest of the packet in hand. Once the peer is off the
        // list, a second call for the connection returns early.
        peer.IsGone = true;
        Peers.Remove(peer);
        if (!peer.IsAdmitted)
            return;

        clientIds.Remove(peer.ClientId);
        Session.RaiseDisconnected(peer.ClientId);
        foreach (var owned in Objects.All.Where(each => each.OwnerId == peer.ClientId))
        {
            if (owned.Instance is null)
            {
                ChangeOwner(owned, NetSession.ServerId);
                continue;
            }

            Despawn(owned);
            owned.DestroyWhole();
        }
    }

    protected override NetComponent? Resolve(ulong objectId, int index)
    {
        // With lastObjectId at 7, ids 0 and 8 end the connection, while 5, once despawned, just
        // resolves to null.
        ProtocolException.Unless(objectId > 0 && objectId <= lastObjectId, "an object that never was");
        return base.Resolve(objectId, index);
    }

    // A former owner may have written before it learnt of its loss. It is told the value that holds instead.
    protected override bool MayWrite(Peer peer, ReplicatedState state)
    {
        var target = state.Component!.NetObject;
        var isOwner = target.OwnerId == peer.ClientId;
        // There are three outcomes: the owner's write counts, a former owner's is dropped and
        // answered, and a write by anyone else, or to a state that owners do not write, ends the
        // connection.
        ProtocolException.Unless(
            state.Writer == WrittenBy.Owner && (isOwner || target.WasOwnedBy(peer.ClientId)), "a write without permission");
        if (!isOwner)
        {
            state.WriteWhole(Scratch.Cleared());
            peer.QueueChange(state, Scratch.Written);
        }
        return isOwner;
    }

    protected override void ReadOwn(Record record, Peer peer, ref NetReader reader)
    {
        ProtocolException.Unless(record == Record.Hello && !peer.IsAdmitted, "an unknown record");
        var payload = reader.Block().ToArray();
        // Assigned before the verdict, since the request carries it. A refused client uses up its
        // number: if 1 is refused, the next gets 2.
        peer.ClientId = ++lastClientId;
        if (Session.Judge(new ApprovalRequest(peer.ClientId, payload, peer.PlayerId)) is { Approved: false } refusal)
        {
            Dismiss(peer, refusal.Reason);
            return;
        }

        // Admission and the Welcome come before RaiseConnected, so that what is queued for clients
        // during that call reaches this one too, behind its Welcome.
        peer.IsAdmitted = true;
        clientIds.Add(peer.ClientId);
        var welcome = peer.Begin(Record.Welcome);
        welcome.Packed(peer.ClientId);
        ObjectTable.Describe(welcome, Objects.All, Scratch);
        Session.RaiseConnected(peer.ClientId);
    }
}
