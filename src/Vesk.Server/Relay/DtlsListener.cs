using System.Collections.Concurrent;
using System.Net;
using Org.BouncyCastle.Tls;
using Vesk.Online.Relay;
using Vesk.Online.Relay.Dtls;

namespace Vesk.Server.Relay;

/// <summary>
/// Many DTLS sessions on one UDP port, told apart by the sender's address. A stranger costs nothing until it has echoed a cookie,
/// and then one of a bounded number of handshakes.
/// </summary>
internal sealed class DtlsListener : IDisposable
{
    private const int MaxHandshakes = 256, MaxHandshakesPerAddress = 64;

    private static readonly TimeSpan SweepPeriod = TimeSpan.FromSeconds(5), LongestSilence = TimeSpan.FromSeconds(60);

    private readonly ConcurrentDictionary<SocketAddress, Peer> peers = new();
    private readonly List<IPAddress> handshakes = [];
    private readonly AddressVerifier verifier;
    private readonly UdpReceiver socket;
    private readonly Func<byte[], Participant?> find;
    private readonly Action<Participant, RelayPacket> onPacket;
    private readonly TimeProvider time;
    private readonly ITimer sweeper;

    /// <param name="find">Gives the participant that a handshake claims to be.</param>
    /// <param name="onPacket">Runs on the one receiving thread.</param>
    public DtlsListener(
        IPEndPoint local, Func<byte[], Participant?> find, Action<Participant, RelayPacket> onPacket, TimeProvider time)
    {
        (this.find, this.onPacket, this.time) = (find, onPacket, time);
        socket = new UdpReceiver(local);
        verifier = new AddressVerifier(socket);
        sweeper = time.CreateTimer(_ => Sweep(), null, SweepPeriod, SweepPeriod);
        socket.Start("Relay forwarder", Receive);
    }

    public int Port => socket.LocalEndPoint.Port;

    public void Dispose()
    {
        sweeper.Dispose();
        foreach (var peer in peers.Values)
            peer.Session.Close();
        socket.Dispose();
    }

    private void Receive(ReadOnlySpan<byte> datagram, SocketAddress from)
    {
        // A live session is never given up for a new hello from its address, which anyone could replay.
        if (peers.TryGetValue(from, out var peer) && !peer.Session.IsClosed)
        {
            if (peer.Session.TryReceive(datagram, out var packet) && peer.Participant is { } participant)
                onPacket(participant, packet);
        }
        else if (verifier.Verify(datagram, from) is { } request)
        {
            BeginHandshake((IPEndPoint)socket.LocalEndPoint.Create(from), request);
        }
    }

    private void BeginHandshake(IPEndPoint remote, DtlsRequest request)
    {
        lock (handshakes)
        {
            // A client that is turned away repeats its hello.
            if (handshakes.Count >= MaxHandshakes || handshakes.Count(remote.Address.Equals) >= MaxHandshakesPerAddress)
                return;
            handshakes.Add(remote.Address);
        }

        var address = remote.Serialize();
        var peer = peers[address] = new Peer(new DtlsSession(datagram => socket.Send(datagram, address)));
        new Thread(() =>
        {
            Handshake(peer, request);
            lock (handshakes)
                handshakes.Remove(remote.Address);
        })
        { Name = "Relay handshake", IsBackground = true }.Start();
    }

    private void Handshake(Peer peer, DtlsRequest request)
    {
        Participant? claimed = null;
        if (!peer.Session.Accept(request, identity => (claimed = find(identity))?.Key) || claimed is null)
            return;

        claimed.LastHeard = time.GetTimestamp();
        claimed.Attach(peer.Session);
        peer.Participant = claimed;
    }

    private void Sweep()
    {
        foreach (var entry in peers)
        {
            if (entry.Value.Participant is { } participant && time.GetElapsedTime(participant.LastHeard) > LongestSilence)
                entry.Value.Session.Close();
            if (entry.Value.Session.IsClosed)
                peers.TryRemove(entry);
        }
    }

    private sealed class Peer(DtlsSession session)
    {
        public volatile Participant? Participant;

        public DtlsSession Session => session;
    }
}
