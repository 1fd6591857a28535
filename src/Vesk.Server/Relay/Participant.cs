using System.Security.Cryptography;
using Vesk.Online.Relay;
using Vesk.Online.Relay.Dtls;

namespace Vesk.Server.Relay;

/// <summary>A signed-in player's seat in a room, with the key that only that player was given.</summary>
internal sealed class Participant(Room room, int seat, string playerId, long now)
{
    private readonly Lock gate = new();
    private volatile DtlsSession? session;
    private volatile bool isRemoved;

    public Room Room => room;

    /// <summary>Never reused within the room, so a late datagram cannot reach a successor.</summary>
    public int Seat => seat;

    public string PlayerId => playerId;

    public byte[] Key { get; } = RandomNumberGenerator.GetBytes(32);

    /// <summary>A timestamp of the server's clock.</summary>
    public long LastHeard { get; set; } = now;

    public bool HasHungUp => session is { IsClosed: true };

    /// <summary>Whether the host has answered this seat, and so has learnt whose it is.</summary>
    public bool IsKnownToHost { get; set; }

    /// <summary>Moves the seat to a session that has just proved the key.</summary>
    public void Attach(DtlsSession proven)
    {
        lock (gate)
        {
            session?.Close();
            session = proven;
            if (isRemoved)
                proven.Close();
        }

        room.OnConnected(this);
    }

    public void Send(RelayPacket packet) => session?.Send(packet);

    public void Remove()
    {
        lock (gate)
        {
            isRemoved = true;
            session?.Close();
        }
    }
}
