namespace Vesk.Server.Hosting;

/// <summary>Gives a game window services on this machine, so that one command is enough to play.</summary>
public static class EmbeddedServer
{
    /// <summary>Starts the services, or returns null if they already run at that address.</summary>
    /// <exception cref="SetupException">They cannot start, for instance because another program has the port.</exception>
    public static async Task<WebServer?> StartUnlessRunningAsync(ServerSettings settings)
    {
        try
        {
            return await WebServer.StartAsync(settings);
        }
        catch (SetupException)
        {
            // Asking only after losing the port also settles two windows that open at the same moment.
            if (await AnswersAsync(settings.Url))
                return null;
            throw;
        }
    }

    private static async Task<bool> AnswersAsync(Uri address)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(5) };
        for (var attempt = 0; attempt < 5; attempt++)
        {
            try
            {
                return await client.GetStringAsync(address) == WebServer.Greeting;
            }
            catch (HttpRequestException error) when (error.HttpRequestError == HttpRequestError.ConnectionError)
            {
                // The other window may hold the relay's port and not yet the web server's.
                await Task.Delay(TimeSpan.FromSeconds(0.4));
            }
            catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
            {
                break;
            }
        }
        return false;
    }
}
