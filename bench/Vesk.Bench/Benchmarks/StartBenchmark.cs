namespace Vesk.Bench;

/// <summary>How long a person waits for the menu.</summary>
internal sealed class StartBenchmark : IBenchmark
{
    private const int Runs = 5;

    public string Name => "start";

    public void Run(Report report)
    {
        var starts = Enumerable.Range(0, Runs).Select(_ => SecondsToMenu()).ToList();
        report.AtMost($"process start to menu drawn, median of {Runs}", starts.Median(), 2, "s");
        report.Note("slowest", starts.Max(), "s");
    }

    private static double SecondsToMenu()
    {
        using var game = new RealGame();
        game.WaitForScene("MainMenu");
        var seconds = game.Age.TotalSeconds;
        game.Close();
        return seconds;
    }
}
