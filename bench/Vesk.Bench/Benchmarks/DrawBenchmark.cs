/*
 * Measures whole frames of a window on a virtual display: the ward in low and in high quality,
 * then an empty application for comparison. InWard seats four players, places them around the
 * patient and starts the monitor, and TimeFrames then runs the viewer's application while a
 * callback moves the others. Only the low quality mean has a budget. The display must be up and
 * named to SDL before the first window opens.
 */
using System.Diagnostics;
using SDL;
using Vesk.Desktop.Windowing;
using Vesk.Engine.Input;
using Vesk.Game.Devices;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Bench;

/// <summary>
/// A whole frame, from input to the picture on the display, in a real 1280×720 window on the software renderer: the
/// view from the foot of the bed, with the patient breathing, the monitor running and three other players moving about.
/// </summary>
internal sealed class DrawBenchmark : IBenchmark
{
    private const int WarmUpFrames = 90, Frames = 200;
    private const double FrameSeconds = 1.0 / 60;

    private static readonly Vector3 Patient = new(0, 1, 0.5f);
    /// <summary>
    /// Matched by position with the room's players, the viewer first.
    /// </summary>
    private static readonly Vector3[] Places = [new(0, 0, -1.9f), new(-1, 0, -0.2f), new(1, 0, 0.3f), new(1.3f, 0, -0.5f)];

    public string Name => "draw";

    public void Run(Report report)
    {
        using var display = new VirtualDisplay();
        // SDL reads both settings when its video starts, so they have to precede any window.
        SDL3.SDL_setenv_unsafe("DISPLAY", display.Name, 1);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "x11");

        var low = InWard(Quality.Low, display);
        report.AtMost("ward, low quality, mean", low.Average(), 33, "ms");
        report.Note("ward, low quality, 99th percentile", low.Percentile(99), "ms");
        report.Note("ward, high quality, mean", InWard(Quality.High, display).Average(), "ms");

        using var empty = new Application(new ApplicationOptions());
        report.Note("empty frame, mean", TimeFrames(empty, _ => { }).Average(), "ms");
    }

    private static List<double> InWard(Quality quality, VirtualDisplay display)
    {
        var viewer = new Seat(PlayerRol.Nurse) { Options = new() { Quality = quality } };
        using var room = Classroom.Start(exercise: 1, viewer, PlayerRol.Assistant, PlayerRol.Medic, PlayerRol.Nurse);
        room.Run(1);
        // Players and places are paired before the order is reversed, so each keeps its own place
        // and the viewer is the last to walk there.
        foreach (var (player, place) in room.Players.Zip(Places).Reverse())
        {
            player.WalkTo(place);
            player.AimAt(Patient);
        }

        room.Host.Do(() => room.Host.App.Scenes.FindFirst<MonitorController>()!.EncenderMonitor());
        room.Run(3);

        return TimeFrames(room.Host.App, frame =>
        {
            // Each of the others in turn steps aside and back, as people round a bed do.
            var walker = room.Players[1 + frame / 60 % 3].App.Input;
            // A and D are each held for 8 of the 60 frames, so the step back is as long as the
            // step aside.
            walker.Send(new KeyChanged(Key.A, Down: frame % 60 < 8));
            walker.Send(new KeyChanged(Key.D, Down: frame % 60 is >= 30 and < 38));
            room.World.Step();
            // Frame 45 lies within the warm-up, whose times are dropped.
            if (frame == WarmUpFrames / 2)
                display.SaveScreenshot(Path.Combine(AppContext.BaseDirectory, $"draw-{quality}.png"));
        });
    }

    private static List<double> TimeFrames(Application app, Action<int> beforeFrame)
    {
        using var window = new GameWindow(1280, 720);
        var loop = new FrameLoop(window, app);
        List<double> milliseconds = [];
        for (var frame = 0; frame < WarmUpFrames + Frames; frame++)
        {
            // Runs before the clock is read, so the other players' work stays out of the figure.
            beforeFrame(frame);
            var start = Stopwatch.GetTimestamp();
            loop.RunFrame(FrameSeconds);
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return milliseconds[WarmUpFrames..];
    }
}
