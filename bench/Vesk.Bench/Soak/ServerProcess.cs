using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Vesk.Bench.Soak;

/// <summary>The program's "server" command on a port and a data folder of its own, both of which outlast a restart.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("vesk-");
    private readonly Dictionary<string, string?> environment;
    private readonly List<string> earlierLines = [];
    private ChildProcess? process;

    /// <param name="proxy">Put between every player and the relay.</param>
    public ServerProcess(UdpProxy proxy)
    {
        Address = new Uri($"http://127.0.0.1:{FreePort()}");
        environment = new()
        {
            ["XDG_DATA_HOME"] = data.FullName,
            ["VESK_Server__Url"] = Address.AbsoluteUri,
            ["VESK_Server__RelayPublicPort"] = $"{proxy.Port}",
        };
        proxy.ForwardTo((ushort)Address.Port);
        Start();
    }

    public Uri Address { get; }

    public int Id => process!.Id;

    /// <summary>All that it printed apart from its address. A healthy server says nothing else.</summary>
    public IEnumerable<string> Complaints =>
        earlierLines.Concat(process?.Lines ?? []).Where(line => !line.StartsWith("Listening on", StringComparison.Ordinal));

    public void Start()
    {
        process = Run();
        process.WaitForLine("Listening on");
    }

    public void Kill()
    {
        earlierLines.AddRange(process?.Lines ?? []);
        process?.Dispose();
        process = null;
    }

    /// <returns>The user code.</returns>
    public string AddUser(string name) => OutputOf("add-user", name).Single();

    /// <summary>What a teacher would be shown, oldest first.</summary>
    public List<(string User, double Grade)> Grades() => [.. OutputOf("grades").Skip(1)
        .Select(line => line.Split('\t'))
        .Select(cells => (cells[1], double.Parse(cells[5], CultureInfo.InvariantCulture)))];

    public void Dispose()
    {
        Kill();
        data.Delete(recursive: true);
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private ChildProcess Run(params string[] arguments) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, "Vesk.Desktop.dll"), "server", .. arguments], environment);

    private string[] OutputOf(params string[] arguments)
    {
        using var command = Run(arguments);
        return command.WaitForExit() == 0 ? command.Lines : throw new InvalidOperationException(string.Join('\n', command.Lines));
    }
}
