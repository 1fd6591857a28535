using Vesk.Net.Transports;

namespace Vesk.Net;

/// <summary>The other end of one connection, and what is waiting to be sent to it.</summary>
internal sealed class Peer(ITransport transport, int connection, string? playerId, double connectedAt)
{
    // A batch leaves early at this size, which keeps an honest one far below what a receiver accepts.
    private const int FullBatch = 16 * 1024;

    // What fits in one datagram, with room to spare for the relay.
    private const int FullDatagram = 900;

    private readonly NetWriter reliable = new();
    private readonly PoseBatch moving = new(Record.Moving);
    private readonly PoseBatch resting = new(Record.Resting);
    private uint? lastMessageId;

    public int Connection => connection;

    /// <summary>The player that the transport vouches for.</summary>
    public string? PlayerId => playerId;

    public double ConnectedAt => connectedAt;

    public ulong ClientId { get; set; }

    /// <summary>The handshake is over.</summary>
    public bool IsAdmitted { get; set; }

    public bool IsGone { get; set; }

    public NetWriter Begin(Record record)
    {
        if (reliable.Length >= FullBatch)
            SendReliable();

        reliable.Byte((byte)record);
        return reliable;
    }

    public NetWriter Begin(Record record, NetComponent about)
    {
        Begin(record).Packed(about.NetObject.Id);
        reliable.Packed((ulong)about.Index);
        return reliable;
    }

    public void QueueMessage(NetComponent about, uint id, ReadOnlySpan<byte> payload)
    {
        if (id == lastMessageId && reliable.Length < FullBatch)
            Begin(Record.SameMessage, about);
        else
            Begin(Record.Message, about).Fixed(id);

        reliable.Block(payload);
        lastMessageId = id;
    }

    public void QueueChange(ReplicatedState state, ReadOnlySpan<byte> change)
    {
        Begin(Record.Change, state.Component!).Packed((ulong)state.Index);
        reliable.Block(change);
    }

    public void QueuePose(NetTransform transform, in PoseUpdate update)
    {
        (update.AtRest ? resting : moving).Add(transform, update);
        if (moving.Length >= FullDatagram)
            SendMoving();
    }

    public void Flush()
    {
        if (resting.Length > 0)
            reliable.Bytes(resting.Finish());
        SendReliable();
        SendMoving();
    }

    private void SendReliable()
    {
        if (reliable.Length > 0)
            transport.Send(connection, reliable.Written, Delivery.Reliable);
        reliable.Cleared();
        lastMessageId = null;
    }

    private void SendMoving()
    {
        if (moving.Length > 0)
            transport.Send(connection, moving.Finish(), Delivery.Unreliable);
    }
}
