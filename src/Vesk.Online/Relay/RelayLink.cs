using System.Net;
using System.Net.Sockets;
using Vesk.Online.Relay.Dtls;

namespace Vesk.Online.Relay;

/// <summary>
/// A participant's encrypted link to its seat at the relay. It connects in the background, keeps the seat alive, and connects
/// anew whenever the relay falls silent, as it does when this machine's address has changed. It never gives up by itself.
/// </summary>
public sealed class RelayLink : IDisposable
{
    private const int PingMilliseconds = 1000;
    private const int FirstPingsMilliseconds = 100;
    private const int LongestSilenceMilliseconds = 3500;

    private readonly RelayServerData seat;
    private readonly Action<RelayPacket> onPacket;
    private readonly ManualResetEventSlim disposed = new();
    private volatile DtlsSession? session;
    private volatile bool isConnected;
    private long lastHeard = Environment.TickCount64;

    /// <param name="onPacket">Runs on the link's own thread.</param>
    public RelayLink(RelayServerData seat, Action<RelayPacket> onPacket)
    {
        this.seat = seat;
        this.onPacket = onPacket;
        new Thread(StayConnected) { Name = "Relay link", IsBackground = true }.Start();
    }

    public bool IsConnected => isConnected;

    /// <summary>The time since the relay was last heard, or since the link was made.</summary>
    public TimeSpan Silence => TimeSpan.FromMilliseconds(Environment.TickCount64 - Volatile.Read(ref lastHeard));

    /// <summary>Sends from any thread, unreliably. In a voice channel everyone else gets it, whichever seat is named.</summary>
    public void Send(int toSeat, ReadOnlySpan<byte> payload)
    {
        if (payload.Length <= RelayPacket.MaxPayload)
            session?.Send(new RelayPacket(RelayPacketKind.Data, toSeat, payload));
    }

    /// <summary>Hangs up. The seat can be connected to again until someone else needs it.</summary>
    public void Dispose()
    {
        session?.Close();
        disposed.Set();
    }

    private void StayConnected()
    {
        do
        {
            try
            {
                if (Dns.GetHostAddresses(seat.Address).MinBy(address => address.AddressFamily) is { } relay)
                    Converse(new IPEndPoint(relay, seat.Port));
            }
            catch (Exception e) when (e is SocketException or ArgumentException)
            {
                // The name does not resolve, or there is no network, for now.
            }
        } while (!disposed.Wait(PingMilliseconds));
    }

    /// <summary>One session, on a socket of its own so that the relay cannot take it for the previous one.</summary>
    private void Converse(IPEndPoint relay)
    {
        var anyAddress = relay.AddressFamily == AddressFamily.InterNetwork ? IPAddress.Any : IPAddress.IPv6Any;
        var relayAddress = relay.Serialize();
        using var socket = new UdpReceiver(new IPEndPoint(IPAddress.IsLoopback(relay.Address) ? relay.Address : anyAddress, 0));
        var current = session = new DtlsSession(datagram => socket.Send(datagram, relayAddress));
        socket.Start("Relay receiver", (datagram, _) => Receive(current, datagram));

        if (!current.Connect(seat))
            return;

        Volatile.Write(ref lastHeard, Environment.TickCount64);
        while (!current.IsClosed && Silence.TotalMilliseconds < LongestSilenceMilliseconds)
        {
            current.Send(new RelayPacket(RelayPacketKind.Ping, 0));
            if (disposed.Wait(isConnected ? PingMilliseconds : FirstPingsMilliseconds))
                current.Close();
        }

        isConnected = false;
    }

    private void Receive(DtlsSession from, ReadOnlySpan<byte> datagram)
    {
        if (!from.TryReceive(datagram, out var packet))
            return;

        Volatile.Write(ref lastHeard, Environment.TickCount64);
        isConnected = true;
        if (packet.Kind != RelayPacketKind.Ping)
            onPacket(packet);
    }
}
