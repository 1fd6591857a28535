/*
 * Wraps one RelayLink for the tests: its callback decodes each arriving payload as ASCII and
 * queues it in Heard, which the tests poll.
 */
using System.Collections.Concurrent;
using System.Text;
using Vesk.Harness;
using Vesk.Online.Relay;

namespace Vesk.Server.Tests.Relay;

/// <summary>A link to the relay that speaks in texts and remembers what it heard.</summary>
internal sealed class RelayPlayer : IDisposable
{
    public RelayPlayer(RelaySeat seat)
    {
        Seat = RelayPacket.SeatNumber(seat.ConnectionData);
        // Property initializers run before this body, so Heard exists even if a packet arrives at
        // once.
        Link = new RelayLink(seat.ToServerData(), packet =>
            Heard.Enqueue((packet.Kind, packet.Seat, packet.PlayerId, Encoding.ASCII.GetString(packet.Payload))));
    }

    public int Seat { get; }

    public RelayLink Link { get; }

    public ConcurrentQueue<(RelayPacketKind Kind, int Seat, string PlayerId, string Text)> Heard { get; } = [];

    public void Say(int toSeat, string text) => Link.Send(toSeat, Encoding.ASCII.GetBytes(text));

    public bool HasHeard(string text) => Heard.Any(heard => heard.Text == text);

    /// <summary>Repeats a text until it has arrived.</summary>
    public Task Tell(RelayPlayer listener, string text) => LiveServices.Until(() =>
    {
        // Sent again on each poll, so a lost packet only delays the wait. The same text may
        // therefore stand in Heard several times.
        Say(listener.Seat, text);
        return listener.HasHeard(text);
    });

    public void Dispose() => Link.Dispose();
}
