namespace Vesk.Bench.Soak;

/// <summary>What a process holds of the system's, as Linux tells it.</summary>
/// <param name="Threads">Without the runtime's own, which it starts and retires as it sees fit.</param>
/// <param name="Sockets">Without web connections, whose pool does the same.</param>
internal sealed record Footprint(int Threads, int Sockets, double ResidentMegabytes)
{
    public static Footprint Of(int processId)
    {
        var folder = $"/proc/{processId}";
        var threads = Directory.GetDirectories($"{folder}/task").Select(task => Unless(() => File.ReadAllText($"{task}/comm")));
        var open = Directory.GetFiles($"{folder}/fd").Select(file => Unless(() => new FileInfo(file).LinkTarget)).ToHashSet();
        var udpSockets = File.ReadLines($"{folder}/net/udp").Skip(1).Select(line => $"socket:[{Words(line)[9]}]");
        var resident = File.ReadLines($"{folder}/status").Select(Words).First(words => words[0] == "VmRSS:")[1];
        return new(
            threads.Count(name => name?.StartsWith(".NET", StringComparison.Ordinal) == false),
            udpSockets.Distinct().Count(open.Contains),
            long.Parse(resident) / 1024.0);
    }

    private static string[] Words(string line) => line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Null for what ended between being listed and being read.</summary>
    private static string? Unless(Func<string?> read)
    {
        try
        {
            return read();
        }
        catch (IOException)
        {
            return null;
        }
    }
}
