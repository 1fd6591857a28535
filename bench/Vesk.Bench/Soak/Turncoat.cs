using System.Net;
using Vesk.Net.Transports;
using Vesk.Online.Relay;

namespace Vesk.Bench.Soak;

/// <summary>
/// A member who uses its true seat at the relay to send the host mangled bytes, inside the encryption. It comes back
/// whenever it is thrown out.
/// </summary>
/// <param name="samples">Packets of an honest client, its hello first.</param>
internal sealed class Turncoat(RelayServerData seat, List<byte[]> samples, TestWorld world) : ITransportListener, IDisposable
{
    private const int DatagramsPerFrame = 20;

    private readonly Random random = new(1);
    private readonly UdpReceiver door = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly List<byte[]> datagrams = [];
    private volatile SocketAddress? behindDoor;
    private UdpTransport? transport;
    private bool isAdmitted;
    private bool isOut = true;

    private RelayLink Link => field ??= OpenLink();

    /// <returns>How often the host threw it out.</returns>
    public int SendMangledPackets(int count)
    {
        var thrownOut = 0;
        for (var sent = 0; sent < count; sent++)
        {
            GetIn();
            transport!.Send(0, random.Mutate(random.OneOf(samples)), Delivery.Reliable);
            Step();
            Step();
            thrownOut += isOut ? 1 : 0;
        }
        return thrownOut;
    }

    /// <summary>One layer further down: the datagrams of the reliable transport itself.</summary>
    public void SendMangledDatagrams(int count)
    {
        for (var sent = 0; sent < count; sent++)
        {
            lock (datagrams)
                Link.Send(0, random.Mutate(random.OneOf(datagrams)));
            if (sent % DatagramsPerFrame == 0)
                Step();
        }
    }

    public void OnConnected(int connection, string? playerId) => transport!.Send(connection, samples[0], Delivery.Reliable);

    public void OnReceived(int connection, ReadOnlySpan<byte> packet) => isAdmitted = true;

    public void OnDisconnected(int connection, string? reason) => OnFailed();

    public void OnFailed() => (isAdmitted, isOut) = (false, true);

    public void Dispose()
    {
        transport?.Dispose();
        Link.Dispose();
        door.Dispose();
    }

    private RelayLink OpenLink()
    {
        var link = new RelayLink(seat, packet => door.Send(packet.Payload, behindDoor!));
        door.Start("Turncoat", (datagram, _) =>
        {
            lock (datagrams)
                datagrams.Add(datagram.ToArray());
            link.Send(0, datagram);
        });
        return link;
    }

    private void GetIn()
    {
        while (!isAdmitted)
        {
            if (isOut)
            {
                transport?.Dispose();
                (transport, isOut) = (UdpTransport.Connect(door.LocalEndPoint), false);
                behindDoor = new IPEndPoint(IPAddress.Loopback, transport.Port).Serialize();
                _ = Link;
            }
            Step();
        }
    }

    private void Step()
    {
        transport!.Flush(world.FrameSeconds);
        world.Step();
        transport.Poll(this);
    }
}
