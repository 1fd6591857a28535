/*
 * Carries packets over one LiteNetLib manager in manual mode, so the caller drives it: Poll takes
 * in what has arrived, and Flush lets the library do its timed work and sending. The factories
 * bind a socket and, on the connecting side, dial at once; through the relay, the socket is bound
 * to loopback and the traffic goes by a tunnel. The peers table is the shared state that decides
 * which library events reach the listener, and a connection number is the library's peer id.
 */
using System.Net;
using LiteNetLib;
using Vesk.Online.Relay;
using static System.Text.Encoding;

namespace Vesk.Net.Transports;

/// <summary>Reliable and unreliable packets over UDP, directly or through the relay.</summary>
public sealed class UdpTransport : ITransport
{
    private const string Key = "vesk-1";
    private const int MostConnections = 32;

    private readonly LiteNetManager manager;
    private readonly Dictionary<int, LiteNetPeer> peers = [];
    private ITransportListener? listener;
    private RelayTunnel? tunnel;

    private UdpTransport(IPEndPoint local, bool accepts)
    {
        var events = new EventBasedLiteNetListener();
        // The handler reads the tunnel field at the moment of a request, so it sees the tunnel
        // although that is assigned after this constructor.
        events.ConnectionRequestEvent += request =>
        {
            // Behind a tunnel, any other program on this machine is a stranger.
            var isStranger = tunnel is not null && tunnel.PlayerAt(request.RemoteEndPoint) is null;
            if (accepts && peers.Count < MostConnections && !isStranger)
                request.AcceptIfKey(Key);
            else
                request.RejectForce();
        };
        events.PeerConnectedEvent += Connected;
        events.PeerDisconnectedEvent += Disconnected;
        events.NetworkReceiveEvent += Received;

        // Dialling gives up after about 48 × 250 ms = 12 s, while an open connection may stay
        // silent for 15 s.
        manager = new LiteNetManager(events)
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            ReconnectDelay = 250,
            MaxConnectAttempts = 48,
            DisconnectTimeout = 15_000,
            MaxFragmentsCount = ITransport.LargestPacket / 1000,
        };
        if (!manager.StartInManualMode(local.Address, IPAddress.IPv6Any, local.Port))
            throw new IOException($"{local} is in use or not an address of this machine.");
    }

    public int Port => manager.LocalPort;

    /// <summary>Port 0 takes any free one.</summary>
    public static UdpTransport Listen(IPEndPoint local) => new(local, accepts: true);

    public static UdpTransport Connect(IPEndPoint server)
    {
        var local = IPAddress.IsLoopback(server.Address) ? IPAddress.Loopback : IPAddress.Any;
        var transport = new UdpTransport(new IPEndPoint(local, 0), accepts: false);
        transport.Dial(server);
        return transport;
    }

    /// <summary>Listens or connects through the relay, which tells the host who each client is.</summary>
    public static UdpTransport ThroughRelay(RelayServerData seat, bool asHost)
    {
        // A host's seat has no HostConnectionData and a client's must have it: for a client
        // without it, true != false holds and this throws.
        if (seat.Key.Length == 0 || seat.HostConnectionData is null != asHost)
            throw new IOException($"There is no relay seat for a {(asHost ? "host" : "client")}.");

        var transport = new UdpTransport(new IPEndPoint(IPAddress.Loopback, 0), accepts: asHost);
        transport.tunnel = new RelayTunnel(seat, transport.Port);
        if (transport.tunnel.HostAddress is { } host)
            transport.Dial(host);
        return transport;
    }

    public void Poll(ITransportListener listener)
    {
        this.listener = listener;
        while (tunnel is not null && tunnel.Departed.TryDequeue(out var address))
            Drop(address);
        manager.PollEvents();
        // Without a tunnel the left side is null and the comparison false; with one, silence
        // beyond 15 s is reported on every Poll while it lasts.
        if (tunnel?.Silence.TotalMilliseconds > manager.DisconnectTimeout)
            listener.OnFailed();
    }

    public void Send(int connection, ReadOnlySpan<byte> packet, Delivery delivery) =>
        peers.GetValueOrDefault(connection)?.Send(
            packet, delivery == Delivery.Reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);

    public void Flush(double seconds) => manager.ManualUpdate((float)(seconds * 1000));

    public void Disconnect(int connection, string reason)
    {
        // Removing the peer first makes it unknown, so Disconnected does not report a closing that
        // this side asked for.
        if (peers.Remove(connection, out var peer))
            peer.Disconnect(UTF8.GetBytes(reason));
    }

    public void Dispose()
    {
        manager.Stop();
        tunnel?.Dispose();
    }

    private void Dial(IPEndPoint server)
    {
        var peer = manager.Connect(server, Key);
        // Stored before it is connected, so that a failed attempt counts as known and reaches the
        // listener through Disconnected.
        peers[peer.Id] = peer;
    }

    private void Drop(IPEndPoint departed)
    {
        // Only the port is compared. The peer stays in the table, so unlike Disconnect this
        // closing is reported.
        if (peers.Values.FirstOrDefault(peer => peer.Port == departed.Port) is { } peer)
            manager.DisconnectPeerForce(peer);
    }

    private void Connected(LiteNetPeer peer)
    {
        var playerId = tunnel?.PlayerAt(peer);
        if (tunnel is not null && playerId is null)
        {
            // It lost its seat while connecting.
            manager.DisconnectPeerForce(peer);
            return;
        }

        peers[peer.Id] = peer;
        listener?.OnConnected(peer.Id, playerId);
    }

    private void Received(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod method)
    {
        if (IsKnown(peer))
            listener?.OnReceived(peer.Id, reader.GetRemainingBytesSpan());
    }

    /// <summary>
    /// The text is null unless the remote side closed the connection and sent data with it, so a
    /// timeout gives null.
    /// </summary>
    private void Disconnected(LiteNetPeer peer, DisconnectInfo info)
    {
        if (!IsKnown(peer))
            return;

        peers.Remove(peer.Id);
        var said = info is { Reason: DisconnectReason.RemoteConnectionClose, AdditionalData.IsNull: false };
        listener?.OnDisconnected(peer.Id, said ? UTF8.GetString(info.AdditionalData.GetRemainingBytesSpan()) : null);
    }

    // The library gives the id of a closed connection to a later one.
    private bool IsKnown(LiteNetPeer peer) => ReferenceEquals(peers.GetValueOrDefault(peer.Id), peer);
}
