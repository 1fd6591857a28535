using Microsoft.Extensions.Hosting;

namespace Vesk.Server.Hosting;

/// <summary>Leaves stopping and the process's signals to whoever built the server, which may be a game window.</summary>
internal sealed class OwnedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
