namespace Vesk.Online.Lobbies;

/// <summary>
/// Keeps one request waiting at the service, which answers it the moment the player's seat is gone.
/// It asks about a state and not for events, so nothing is missed between two requests.
/// </summary>
sealed class LobbyWatch(ServiceConnection connection, string path)
{
    static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(2);

    readonly CancellationTokenSource stop = new();
    Task? leaving, deleting;

    public void ExpectLeaving(Task call) => leaving = Either(leaving, call);

    public void ExpectDeletion(Task call) => deleting = Either(deleting, call);

    public void Stop() => stop.Cancel();

    public async Task RunAsync(Action onKicked, Action onDeleted)
    {
        try
        {
            while (await IsSeatedAsync())
                stop.Token.ThrowIfCancellationRequested();
        }
        catch (OperationCanceledException)
        {
            return;
        }

        // The news can overtake the answer to the player's own request that caused it.
        var notify = await SucceededAsync(deleting) ? onDeleted : await SucceededAsync(leaving) ? null : onKicked;
        if (!stop.IsCancellationRequested)
            notify?.Invoke();
    }

    async Task<bool> IsSeatedAsync()
    {
        try
        {
            return (await connection.CallAsync<SeatStatus>(HttpMethod.Get, path, cancel: stop.Token)).IsSeated;
        }
        catch (ServiceException error) when (error.Status == System.Net.HttpStatusCode.Unauthorized)
        {
            return false;
        }
        catch (ServiceException)
        {
            await Task.Delay(RetryDelay, connection.Time, stop.Token);
            return true;
        }
    }

    // After a double click the second request fails because the first one succeeded.
    static async Task Either(Task? earlier, Task later)
    {
        if (!await SucceededAsync(earlier))
            await later;
    }

    static async Task<bool> SucceededAsync(Task? call)
    {
        if (call is not null)
            await call.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        return call is { IsCompletedSuccessfully: true };
    }
}
