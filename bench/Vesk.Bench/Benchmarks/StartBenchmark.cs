/*
 * Times the start of the program up to its menu, and then the way from the menu into the ward,
 * five times each. Every sample comes from a new process, so none gains from code that an earlier
 * one has compiled.
 */
namespace Vesk.Bench;

/// <summary>How long a person waits for the menu, and then for the ward.</summary>
internal sealed class StartBenchmark : IBenchmark
{
    private const int Runs = 5;

    public string Name => "start";

    public void Run(Report report)
    {
        var starts = Enumerable.Range(0, Runs).Select(_ => SecondsToMenu()).ToList();
        report.AtMost($"process start to menu drawn, median of {Runs}", starts.Median(), 2, "s");
        report.Note("slowest", starts.Max(), "s");

        var loads = Enumerable.Range(0, Runs).Select(_ => WardLoad.Measure()).ToList();
        report.AtMost($"menu to ward and patient drawn, median of {Runs}", loads.Select(load => load.Seconds).Median(), 2, "s");
        report.Note("slowest", loads.Max(load => load.Seconds), "s");
        report.Note("longest frame of a load (a peer gives up after 15 s)", loads.Max(load => load.LongestFrame), "s");
    }

    private static double SecondsToMenu()
    {
        using var game = new RealGame();
        game.WaitForScene("MainMenu");
        // Read before closing, so that the shutdown is not counted.
        var seconds = game.Age.TotalSeconds;
        game.Close();
        return seconds;
    }
}
