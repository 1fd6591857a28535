using Vesk.Online.Relay;
using Vesk.Server.Lobbies;
using Vesk.Server.Security;
using Vesk.Server.Voice;

namespace Vesk.Server.Relay;

/// <summary>
/// All allocations and voice channels, in memory, and who may take a seat in them. Safe to call from any thread.
/// </summary>
internal sealed class RelayRooms : IDisposable
{
    private const int CodeLength = 6, MaxClients = 100, KeptPerHost = 4, MaxPerAddress = 1000, MaxRooms = 20_000;

    /// <summary>A full room gives away the seat of a client that has been silent for this long.</summary>
    private static readonly TimeSpan SeatTimeout = TimeSpan.FromSeconds(15);

    /// <summary>An allocation that no lobby keeps open ends when its host has been silent for this long.</summary>
    private static readonly TimeSpan AllocationTimeout = TimeSpan.FromSeconds(60);

    /// <summary>Someone removed from a lobby is out of its game and its voice channel within this time.</summary>
    private static readonly TimeSpan SweepPeriod = TimeSpan.FromSeconds(0.25);

    private readonly OrderedDictionary<Guid, Room> rooms = [];
    private readonly Lock gate = new();
    private readonly LobbyStore lobbies;
    private readonly TimeProvider time;
    private readonly ITimer sweeper;

    public RelayRooms(LobbyStore lobbies, TimeProvider time)
    {
        this.lobbies = lobbies;
        this.time = time;
        sweeper = time.CreateTimer(_ => Sweep(), null, SweepPeriod, SweepPeriod);
    }

    private IEnumerable<Allocation> Allocations => rooms.Values.OfType<Allocation>();

    public Participant Allocate(Caller caller, int maxClients)
    {
        Refusals.Require(maxClients is >= 1 and <= MaxClients, $"An allocation is for 1 to {MaxClients} connections.");
        lock (gate)
        {
            // Every game of a lobby allocates anew, so a host's oldest rooms make way.
            Allocations.Where(room => room.Host.PlayerId == caller.PlayerId).SkipLast(KeptPerHost - 1).ToList().ForEach(Close);
            if (rooms.Count >= MaxRooms || Allocations.Count(room => room.Host.Address == caller.Address) >= MaxPerAddress)
                throw Refusals.TooMany("The relay is full.");

            string code;
            do code = Secrets.NewCode(CodeLength);
            while (WithCode(code) is not null);

            return Open(new Allocation(caller, maxClients, code)).Admit(caller.PlayerId, time.GetTimestamp());
        }
    }

    public string JoinCodeOf(Caller caller, Guid id)
    {
        lock (gate)
        {
            return rooms.GetValueOrDefault(id) is Allocation room && room.Host.PlayerId == caller.PlayerId
                ? room.JoinCode
                : throw Refusals.NotFound("There is no such allocation.");
        }
    }

    public Participant Join(Caller caller, string code)
    {
        lock (gate)
        {
            if (WithCode(code.Trim()) is not { } room || room.Host.Environment != caller.Environment)
                throw Refusals.NotFound("No game has that join code.");
            if (room.Host.PlayerId == caller.PlayerId)
                throw Refusals.Conflict("The host cannot join its own game.");

            // A lobby shows its join code to anyone, so the code alone is not enough. The lobby may be younger than the room.
            room.LobbyId ??= lobbies.HostedBy(room.Host.PlayerId);
            if (room.LobbyId is not null && !lobbies.IsMember(room.LobbyId, caller.PlayerId))
                throw Refusals.Forbidden("Only the lobby's members may join its game.");

            RemoveOutsiders(room);
            room.Remove(caller.PlayerId);
            if (room.IsFull && room.Participants.Skip(1).FirstOrDefault(HasDropped) is { } dropped)
                room.Remove(dropped.PlayerId);
            return room.IsFull ? throw Refusals.Conflict("The game is full.") : room.Admit(caller.PlayerId, time.GetTimestamp());
        }
    }

    /// <summary>Seats a member in its lobby's voice channel, which exists while anyone has a seat in it.</summary>
    public Participant EnterChannel(Caller caller, string lobbyCode)
    {
        lock (gate)
        {
            // One answer for a wrong code and for a foreign lobby, so that codes cannot be guessed here.
            if (lobbies.IdOfCode(lobbyCode) is not { } id || !lobbies.IsMember(id, caller.PlayerId))
                throw Refusals.Forbidden("Only the lobby's members may enter its channel.");

            var room = rooms.Values.FirstOrDefault(room => room is VoiceChannel && room.LobbyId == id)
                ?? Open(new VoiceChannel { LobbyId = id });
            return room.Admit(caller.PlayerId, time.GetTimestamp());
        }
    }

    /// <summary>The participant that a handshake names.</summary>
    public Participant? Find(byte[] identity)
    {
        if (!RelayIdentity.TryRead(identity, out var roomId, out var seat))
            return null;
        lock (gate)
            return rooms.GetValueOrDefault(roomId)?.At(seat);
    }

    public void Dispose() => sweeper.Dispose();

    private bool HasDropped(Participant client) => client.HasHungUp || time.GetElapsedTime(client.LastHeard) > SeatTimeout;

    private Allocation? WithCode(string code) =>
        Allocations.FirstOrDefault(room => room.JoinCode.Equals(code, StringComparison.OrdinalIgnoreCase));

    private bool IsAbandoned(Room room) =>
        room is Allocation { LobbyId: null, Participants: [var host, ..] } &&
        time.GetElapsedTime(host.LastHeard) > AllocationTimeout && lobbies.HostedBy(host.PlayerId) is null;

    private void Sweep()
    {
        lock (gate)
        {
            for (var i = rooms.Count - 1; i >= 0; i--)
            {
                var room = rooms.GetAt(i).Value;
                RemoveOutsiders(room);
                if (room.IsOver || IsAbandoned(room))
                    Close(room);
            }
        }
    }

    private void RemoveOutsiders(Room room)
    {
        foreach (var participant in room.Participants)
        {
            if (room.LobbyId is { } lobbyId && !lobbies.IsMember(lobbyId, participant.PlayerId))
                room.Remove(participant.PlayerId);
        }
    }

    private Room Open(Room room) => rooms[room.Id] = room;

    private void Close(Room room)
    {
        Array.ForEach(room.Participants, participant => room.Remove(participant.PlayerId));
        rooms.Remove(room.Id);
    }
}
