using System.Net;
using LiteNetLib;
using static System.Text.Encoding;

namespace Vesk.Net.Transports;

/// <summary>Something that carries a <see cref="UdpTransport"/>'s datagrams between loopback sockets and the far side.</summary>
public interface ITunnel : IDisposable
{
    bool HasFailed { get; }

    /// <summary>The authenticated player whose datagrams come from this loopback address, if any.</summary>
    string? PlayerAt(IPEndPoint source);
}

/// <summary>Reliable and unreliable packets over UDP.</summary>
public sealed class UdpTransport : ITransport
{
    private const string Key = "vesk-1";
    private const int MostConnections = 32;

    private readonly LiteNetManager manager;
    private readonly Dictionary<int, LiteNetPeer> peers = [];
    private ITransportListener? listener;

    private UdpTransport(IPEndPoint local, bool accepts)
    {
        var events = new EventBasedLiteNetListener();
        events.ConnectionRequestEvent += request =>
        {
            if (accepts && peers.Count < MostConnections)
                request.AcceptIfKey(Key);
            else
                request.RejectForce();
        };
        events.PeerConnectedEvent += Connected;
        events.PeerDisconnectedEvent += Disconnected;
        events.NetworkReceiveEvent += Received;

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

    /// <summary>Disposed with this transport, after its last datagrams have been handed over.</summary>
    public ITunnel? Tunnel { get; set; }

    /// <summary>Port 0 takes any free one.</summary>
    public static UdpTransport Listen(IPEndPoint local) => new(local, accepts: true);

    public static UdpTransport Connect(IPEndPoint server)
    {
        var local = IPAddress.IsLoopback(server.Address) ? IPAddress.Loopback : IPAddress.Any;
        var transport = new UdpTransport(new IPEndPoint(local, 0), accepts: false);
        var peer = transport.manager.Connect(server, Key);
        transport.peers[peer.Id] = peer;
        return transport;
    }

    public void Poll(ITransportListener listener)
    {
        this.listener = listener;
        manager.PollEvents();
        if (Tunnel is { HasFailed: true })
            listener.OnFailed();
    }

    public void Send(int connection, ReadOnlySpan<byte> packet, Delivery delivery) =>
        peers.GetValueOrDefault(connection)?.Send(
            packet, delivery == Delivery.Reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);

    public void Flush(double seconds) => manager.ManualUpdate((float)(seconds * 1000));

    public void Disconnect(int connection, string reason)
    {
        if (peers.Remove(connection, out var peer))
            peer.Disconnect(UTF8.GetBytes(reason));
    }

    public void Dispose()
    {
        manager.Stop();
        Tunnel?.Dispose();
    }

    private void Connected(LiteNetPeer peer)
    {
        peers[peer.Id] = peer;
        listener?.OnConnected(peer.Id, Tunnel?.PlayerAt(new IPEndPoint(peer.Address, peer.Port)));
    }

    private void Received(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod method)
    {
        if (IsKnown(peer))
            listener?.OnReceived(peer.Id, reader.GetRemainingBytesSpan());
    }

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
