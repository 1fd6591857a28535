using Vesk.Net.Transports;

namespace Vesk.Net;

/// <summary>Asks the server to be let in, and from then on mirrors what it is told.</summary>
internal sealed class ClientRole(NetSession session, ITransport transport) : Role(session, transport)
{
    public bool IsWelcomed { get; private set; }

    protected override int LargestPacket => ITransport.LargestPacket;

    public override void SendMessage(NetComponent about, NetMessage message, ReadOnlySpan<byte> payload, Recipients to)
    {
        if (message.IsRequest && Peers is [var server])
            server.QueueMessage(about, message.Id, payload);
    }

    public override void OnConnected(int connection, string? playerId)
    {
        base.OnConnected(connection, playerId);
        Peers[0].Begin(Record.Hello).Block(Session.ConnectionPayload);
    }

    public override void OnDisconnected(int connection, string? reason)
    {
        Peers.ForEach(server => server.IsGone = true);
        Peers.Clear();
        Session.End(new SessionEnd(reason, IsWelcomed));
    }

    protected override bool MayWrite(Peer peer, ReplicatedState state) => true;

    protected override void ReadOwn(Record record, Peer peer, ref NetReader reader)
    {
        ProtocolException.Unless(record == Record.Welcome != IsWelcomed, "a record out of turn");
        switch (record)
        {
            case Record.Welcome:
                Enter(peer, ref reader);
                break;
            case Record.Spawn:
                ObjectTable.Announce(Objects.AddDescribed(ref reader));
                break;
            case Record.Despawn:
                Remove(Objects.Find(reader.Packed()));
                break;
            case Record.Owner:
                var (target, owner) = (Objects.Find(reader.Packed()), reader.Packed());
                target?.SetOwner(owner);
                break;
            case Record.Place:
                var placed = Resolve(reader.Packed(), reader.PackedIndex());
                var pose = new NetReader(reader.Block());
                (placed as NetTransform)?.ReadWhole(ref pose);
                break;
            default:
                throw new ProtocolException("an unknown record");
        }
    }

    private void Enter(Peer server, ref NetReader reader)
    {
        LocalClientId = reader.Packed();
        IsWelcomed = server.IsAdmitted = true;
        var arrived = Objects.AddDescribed(ref reader);

        // What the server no longer lists was destroyed before this client came.
        foreach (var missing in Session.SceneObjects.Where(each => !each.IsSpawned))
            missing.DestroyWhole();

        ObjectTable.Announce(arrived);
        Session.RaiseConnected(LocalClientId);
    }

    private void Remove(NetObject? target)
    {
        if (target is null)
            return;

        Despawn(target);
        target.DestroyWhole();
    }
}
