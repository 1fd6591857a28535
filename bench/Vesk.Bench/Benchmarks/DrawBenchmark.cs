using System.Diagnostics;
using SDL;
using Vesk.Content.Models.People;
using Vesk.Desktop.Windowing;
using Vesk.Game.Devices;
using Vesk.Game.Exercises.Patients;
using static Vesk.Game.Core.VeskPlayerManager;
using static Vesk.Game.Exercises.UT6Data;

namespace Vesk.Bench;

/// <summary>
/// A whole frame, from input to the picture on the display, in a real 1280×720 window on the software renderer: the
/// view from the foot of the bed, with the patient breathing, the monitor running and three others moving about.
/// </summary>
internal sealed class DrawBenchmark : IBenchmark
{
    private const int WarmUpFrames = 90, Frames = 200;
    private const double FrameSeconds = 1.0 / 30;

    private static readonly Vector3 Patient = new(0, 1, 0.5f);
    private static readonly Vector3[] Others = [new(-1, 0, -0.1f), new(1, 0, 0.3f), new(1.3f, 0, -0.5f)];

    public string Name => "draw";

    public void Run(Report report)
    {
        using var display = new VirtualDisplay();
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
        using var room = Classroom.Offline(exercise: 1, new Seat(PlayerRol.Nurse) { Options = new() { Quality = quality } });
        var app = room.Host.App;
        List<SceneObject> others = [];
        room.Host.Do(() =>
        {
            var patient = app.Scenes.FindFirst<PatientController>()!;
            patient.ChangePatientType(Genero.Mujer);
            patient.ChangePosition(1);
            app.Scenes.FindFirst<MonitorController>()!.InitialSetup(
                new Ejercicio { FCInicial = 82, SPO2Inicial = 96, FRInicial = 18, TC = 37.1f, BP = "128/76" });
            others.AddRange(Others.Select(place => app.Scenes.Add(Staff.Student.Standing().Root.At(place))));
            others.ForEach(other => other.LookAt(Patient with { Y = 0 }));
            app.Scenes.Add(new SceneObject("Foot of the bed").At(0, 1.62f, -1.9f).With(new Camera())).LookAt(Patient);
        });
        room.Run(3);

        return TimeFrames(app, frame =>
        {
            // Each in turn takes a few steps and then stands, as people round a bed do.
            var walker = frame / 60 % others.Count;
            others[walker].Position = Others[walker] + Vector3.Forward * 0.2f * MathF.Sin(frame * MathF.Tau / 60);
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
            beforeFrame(frame);
            var start = Stopwatch.GetTimestamp();
            loop.RunFrame(FrameSeconds);
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return milliseconds[WarmUpFrames..];
    }
}
