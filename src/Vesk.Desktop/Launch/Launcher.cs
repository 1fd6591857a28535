using Vesk.Content;
using Vesk.Desktop.Sound;
using Vesk.Desktop.Windowing;
using Vesk.Engine.Audio;
using Vesk.Hands.Headsets;
using Vesk.Hands.Simulator;
using Vesk.Net.Transports;
using Vesk.Samples;
using Vesk.Server.Hosting;

namespace Vesk.Desktop.Launch;

/// <summary>Gives the game what a device would, and plays it in a window until it quits.</summary>
internal static class Launcher
{
    /// <param name="script">Lets a benchmark act in the game in place of a person.</param>
    public static void Play(LaunchOptions options, Action<Application>? script = null)
    {
        _ = Task.Run(Engine.UI.Painter.WarmUp);
        using var online = new OnlineSetup(options, Settings(), tell: line => WriteToConsole(new(LogLevel.Info, line)));
        using var window = new GameWindow();
        using var sounds = new SoundEffects();
        using var app = new Application(new ApplicationOptions
        {
            Platform = options.Touch ? Platform.Android : Platform.Desktop,
            IsMobile = options.Touch,
            IsEditor = options.Editor,
            Language = options.Language,
            Quality = options.Quality ?? (window.IsSoftwareRendered ? Quality.Low : Quality.High),
            PersistentDataPath = DataFolder(),
            UseWorkerThreads = true,
        });
        app.Stage.ScreenSize = window.Size;
        app.Logged += WriteToConsole;
        app.Provide<ITransports>(new SocketTransports());
        WriteToConsole(new(LogLevel.Info, $"Vesk {app.Options.Version}, {app.Options.Quality} quality on {window.RendererName}"));
        WriteToConsole(new(LogLevel.Info, online.Description));
        online.ProvideTo(app);
        app.Provide<ISoundOutput>(sounds);
        app.Provide(Headset(active: options.Headset));

        if (options.Scene is { } sample)
            SampleScenes.Start(app, sample);
        else
            VeskGame.Start(app);
        script?.Invoke(app);
        new FrameLoop(window, app).Run();
    }

    /// <summary>The person's own folder for what outlives a run. On Linux, XDG_DATA_HOME moves it.</summary>
    public static string DataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Vesk");

    public static SettingsFile Settings() => new(DataFolder(), ShippedSettings);

    /// <summary>The settings.json that comes with the program, built into it too, for a copy that lost the file.</summary>
    public static Stream ShippedSettings() => typeof(Launcher).Assembly.GetManifestResourceStream("settings.json")!;

    private static HeadsetRuntime Headset(bool active)
    {
        var runtime = new HeadsetRuntime(new SimulatedHeadset());
        if (active)
        {
            runtime.InitializeLoader();
            runtime.Start();
        }
        return runtime;
    }

    private static void WriteToConsole(LogEntry entry) =>
        (entry.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine($"{DateTime.Now:HH:mm:ss.fff} {entry}");
}
