/*
 * Reads what a peer has sent. OnReceived looks up the peer and hands one record at a time to Read,
 * which handles the kinds that both sides accept and leaves the rest to ReadOwn. Records carry no
 * overall length, so each must be read to its end, even when its target is gone, or the next would
 * start at the wrong byte. A ProtocolException raised on the way, in an override too, ends the
 * connection, while records already applied stay applied.
 */
namespace Vesk.Net;

internal abstract partial class Role
{
    protected abstract int LargestPacket { get; }

    public void OnReceived(int connection, ReadOnlySpan<byte> packet)
    {
        if (PeerAt(connection) is not { } peer)
            return;

        try
        {
            ProtocolException.Unless(packet.Length <= LargestPacket, "an oversized packet");
            var reader = new NetReader(packet);
            // Starts empty for each packet, just as the sending Peer forgets its last id with each
            // reliable send.
            uint? messageId = null;
            while (!reader.AtEnd && !peer.IsGone)
                Read(peer, ref reader, ref messageId);
        }
        catch (ProtocolException fault)
        {
            Log.Warning($"Disconnecting from peer {peer.ClientId}, which sent {fault.Message}.");
            Dismiss(peer, NetSession.ProtocolReason);
        }
    }

    /// <summary>Reads a record that only this side receives.</summary>
    protected abstract void ReadOwn(Record record, Peer peer, ref NetReader reader);

    /// <summary>Whether a change from this peer counts. Throws if the peer cannot have believed that it does.</summary>
    protected abstract bool MayWrite(Peer peer, ReplicatedState state);

    /// <summary>Null for what was destroyed while the record was on its way.</summary>
    protected virtual NetComponent? Resolve(ulong objectId, int index)
    {
        if (Objects.Find(objectId) is not { } target)
            return null;

        // Only the upper end is checked here. A component that was destroyed gives null instead of
        // a fault.
        ProtocolException.Unless(index < target.Members.Length, "an unknown component");
        return target.Members[index] is { IsDestroyed: false } member ? member : null;
    }

    private void Read(Peer peer, ref NetReader reader, ref uint? messageId)
    {
        var record = (Record)reader.Byte();
        switch (record)
        {
            // Before admission these kinds fall through to ReadOwn, where the server throws.
            case Record.Message or Record.SameMessage when peer.IsAdmitted:
                var target = Resolve(reader.Packed(), reader.PackedIndex());
                // A Message with id 7 and two SameMessage records after it deliver id 7 three
                // times. The id comes after the target and before the block, as Peer.QueueMessage
                // writes them.
                messageId = record == Record.Message ? reader.Fixed<uint>() : messageId;
                ProtocolException.Unless(messageId is not null, "a message without an id");
                Deliver(peer, target, messageId.Value, reader.Block());
                break;
            case Record.Change when peer.IsAdmitted:
                Change(peer, Resolve(reader.Packed(), reader.PackedIndex()), reader.PackedIndex(), reader.Block());
                break;
            case Record.Moving or Record.Resting:
                ReadPoses(peer, ref reader, record == Record.Resting);
                break;
            default:
                ReadOwn(record, peer, ref reader);
                break;
        }
    }

    private void Deliver(Peer peer, NetComponent? target, uint id, ReadOnlySpan<byte> payload)
    {
        if (target is null)
            return;

        var message = target.Declared.Message(id);
        // Holds on the server for requests only, and on a client for anything but a request.
        ProtocolException.Unless(message is not null && message.IsRequest == this is ServerRole, "an unknown message");
        message.Deliver(target, payload, peer.ClientId);
    }

    private void Change(Peer peer, NetComponent? target, int index, ReadOnlySpan<byte> change)
    {
        if (target is null)
            return;

        ProtocolException.Unless(index < target.States.Length, "a write to an unknown value");
        if (MayWrite(peer, target.States[index]))
            target.States[index].Apply(change, peer.ClientId);
    }

    // Poses can overtake the handshake and lag behind a change of owner, so one that does not fit is just dropped.
    private void ReadPoses(Peer peer, ref NetReader reader, bool atRest)
    {
        var batch = new PoseBatch.Reader(ref reader, atRest);
        while (batch.Next(ref reader) is var (objectId, index, update))
        {
            // Tested for each pose and not before the loop, so that the reader gets past the batch
            // even if nothing in it counts.
            if (peer.IsAdmitted && Resolve(objectId, index) is NetTransform transform)
                transform.Receive(update, peer.ClientId);
        }
    }
}
