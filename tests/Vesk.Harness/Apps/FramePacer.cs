using System.Diagnostics;

namespace Vesk.Harness;

/// <summary>Keeps a game without a window to sixty frames a real second.</summary>
public sealed class FramePacer
{
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1.0 / 60);

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private TimeSpan previous;
    private TimeSpan due;

    /// <returns>The seconds since the previous frame.</returns>
    public double WaitForFrame()
    {
        due += Frame;
        if (due - watch.Elapsed is { Ticks: > 0 } spare)
            Thread.Sleep(spare);
        else
            due = watch.Elapsed;

        (var before, previous) = (previous, watch.Elapsed);
        return (previous - before).TotalSeconds;
    }
}
