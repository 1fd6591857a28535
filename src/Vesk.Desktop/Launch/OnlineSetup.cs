using Vesk.Desktop.Sound;
using Vesk.Engine.Localization;
using Vesk.Game.Online;
using Vesk.Online;
using Vesk.Server.Hosting;

namespace Vesk.Desktop.Launch;

/// <summary>The game's way to the services: a school's server, or else this machine's, started here if need be.</summary>
internal sealed class OnlineSetup : IDisposable
{
    private readonly WebServer? embedded;
    private readonly Uri address;
    private readonly OnlineSettings settings;
    private readonly HttpMessageHandler handler;
    private readonly ServicesTakeover? takeover;
    private readonly TermSpreadsheet? spreadsheet;
    private OnlineServices? services;

    /// <param name="tell">Says what becomes of this machine's services later on, from any thread.</param>
    public OnlineSetup(LaunchOptions options, SettingsFile file, Action<string> tell)
    {
        settings = file.Read<OnlineSettings>("Game");
        spreadsheet = file.Read<TermSettings>("Terms").OpenSpreadsheet();
        if (options.Services is null)
            embedded = EmbeddedServer.StartUnlessRunningAsync(file.Embedded).GetAwaiter().GetResult();
        address = options.Services ?? embedded?.Address ?? file.Embedded.Url;

        var backend = options.Backend ?? address;
        settings.BackendUrl = backend.AbsoluteUri.TrimEnd('/') + "/";

        // Loopback may be plain HTTP, and neither a proxy nor a redirect may carry that off the machine.
        var sockets = new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !address.IsLoopback && !backend.IsLoopback };
        handler = sockets;
        if (options.Services is null && embedded is null)
            handler = takeover = new ServicesTakeover(sockets, file.Embedded, tell);
    }

    public string Description => $"Services at {address}{(embedded is null ? "" : ", running in this process")}";

    public void ProvideTo(Application app)
    {
        services = new OnlineServices(handler, address, app.Clock);
        services.Voice.Devices = new SdlVoiceDevices(app);
        app.Provide(services);
        app.Provide(settings);
        if (spreadsheet is not null)
            app.Provide(spreadsheet);
    }

    public void Dispose()
    {
        services?.Dispose();
        takeover?.StopAsync().AsTask().GetAwaiter().GetResult();
        handler.Dispose();
        spreadsheet?.Handler.Dispose();
        embedded?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
