using Vesk.Online.Lobbies;
using Vesk.Server.Security;

namespace Vesk.Server.Lobbies;

// How seats are kept, lost and reported on.
public sealed partial class LobbyStore
{
    /// <summary>A lobby whose host has sent no heartbeat for this long is closed. One heartbeat may get lost.</summary>
    public static readonly TimeSpan LobbyTimeout = TimeSpan.FromSeconds(60);

    private static readonly TimeSpan SweepPeriod = TimeSpan.FromSeconds(1);

    public bool IsMember(string lobbyId, string playerId) =>
        Locked(() => lobbies.GetValueOrDefault(lobbyId)?.SeatOf(playerId) is not null);

    public string? IdOfCode(string lobbyCode) => Locked(() => WithCode(lobbyCode)?.Id);

    /// <summary>The id of the newest lobby that the player hosts.</summary>
    public string? HostedBy(string playerId) => Locked(() => lobbies.Values.LastOrDefault(lobby => lobby.HostId == playerId)?.Id);

    /// <summary>Keeps the caller's seat and, from the host, the lobby.</summary>
    public void Heartbeat(Caller caller, string id) => Locked(() =>
    {
        var lobby = Visit(caller, id);
        if (SeatIn(lobby, caller.PlayerId).PlayerId == lobby.HostId)
            lobby.LastHeartbeat = time.GetUtcNow();
    });

    /// <summary>Answers as soon as the caller has no seat in the lobby, or else after a while.</summary>
    public Task<SeatStatus> WatchAsync(Caller caller, string id) => Locked(() =>
        lobbies.GetValueOrDefault(id)?.SeatOf(caller.PlayerId)
            ?.Watch(time.GetUtcNow() + SeatStatus.Wait) ?? Task.FromResult(new SeatStatus(IsSeated: false)));

    /// <summary>Closes every lobby, which tells the members and lets the server stop without waiting for their watches.</summary>
    internal void CloseAll() => Locked(() => lobbies.Values.ToList().ForEach(lobby => Close(lobby, byMishap: true)));

    private void Sweep() => Locked(() =>
    {
        var now = time.GetUtcNow();
        foreach (var lobby in lobbies.Values.ToArray())
        {
            if (now - lobby.LastHeartbeat > LobbyTimeout)
                Close(lobby, byMishap: true);

            foreach (var seat in lobby.Seats.ToArray())
            {
                if (now - seat.LastSeen > SeatStatus.Timeout)
                    Unseat(lobby, seat, byMishap: true);
                else if (now >= seat.WatchedUntil)
                    seat.Answer(new SeatStatus(IsSeated: true));
            }
        }
    });

    private void Close(OpenLobby lobby, bool byMishap)
    {
        foreach (var seat in lobby.Seats.ToArray())
            Unseat(lobby, seat, byMishap);
    }

    private void Unseat(OpenLobby lobby, Seat seat, bool byMishap)
    {
        // A promoted host starts with a full period to send its first heartbeat.
        if (seat.PlayerId == lobby.HostId)
            lobby.LastHeartbeat = time.GetUtcNow();

        lobby.Seats.Remove(seat);
        lobby.Version++;
        if (lobby.Seats.Count == 0)
            lobbies.Remove(lobby.Id);

        seat.Answer(new SeatStatus(IsSeated: false, byMishap));
    }

    private T Locked<T>(Func<T> work)
    {
        lock (gate)
            return work();
    }

    private void Locked(Action work)
    {
        lock (gate)
            work();
    }
}
