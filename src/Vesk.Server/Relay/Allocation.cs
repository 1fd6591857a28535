/*
 * Routes relay packets in a star around seat 0, which goes to the first participant admitted, the
 * host. Forward sends client payloads to the host and host payloads to the seat they name.
 * IsKnownToHost decides whether a client's packet also carries its player id, and OnConnected
 * clears it when the host connects.
 */
using Vesk.Online.Relay;
using Vesk.Server.Security;

namespace Vesk.Server.Relay;

/// <summary>A game's room: the host reaches each client, and a client reaches only the host.</summary>
internal sealed class Allocation(Caller host, int maxClients, string joinCode) : Room
{
    public const int HostSeat = 0;

    public Caller Host => host;

    public string JoinCode => joinCode;

    /// <summary>
    /// Participants includes the host, so with maxClients 4 the room is full at 5 participants.
    /// </summary>
    public bool IsFull => Participants.Length > maxClients;

    public override bool IsOver => At(HostSeat) is null;

    public override void Forward(Participant from, int toSeat, ReadOnlySpan<byte> payload)
    {
        if (from.Seat != HostSeat)
        {
            // A client's toSeat is ignored. Introductions repeat until the host first sends to
            // this seat, so losing one datagram does not leave the client unnamed.
            At(HostSeat)?.Send(from.IsKnownToHost
                ? new RelayPacket(RelayPacketKind.Data, from.Seat, payload)
                : new RelayPacket(RelayPacketKind.Introduction, from.Seat, payload, from.PlayerId));
        }
        else if (At(toSeat) is { } client)
        {
            client.IsKnownToHost = true;
            client.Send(new RelayPacket(RelayPacketKind.Data, HostSeat, payload));
        }
        else
        {
            from.Send(new RelayPacket(RelayPacketKind.Gone, toSeat));
        }
    }

    /// <summary>A host that connects anew may have forgotten who is who.</summary>
    public override void OnConnected(Participant participant)
    {
        if (participant.Seat == HostSeat)
            Array.ForEach(Participants, client => client.IsKnownToHost = false);
    }
}
