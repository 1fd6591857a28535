/*
 * Drives several applications frame by frame, so that the caller decides when time passes. Step
 * gives each running application a frame, in the order they were added, and then raises Stepped;
 * Run and Until are built on it. An application that has quit gets no more frames but stays in the
 * list until it is disposed.
 */
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Vesk.Harness;

/// <summary>Applications side by side on one hand-driven clock.</summary>
public sealed class TestWorld : IDisposable
{
    private readonly List<TestApp> apps = [];
    private int seeds;

    public double FrameSeconds { get; set; } = 1.0 / 60;

    /// <summary>Ties the frames to the real clock, for a world that deals with other processes.</summary>
    public FramePacer? Pacer { get; init; }

    public IReadOnlyList<TestApp> Apps => apps;

    /// <summary>Every application has had a frame of this length: the moment for servers and links to catch up.</summary>
    public event Action<double>? Stepped;

    public TestApp Add(ApplicationOptions? options = null)
    {
        options ??= new ApplicationOptions();
        // The counter moves only when no seed is given: the first such application gets 1, the
        // next 2, so the same order of adding repeats the same seeds.
        apps.Add(new TestApp(this, options with { RandomSeed = options.RandomSeed ?? ++seeds }));
        return apps[^1];
    }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            var seconds = Pacer?.WaitForFrame() ?? FrameSeconds;
            for (var i = 0; i < apps.Count; i++)
            {
                if (apps[i].App.HasQuit)
                    continue;

                if (apps[i].FrameRunner is { } runner)
                    runner(seconds);
                else
                    apps[i].App.Step(seconds);
            }
            Stepped?.Invoke(seconds);
        }
    }

    public void Run(double seconds) => Step((int)Math.Round(seconds / FrameSeconds));

    public void Until(Func<bool> condition, double seconds = 20, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        // Checked before the first step, so a condition that already holds costs no frame. The
        // limit counts FrameSeconds for each step, even under a Pacer.
        for (var left = seconds; !condition(); left -= FrameSeconds)
        {
            if (left < 0)
                throw new TimeoutException($"Not true after {seconds} s: {what}");
            Step();
        }
    }

    public void Dispose()
    {
        ExceptionDispatchInfo? firstFailure = null;
        // Goes over a copy, since each Dispose removes its application from the list. The first
        // failed log check is kept until the others are disposed too, and then rethrown with its
        // own stack trace.
        foreach (var app in apps.ToArray())
        {
            try
            {
                app.Dispose();
            }
            catch (InvalidOperationException failure)
            {
                firstFailure ??= ExceptionDispatchInfo.Capture(failure);
            }
        }
        firstFailure?.Throw();
    }

    internal bool Remove(TestApp app) => apps.Remove(app);
}
