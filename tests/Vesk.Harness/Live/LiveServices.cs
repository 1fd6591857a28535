using System.Runtime.CompilerServices;
using Vesk.Online;
using Vesk.Server;
using Vesk.Server.Hosting;

namespace Vesk.Harness;

/// <summary>The real server on free loopback ports and the real clock, for what only sockets can show.</summary>
public sealed class LiveServices : IAsyncDisposable
{
    private readonly SocketsHttpHandler handler = new() { UseProxy = false };
    private readonly List<OnlineServices> players = [];
    private readonly WebServer server;

    private LiveServices(WebServer server) => this.server = server;

    public Uri Address => server.Address;

    /// <param name="proxy">Put between every player and the relay.</param>
    public static async Task<LiveServices> StartAsync(UdpProxy? proxy = null)
    {
        var settings = new ServerSettings { Url = new Uri("http://127.0.0.1:0"), RelayPublicPort = proxy?.Port };
        var server = await WebServer.StartAsync(settings);
        proxy?.ForwardTo(server.RelayPort);
        return new LiveServices(server);
    }

    /// <summary>Waits for other threads or processes. The limit is generous, since only a failure ever reaches it.</summary>
    public static async Task Until(
        Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "", int pollMilliseconds = 10)
    {
        for (var deadline = Environment.TickCount64 + 60_000; !condition(); await Task.Delay(pollMilliseconds))
        {
            if (Environment.TickCount64 > deadline)
                throw new TimeoutException($"Never true: {what}");
        }
    }

    public async Task<OnlineServices> SignInAsync()
    {
        var player = new OnlineServices(handler, Address, TimeProvider.System);
        players.Add(player);
        await player.SignIn.SignInAnonymouslyAsync();
        return player;
    }

    public async ValueTask DisposeAsync()
    {
        players.ForEach(player => player.Dispose());
        await server.DisposeAsync();
        handler.Dispose();
    }
}
