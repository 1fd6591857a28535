/*
 * Gives an application its online services, settings and socket transports, all for one backend
 * address, and owns the HTTP handler beneath the services until disposal.
 */
using Vesk.Game.Online;
using Vesk.Net.Transports;
using Vesk.Online;

namespace Vesk.Harness;

/// <summary>Provides an application with what the launcher would, for reaching services over real sockets.</summary>
public sealed class LiveConnection : IDisposable
{
    public const string LobbyPasswordPrefix = "testing";

    private readonly SocketsHttpHandler handler = new() { UseProxy = false };
    private readonly OnlineServices services;

    public LiveConnection(Application app, Uri address)
    {
        services = new OnlineServices(handler, address, app.Clock);
        app.Provide(services);
        app.Provide(new OnlineSettings { BackendUrl = address.AbsoluteUri, LobbyPasswordPrefix = LobbyPasswordPrefix });
        app.Provide<ITransports>(new SocketTransports());
    }

    public void Dispose()
    {
        // The services were built on this handler, so they are disposed while it still exists.
        services.Dispose();
        handler.Dispose();
    }
}
