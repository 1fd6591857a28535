using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Vesk.Harness;

/// <summary>
/// The program itself, in a real window that fills a display of its own, with its own data folder. The project that
/// uses this must reference Vesk.Desktop.
/// </summary>
public sealed class RealGame : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("vesk-");
    private readonly Stopwatch sinceStart;

    public RealGame(params string[] arguments)
    {
        sinceStart = Stopwatch.StartNew();
        Process = Launch(arguments, new() { ["DISPLAY"] = Display.Name, ["XDG_DATA_HOME"] = data.FullName });
    }

    public VirtualDisplay Display { get; } = new();

    public ChildProcess Process { get; }

    public TimeSpan Age => sinceStart.Elapsed;

    /// <summary>Starts the program with no display and no sound, unless the environment gives it some.</summary>
    public static ChildProcess Launch(string[] arguments, Dictionary<string, string?> environment)
    {
        environment.TryAdd("DISPLAY", null);
        environment.TryAdd("WAYLAND_DISPLAY", null);
        environment.TryAdd("XDG_RUNTIME_DIR", Path.GetTempPath());
        environment.TryAdd("SDL_AUDIO_DRIVER", "dummy");
        return new ChildProcess("dotnet", [Path.Combine(AppContext.BaseDirectory, "Vesk.Desktop.dll"), .. arguments], environment);
    }

    public static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>Waits until the scene has been drawn.</summary>
    public void WaitForScene(string name) => Process.WaitForLine($"Showing {name}");

    /// <summary>Waits for something that the log does not tell, such as a colour on the display.</summary>
    public void Until(Func<bool> condition)
    {
        if (!SpinWait.SpinUntil(() => condition() || Process.HasExited, ChildProcess.Patience) || Process.HasExited)
            throw new TimeoutException($"The window never got there. Output:\n{string.Join('\n', Process.Lines)}");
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
        data.Delete(recursive: true);
    }
}
