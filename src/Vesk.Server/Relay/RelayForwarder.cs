using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Hosting;
using Vesk.Online.Relay;
using Vesk.Server.Hosting;

namespace Vesk.Server.Relay;

/// <summary>
/// The relay's UDP port. It opens when run as a hosted service; until then seats are granted but nothing is forwarded.
/// </summary>
internal sealed class RelayForwarder(ServerSettings settings, RelayRooms rooms, TimeProvider time) : IHostedService, IDisposable
{
    private DtlsListener? listener;

    public ushort Port => (ushort)(listener?.Port ?? 0);

    public Task StartAsync(CancellationToken cancellationToken)
    {
        var address = IPAddress.TryParse(settings.Url.DnsSafeHost, out var given) ? given : IPAddress.Loopback;
        var local = new IPEndPoint(address, settings.RelayPort ?? settings.Url.Port);
        try
        {
            listener = new DtlsListener(local, rooms.Find, Forward, time);
        }
        catch (SocketException error)
        {
            throw new SetupException($"Cannot listen on {local} (UDP): {error.Message}.", error);
        }

        return Task.CompletedTask;
    }

    public Task StopAsync(CancellationToken cancellationToken)
    {
        Dispose();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Tells a participant its key and where the relay is: by default, under the name that it reached the services by.
    /// </summary>
    public RelaySeat Describe(Participant participant, HttpRequest request) => new(
        settings.RelayPublicAddress ?? request.Host.Host.Trim('[', ']'),
        settings.RelayPublicPort ?? Port,
        participant.Room.Id,
        participant.Key,
        RelayPacket.SeatBytes(participant.Seat),
        participant is { Room: Allocation, Seat: not Allocation.HostSeat } ? RelayPacket.SeatBytes(Allocation.HostSeat) : null,
        RelayIdentity.Of(participant.Room.Id, participant.Seat));

    public void Dispose() => Interlocked.Exchange(ref listener, null)?.Dispose();

    private void Forward(Participant from, RelayPacket packet)
    {
        from.LastHeard = time.GetTimestamp();
        if (packet.Kind == RelayPacketKind.Ping)
            from.Send(new RelayPacket(RelayPacketKind.Ping, from.Seat));
        else if (packet.Kind == RelayPacketKind.Data)
            from.Room.Forward(from, packet.Seat, packet.Payload);
    }
}
