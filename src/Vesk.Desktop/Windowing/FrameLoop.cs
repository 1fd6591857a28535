using System.Diagnostics;
using System.Runtime.InteropServices;
using Vesk.Desktop.Rendering;

namespace Vesk.Desktop.Windowing;

/// <summary>Runs an application in a window, in real time, and sleeps through whatever a frame leaves over.</summary>
public sealed class FrameLoop(GameWindow window, Application app)
{
    /// <summary>Frames a second for a window in the background, which must keep up with the network and voice.</summary>
    private const float BackgroundRate = 30;

    private readonly WindowInput input = new(window, app);
    private readonly StageRenderer renderer = new(window, app.Options.Quality);
    private string shownScene = "";
    private bool wasSignalled;

    /// <summary>Returns when the application has quit.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
        var previous = Stopwatch.GetTimestamp();
        while (!app.HasQuit)
        {
            var start = Stopwatch.GetTimestamp();
            RunFrame(Stopwatch.GetElapsedTime(previous, start).TotalSeconds);
            previous = start;

            // Sleeps are cut to whole milliseconds, which leaves the last word to the display where it keeps time.
            var spare = TimeSpan.FromSeconds(1 / (window.HasFocus ? window.RefreshRate : BackgroundRate))
                - Stopwatch.GetElapsedTime(start);
            if (spare > TimeSpan.Zero)
                Thread.Sleep(spare);
        }
    }

    public void RunFrame(double seconds)
    {
        input.Pump();
        app.Step(seconds);
        if (window.IsOutOfSight)
            return;

        renderer.Draw(app);
        window.Present();
        if (shownScene == app.Scenes.CurrentName)
            return;

        shownScene = app.Scenes.CurrentName;
        using var scope = app.Enter();
        Log.Info($"Showing {shownScene}");
    }

    /// <summary>A signal counts as closing the window, so the player leaves their lobby. A second one ends it all.</summary>
    private void AskToQuit(PosixSignalContext signal)
    {
        signal.Cancel = !wasSignalled;
        wasSignalled = true;
        WindowInput.RequestClose();
    }
}
