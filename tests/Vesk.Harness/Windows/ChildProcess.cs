using System.Diagnostics;

namespace Vesk.Harness;

/// <summary>A program that a test started, with all that it has printed. Disposing of it ends it.</summary>
public sealed class ChildProcess : IDisposable
{
    /// <summary>Only a failing test waits this long, so it can allow for a heavily loaded machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly Process process;
    private readonly List<string> lines = [];
    private int openStreams = 2;
    private int linesAwaited;

    /// <param name="environment">Variables to set; a null value removes one.</param>
    public ChildProcess(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments);
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[name] = value;
        process = Process.Start(start)!;
        Collect(process.StandardOutput);
        Collect(process.StandardError);
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>Output and errors together.</summary>
    public string[] Lines
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    public void WriteLine(string input) => process.StandardInput.WriteLine(input);

    /// <summary>Waits for a line with the text, later than the one that the last such wait found.</summary>
    public string WaitForLine(string text) => WaitForLine(line => line.Contains(text, StringComparison.Ordinal), $"'{text}'");

    public string WaitForLine(Predicate<string> matches, string description)
    {
        lock (lines)
        {
            WaitUntil(() => lines.FindIndex(linesAwaited, matches) >= 0, $"print {description}");
            linesAwaited = lines.FindIndex(linesAwaited, matches) + 1;
            return lines[linesAwaited - 1];
        }
    }

    /// <returns>The exit code.</returns>
    public int WaitForExit()
    {
        lock (lines)
            WaitUntil(() => openStreams == 0, "exit");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Asks the program to end, as closing its window or shutting down would.</summary>
    public void RequestExit() => Signal("TERM");

    public void Signal(string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{name} {Id}"]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private void WaitUntil(Func<bool> condition, string goal)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (openStreams == 0 || waited.Elapsed > Patience)
                throw new TimeoutException($"{process.StartInfo.FileName} did not {goal}. Output:\n{string.Join('\n', lines)}");
            Monitor.Wait(lines, TimeSpan.FromSeconds(1));
        }
    }

    // A thread of its own, because tests that block can starve the pool.
    private void Collect(StreamReader stream) => new Thread(() =>
    {
        string? line;
        do
        {
            line = stream.ReadLine();
            lock (lines)
            {
                if (line is null)
                    openStreams--;
                else
                    lines.Add(line);
                Monitor.PulseAll(lines);
            }
        }
        while (line is not null);
    })
    { IsBackground = true }.Start();
}
