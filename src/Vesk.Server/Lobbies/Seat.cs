namespace Vesk.Server.Lobbies;

/// <summary>One player's membership of a lobby.</summary>
internal sealed class Seat(string playerId, LobbyData data, DateTimeOffset now)
{
    private TaskCompletionSource<bool>? watcher;

    public string PlayerId => playerId;

    public LobbyData Data { get; set; } = data;

    public DateTimeOffset LastSeen { get; set; } = now;

    public DateTimeOffset WatchedUntil { get; private set; }

    /// <summary>Waits for the next <see cref="Answer"/>. A seat keeps one watcher; an earlier one is sent home.</summary>
    public Task<bool> Watch(DateTimeOffset until)
    {
        Answer(isSeated: true);
        WatchedUntil = until;
        watcher = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        return watcher.Task;
    }

    public void Answer(bool isSeated)
    {
        watcher?.SetResult(isSeated);
        watcher = null;
    }
}
