using Vesk.Server;
using Vesk.Server.Hosting;

namespace Vesk.Desktop.Launch;

/// <summary>
/// Sends requests to the services that another window on this machine runs, and starts them in this process once that
/// window has closed, so that nobody is left unable to log in. Accounts and grades are in the data folder that the
/// windows share; the lobbies were the closed window's, and are gone as after a restart.
/// </summary>
internal sealed class ServicesTakeover(HttpMessageHandler inner, ServerSettings settings, Action<string> tell)
    : DelegatingHandler(inner)
{
    private readonly SemaphoreSlim starting = new(1, 1);
    private bool isStopped;

    /// <summary>The services, once this process has had to start them.</summary>
    public WebServer? Server { get; private set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        try
        {
            return await base.SendAsync(request, cancel).ConfigureAwait(false);
        }
        catch (HttpRequestException error) when (error.HttpRequestError == HttpRequestError.ConnectionError
            && request.RequestUri?.Authority == settings.Url.Authority)
        {
            if (!await TakeOverAsync().ConfigureAwait(false))
                throw;
        }

        // Nothing reached the services, so the request can go again as it stands; once only, whatever the answer.
        return await base.SendAsync(request, cancel).ConfigureAwait(false);
    }

    /// <summary>Waits for a start that is under way, so that the services stop with the window.</summary>
    public async ValueTask StopAsync()
    {
        await starting.WaitAsync().ConfigureAwait(false);
        try
        {
            isStopped = true;
            if (Server is { } server)
                await server.DisposeAsync().ConfigureAwait(false);
        }
        finally
        {
            starting.Release();
        }
    }

    /// <returns>Whether the services should answer now, from this process or from another window that was quicker.</returns>
    private async Task<bool> TakeOverAsync()
    {
        await starting.WaitAsync().ConfigureAwait(false);
        try
        {
            if (Server is not null || isStopped)
                return !isStopped;

            // Off the caller's thread, which may be the frame's: building the services takes a moment.
            Server = await Task.Run(() => EmbeddedServer.StartUnlessRunningAsync(settings)).ConfigureAwait(false);
            tell(Server is null
                ? $"Another window has started the services at {settings.Url} again"
                : $"The services at {Server.Address} had stopped, and run in this process now");
            return true;
        }
        catch (SetupException error)
        {
            tell($"The services had stopped and cannot be started here: {error.Message}");
            return false;
        }
        finally
        {
            starting.Release();
        }
    }
}
