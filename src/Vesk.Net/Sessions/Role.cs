using Vesk.Net.Transports;

namespace Vesk.Net;

/// <summary>One run of a session, from its start to its end: what the server and a client do alike.</summary>
internal abstract partial class Role : ITransportListener
{
    protected Role(NetSession session, ITransport transport)
    {
        (Session, Transport) = (session, transport);
        Objects = new ObjectTable(this, session);
    }

    public ObjectTable Objects { get; }

    /// <summary>For laying out one payload, which is copied or read before any game code runs again.</summary>
    public NetWriter Scratch { get; } = new();

    public ulong LocalClientId { get; protected set; }

    /// <summary>Counts the frames sent, so that poses can be put in order.</summary>
    public uint Stamp { get; private set; } = 1;

    protected NetSession Session { get; }

    protected ITransport Transport { get; }

    protected List<Peer> Peers { get; } = [];

    public abstract void SendMessage(NetComponent about, NetMessage message, ReadOnlySpan<byte> payload, Recipients to);

    public virtual void Despawn(NetObject target) => Objects.Remove(target);

    public void SendChange(ReplicatedState state, ReadOnlySpan<byte> change, ulong? author)
    {
        foreach (var peer in Peers)
        {
            if (peer.IsAdmitted && peer.ClientId != author)
                peer.QueueChange(state, change);
        }
    }

    public virtual void Poll() => Transport.Poll(this);

    public void SmoothPoses(float seconds)
    {
        foreach (var transform in Objects.Transforms)
            transform.Smooth(seconds);
    }

    /// <summary>Sends the frame's batch to each peer.</summary>
    /// <param name="samplePoses">Whether to look at the poses that this peer drives.</param>
    public void Flush(bool samplePoses)
    {
        foreach (var transform in Objects.Transforms)
        {
            if (transform.TakeUpdate(samplePoses, Stamp) is not { } update)
                continue;

            foreach (var peer in Peers)
            {
                if (peer.IsAdmitted && peer.ClientId != transform.DriverId)
                    peer.QueuePose(transform, update);
            }
        }

        foreach (var peer in Peers)
            peer.Flush();
        Transport.Flush(Session.App.Clock.FrameTime);
        Stamp++;
    }

    public void Close()
    {
        Flush(samplePoses: false);
        foreach (var peer in Peers)
            Transport.Disconnect(peer.Connection, NetSession.ClosedReason);
        Peers.Clear();
        Transport.Dispose();
        Objects.Clear();
    }

    public virtual void OnConnected(int connection, string? playerId) =>
        Peers.Add(new Peer(Transport, connection, playerId, Session.App.Clock.Time));

    public abstract void OnDisconnected(int connection, string? reason);

    public void OnFailed() => Session.End(new SessionEnd(Reason: null, WasConnected: Session.IsConnected));

    protected void Dismiss(Peer peer, string reason)
    {
        Transport.Disconnect(peer.Connection, reason);
        OnDisconnected(peer.Connection, reason);
    }

    protected Peer? PeerAt(int connection)
    {
        foreach (var peer in Peers)
        {
            if (peer.Connection == connection)
                return peer;
        }
        return null;
    }
}
