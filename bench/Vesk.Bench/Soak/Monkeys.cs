/*
 * Runs the random play once for each seed from 0 to 119, four at a time within this process.
 * Failures gather in a queue that the workers share, and are reported after the loop has ended.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vesk.Bench.Soak;

/// <summary>The tests' random play, with many more seeds. It needs no processes, and runs on the hand-driven clock.</summary>
internal sealed class Monkeys : IBenchmark
{
    private const int Rounds = 120, Actions = 150;

    public string Name => "soak-random";

    public bool RunsAlone => false;

    public void Run(Report report)
    {
        var watch = Stopwatch.StartNew();
        ConcurrentQueue<Exception> failures = [];
        Parallel.For(0, Rounds, new ParallelOptions { MaxDegreeOfParallelism = 4 }, seed =>
        {
            try
            {
                RandomPlay.Run(seed, Actions);
            }
            catch (InvalidOperationException failure)
            {
                // Collected rather than thrown, so that the remaining rounds still run. An
                // exception of another type ends the loop and leaves this method.
                failures.Enqueue(failure);
            }
        });

        foreach (var failure in failures)
            report.Fail($"{failure.Message}\n{failure.InnerException}");
        report.Survived($"{Rounds - failures.Count} of {Rounds} rounds of {Actions} random actions by three players, with outages");
        report.Note("took", Math.Round(watch.Elapsed.TotalSeconds), "s");
    }
}
