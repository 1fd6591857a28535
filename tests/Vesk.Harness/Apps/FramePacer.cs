using System.Diagnostics;

namespace Vesk.Harness;

/// <summary>Keeps a game without a window to sixty frames a real second, or to a headset's rate.</summary>
public sealed class FramePacer(double framesPerSecond = 60)
{
    private readonly TimeSpan frame = TimeSpan.FromSeconds(1 / framesPerSecond);

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private TimeSpan previous;
    private TimeSpan due;

    /// <returns>The seconds since the previous frame.</returns>
    public double WaitForFrame()
    {
        due += frame;
        if (due - watch.Elapsed is { Ticks: > 0 } spare)
            Thread.Sleep(spare);
        else
            due = watch.Elapsed;

        (var before, previous) = (previous, watch.Elapsed);
        return (previous - before).TotalSeconds;
    }
}
