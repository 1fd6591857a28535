using System.Diagnostics;

namespace Vesk.Bench.Soak;

/// <summary>Something that befalls a <see cref="LiveClass"/>. It fails if it overruns, or if any process logs an error.</summary>
internal abstract class Scenario(string name) : IBenchmark
{
    /// <summary>A nasal cannula for a woman with pneumonia: questions, a cupboard, instruments to carry and a slider.</summary>
    protected const int Exercise = 1;

    /// <summary>The step of that exercise in which the flowmeter is carried to the wall.</summary>
    protected const int FlowmeterStep = 6;

    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);

    public string Name => $"soak-{name}";

    public bool RunsAlone => false;

    public static void Require(bool condition, string fault)
    {
        if (!condition)
            throw new InvalidOperationException(fault);
    }

    public void Run(Report report)
    {
        var watch = Stopwatch.StartNew();
        using var room = new LiveClass(Network());
        try
        {
            Play(room, report).WaitAsync(Limit).GetAwaiter().GetResult();
        }
        catch (Exception failure)
        {
            report.Fail(failure + room.Logs);
        }

        if (room.Errors.Take(10).ToList() is [_, ..] errors)
            report.Fail($"Errors were logged:\n{string.Join('\n', errors)}");
        report.Note("took", Math.Round(watch.Elapsed.TotalSeconds), "s");
    }

    protected virtual UdpProxy Network() => new();

    protected abstract Task Play(LiveClass room, Report report);
}
