using System.Diagnostics;

namespace Vesk.Harness;

/// <summary>
/// The program itself, in a real window that fills a display of its own, with its own data folder and its services on
/// free ports. The project that uses this must reference Vesk.Desktop.
/// </summary>
public sealed class RealGame : IDisposable
{
    private static readonly string GamePath = Path.Combine(AppContext.BaseDirectory, "Vesk.Desktop.dll");

    private readonly DirectoryInfo data;
    private readonly bool ownsData;
    private readonly Dictionary<string, string?> environment;
    private readonly Stopwatch sinceStart;

    /// <param name="environment">Variables to change; a null value removes one.</param>
    /// <param name="program">An assembly to run in place of the game.</param>
    public RealGame(string[]? arguments = null, Dictionary<string, string?>? environment = null, string? program = null)
        : this(arguments, environment, program, data: null)
    {
    }

    private RealGame(string[]? arguments, Dictionary<string, string?>? environment, string? program, DirectoryInfo? data)
    {
        ownsData = data is null;
        this.data = data ?? Directory.CreateTempSubdirectory("vesk-");
        environment ??= [];
        environment.TryAdd("DISPLAY", Display.Name);
        environment.TryAdd("WAYLAND_DISPLAY", null);
        environment.TryAdd("XDG_RUNTIME_DIR", this.data.FullName);
        environment.TryAdd("XDG_DATA_HOME", this.data.FullName);
        environment.TryAdd("SDL_AUDIO_DRIVER", "dummy");
        environment.TryAdd("VESK_Embedded__Url", "http://127.0.0.1:0");
        environment.TryAdd("VESK_Embedded__RelayPort", "0");
        environment.TryAdd("VESK_Game__LobbyPasswordPrefix", LiveConnection.LobbyPasswordPrefix);
        this.environment = environment;
        sinceStart = Stopwatch.StartNew();
        Process = new ChildProcess("dotnet", [program ?? GamePath, .. arguments ?? []], environment);
    }

    public VirtualDisplay Display { get; } = new();

    public ChildProcess Process { get; }

    public TimeSpan Age => sinceStart.Elapsed;

    /// <summary>The address to give another window as <c>--services</c>.</summary>
    public string ServicesAddress =>
        Process.Lines.Single(line => line.Contains("Services at ", StringComparison.Ordinal)).Split("at ")[1].Split(',')[0];

    /// <summary>Waits until the scene has been drawn.</summary>
    public void WaitForScene(string name) => Process.WaitForLine($"Showing {name}");

    /// <summary>Waits for something that the log does not tell, such as a colour on the display.</summary>
    public void Until(Func<bool> condition)
    {
        if (!SpinWait.SpinUntil(() => condition() || Process.HasExited, ChildProcess.Patience) || Process.HasExited)
            throw new TimeoutException($"The window never got there. Output:\n{string.Join('\n', Process.Lines)}");
    }

    /// <summary>
    /// Another window of the same person on this machine, with the same data folder and settings, on a display of its own.
    /// It shares the services only if they are on a fixed port.
    /// </summary>
    public RealGame Beside(params string[] arguments)
    {
        var same = new Dictionary<string, string?>(environment);
        same.Remove("DISPLAY");
        return new RealGame(arguments, same, program: null, data);
    }

    /// <summary>Runs the program once more on the same data folder, as for "server grades", and gives what it printed.</summary>
    public string[] RunBeside(params string[] arguments)
    {
        using var command = new ChildProcess("dotnet", [GamePath, .. arguments], environment);
        command.WaitForExit();
        return command.Lines;
    }

    /// <summary>Closes the game, and fails unless it ends cleanly with no error in its log.</summary>
    public void Close()
    {
        Process.RequestExit();
        var code = Process.WaitForExit();
        if (code != 0 || Process.Lines.Any(line => line.Contains(" Error: ", StringComparison.Ordinal)))
            throw new InvalidOperationException($"The game ended with {code}. Output:\n{string.Join('\n', Process.Lines)}");
    }

    public void Dispose()
    {
        Process.Dispose();
        Display.Dispose();
        if (ownsData)
            data.Delete(recursive: true);
    }
}
