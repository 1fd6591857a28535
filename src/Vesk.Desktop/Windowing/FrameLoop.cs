using System.Diagnostics;
using System.Runtime.InteropServices;
using Vesk.Desktop.Rendering;

namespace Vesk.Desktop.Windowing;

/// <summary>Runs an application in a window, in real time, and sleeps through whatever a frame leaves over.</summary>
public sealed class FrameLoop(GameWindow window, Application app)
{
    /// <summary>Frames a second for a window that nobody is using, which must still keep up with the network.</summary>
    private const float RestingRate = 30;

    private const double SecondsUntilResting = 2, SecondsBetweenStills = 0.5;

    private readonly WindowInput input = new(window, app);
    private readonly StageRenderer renderer = new(window, app.Options.Quality);
    private readonly StageWatch watch = new();
    private double lastDrawn;
    private string shownScene = "";
    private bool wasSignalled;

    // A software renderer pays for every frame with the processor, so it also rests while the player only watches.
    private bool IsResting =>
        !window.HasFocus || (window.IsSoftwareRendered && app.Clock.RealTime - input.LastUsed > SecondsUntilResting);

    /// <summary>Returns when the application has quit.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
        var previous = Stopwatch.GetTimestamp();
        while (!app.HasQuit)
        {
            var start = Stopwatch.GetTimestamp();
            Step(Stopwatch.GetElapsedTime(previous, start).TotalSeconds);
            if (NeedsDrawing())
                Draw();
            previous = start;

            // Sleeps are cut to whole milliseconds, which leaves the last word to the display where it keeps time.
            var rate = IsResting ? RestingRate : window.RefreshRate;
            var spare = TimeSpan.FromSeconds(1 / rate) - Stopwatch.GetElapsedTime(start);
            if (spare > TimeSpan.Zero)
                Thread.Sleep(spare);
        }
    }

    /// <summary>One whole frame, drawn whether it changed or not.</summary>
    public void RunFrame(double seconds)
    {
        Step(seconds);
        Draw();
    }

    private void Step(double seconds)
    {
        input.Pump();
        app.Step(seconds);
    }

    // A still picture is drawn now and then all the same, in case another window has left a hole in it.
    private bool NeedsDrawing() =>
        !window.IsOutOfSight && (!IsResting || watch.HasChanged(app) || app.Clock.RealTime - lastDrawn > SecondsBetweenStills);

    private void Draw()
    {
        lastDrawn = app.Clock.RealTime;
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
