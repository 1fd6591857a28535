using System.Diagnostics;
using System.Globalization;
using Vesk.Desktop.Launch;
using Vesk.Game.Core;
using Vesk.Game.Exercises.Patients;
using static Vesk.Game.Core.VeskSceneManager;

namespace Vesk.Bench;

/// <summary>
/// Goes from the menu into the ward and times it. It runs as a process of its own, because the first load is the slow
/// one: nothing is compiled or meshed yet.
/// </summary>
internal sealed class WardLoad : Component
{
    public const string Command = "--load-ward";

    private const string Result = "Ward loaded: ";

    private readonly Stopwatch frame = new();
    private double longestFrame;

    public static (double Seconds, double LongestFrame) Measure()
    {
        using var game = new RealGame([Command], program: typeof(WardLoad).Assembly.Location);
        var figures = game.Process.WaitForLine(Result).Split(Result)[1].Split(' ');
        game.Close();
        return (double.Parse(figures[0], CultureInfo.InvariantCulture), double.Parse(figures[1], CultureInfo.InvariantCulture));
    }

    public static int Play()
    {
        Launcher.Play(new LaunchOptions { Language = "en" },
            app => app.Scenes.KeepAcrossLoads(app.Scenes.Add(new SceneObject(nameof(WardLoad)).With(new WardLoad()))));
        return 0;
    }

    protected override void OnFirstFrame() => StartRoutine(Load());

    protected override void OnFrame()
    {
        longestFrame = Math.Max(longestFrame, frame.Elapsed.TotalSeconds);
        frame.Restart();
    }

    private IEnumerable<Wait> Load()
    {
        while (App.Scenes.CurrentName != "MainMenu" || VeskM.S.VeskScene.IsLoading)
            yield return Wait.Frame;
        yield return Wait.Frame;

        var load = Stopwatch.StartNew();
        longestFrame = 0;
        VeskM.S.VeskPlayer.SetOfflineExercise(1);
        VeskM.S.VeskLobby.StarOffline(() => VeskM.S.VeskScene.LoadScene(AppScene.Game));
        while (App.Scenes.CurrentName != "Game")
            yield return Wait.Frame;

        // The patient is meshed only once chosen, and the ward is not ready until she has been drawn in it.
        var patient = App.Scenes.FindFirst<PatientController>()!.FemalePatient;
        while (!patient.Active || patient.GetAllBelow<MeshRenderer>().Any(part => part.Mesh.Indices.Length == 0))
            yield return Wait.Frame;
        yield return Wait.Frame;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{Result}{load.Elapsed.TotalSeconds} {longestFrame}"));
    }
}
