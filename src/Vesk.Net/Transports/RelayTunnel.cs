using System.Collections.Concurrent;
using System.Net;
using Vesk.Online.Relay;

namespace Vesk.Net.Transports;

/// <summary>
/// Lets an ordinary UDP program on this machine talk through the relay. Each remote participant appears as a loopback address:
/// what the program sends there reaches that participant, and the participant's datagrams come from there.
/// </summary>
internal sealed class RelayTunnel : IDisposable
{
    private readonly ConcurrentDictionary<int, Door> doors = new();
    private readonly SocketAddress program;
    private readonly RelayLink link;
    private readonly Lock gate = new();
    private bool isDisposed;

    /// <param name="programPort">The loopback port of the program. No other sender is let through.</param>
    public RelayTunnel(RelayServerData seat, int programPort)
    {
        program = new IPEndPoint(IPAddress.Loopback, programPort).Serialize();
        lock (gate)
        {
            link = new RelayLink(seat, Receive);
            if (seat.HostConnectionData is { } host)
                HostAddress = Open(RelayPacket.SeatNumber(host), playerId: "").Address;
        }
    }

    /// <summary>Where a client finds its host; null on the host itself.</summary>
    public IPEndPoint? HostAddress { get; }

    /// <summary>How long the relay has been out of reach.</summary>
    public TimeSpan Silence => link.Silence;

    /// <summary>The signed-in player behind a loopback address while it has its seat; empty for a client's host.</summary>
    public string? PlayerAt(IPEndPoint source) =>
        doors.Values.FirstOrDefault(door => door.Address.Equals(source))?.PlayerId;

    /// <summary>The loopback addresses of clients that have lost their seats. The host takes them out as it drops each.</summary>
    public ConcurrentQueue<IPEndPoint> Departed { get; } = [];

    /// <summary>Passes on what the program has already sent, its goodbyes among it, and hangs up.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            foreach (var door in doors.Values)
                door.Dispose();
            link.Dispose();
        }
    }

    private void Receive(RelayPacket packet)
    {
        lock (gate)
        {
            if (isDisposed)
                return;

            if (packet.Kind == RelayPacketKind.Gone)
                Close(packet.Seat);
            else if (packet.Kind == RelayPacketKind.Introduction && !doors.ContainsKey(packet.Seat))
                Welcome(packet.Seat, packet.PlayerId);

            if (!packet.Payload.IsEmpty && doors.TryGetValue(packet.Seat, out var door))
                door.Deliver(packet.Payload);
        }
    }

    private void Welcome(int seat, string playerId)
    {
        // The newcomer may have taken someone's place, its own earlier one included. The relay reports any seat that is gone.
        foreach (var (other, door) in doors)
        {
            if (door.PlayerId == playerId)
                Close(other);
            else
                link.Send(other, []);
        }

        Open(seat, playerId);
    }

    private Door Open(int seat, string playerId) =>
        doors[seat] = new Door(playerId, program, datagram => link.Send(seat, datagram));

    private void Close(int seat)
    {
        if (!doors.TryRemove(seat, out var door))
            return;

        Departed.Enqueue(door.Address);
        door.Dispose();
    }

    /// <summary>The loopback socket that stands for one remote participant.</summary>
    private sealed class Door : IDisposable
    {
        private const int DrainMilliseconds = 200;

        private readonly UdpReceiver socket = new(new IPEndPoint(IPAddress.Loopback, 0));
        private readonly ManualResetEventSlim drained = new();
        private readonly SocketAddress program;
        private readonly SocketAddress own;

        public Door(string playerId, SocketAddress program, Action<ReadOnlySpan<byte>> passOn)
        {
            (PlayerId, this.program, own) = (playerId, program, Address.Serialize());
            socket.Start("Relay tunnel", (datagram, from) =>
            {
                if (from.Equals(program))
                    passOn(datagram);
                else if (from.Equals(own))
                    drained.Set();
            });
        }

        public string PlayerId { get; }

        public IPEndPoint Address => socket.LocalEndPoint;

        public void Deliver(ReadOnlySpan<byte> datagram) => socket.Send(datagram, program);

        public void Dispose()
        {
            // A datagram to itself queues behind everything that the program has sent.
            socket.Send([0], own);
            drained.Wait(DrainMilliseconds);
            socket.Dispose();
        }
    }
}
