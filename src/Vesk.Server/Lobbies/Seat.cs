using Vesk.Online.Lobbies;

namespace Vesk.Server.Lobbies;

/// <summary>One player's membership of a lobby.</summary>
internal sealed class Seat(string playerId, LobbyData data, DateTimeOffset now)
{
    private TaskCompletionSource<SeatStatus>? watcher;

    public string PlayerId => playerId;

    public LobbyData Data { get; set; } = data;

    public DateTimeOffset LastSeen { get; set; } = now;

    public DateTimeOffset WatchedUntil { get; private set; }

    /// <summary>Waits for the next <see cref="Answer"/>. A seat keeps one watcher; an earlier one is sent home.</summary>
    public Task<SeatStatus> Watch(DateTimeOffset until)
    {
        Answer(new SeatStatus(IsSeated: true));
        WatchedUntil = until;
        watcher = new TaskCompletionSource<SeatStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
        return watcher.Task;
    }

    public void Answer(SeatStatus status)
    {
        watcher?.SetResult(status);
        watcher = null;
    }
}
