namespace Vesk.Net.Transports;

/// <summary>A network inside one process, on a hand-driven clock. It carries the real bytes, as badly as it is told to.</summary>
public sealed class MemoryNetwork(int seed = 1)
{
    private readonly Random random = new(seed);

    /// <summary>Seconds from one end to the other.</summary>
    public double Delay { get; set; }

    /// <summary>Up to this many seconds more for each packet, which reorders the unreliable ones.</summary>
    public double Jitter { get; set; }

    /// <summary>The share of packets lost. A reliable one is sent again, and holds up those behind it.</summary>
    public double Loss { get; set; }

    internal double Now { get; private set; }

    internal Dictionary<string, MemoryTransport> Listeners { get; } = [];

    public void Advance(double seconds) => Now += seconds;

    /// <param name="playerId">Who the relay would know this machine to be.</param>
    public MemoryMachine AddMachine(Func<string?>? playerId = null) => new(this, playerId);

    /// <summary>When a packet sent now arrives, if it does.</summary>
    internal double? Arrival(Delivery delivery)
    {
        var arrival = Now + Delay + Jitter * random.NextDouble();
        while (random.NextDouble() < Loss)
        {
            if (delivery == Delivery.Unreliable)
                return null;
            arrival += 2 * Delay + 0.025;
        }
        return arrival;
    }
}

/// <summary>One application's place on a <see cref="MemoryNetwork"/>. Direct and relay routes both lead through it.</summary>
public sealed class MemoryMachine(MemoryNetwork network, Func<string?>? playerId) : ITransports
{
    /// <summary>
    /// Nothing gets through, and nobody is told. What was sent reliably arrives once the plug is back, unless the
    /// connection has fallen silent for long enough to close first.
    /// </summary>
    public bool IsUnplugged { get; set; }

    /// <summary>Payload only, without what a real network would wrap it in.</summary>
    public long BytesReceived { get; internal set; }

    internal MemoryNetwork Network => network;

    public ITransport Listen(NetRoute route)
    {
        var transport = new MemoryTransport(this, Address(route), playerId: null, connects: false);
        return network.Listeners.TryAdd(Address(route), transport) ? transport : throw new IOException("The address is in use.");
    }

    public ITransport Connect(NetRoute route) =>
        new MemoryTransport(this, Address(route), route is RelayRoute ? playerId?.Invoke() : null, connects: true);

    private static string Address(NetRoute route) => route switch
    {
        DirectRoute direct => $"{direct.Address}:{direct.Port}",
        RelayRoute { Data.AllocationIdBytes: [_, ..] allocation } => Convert.ToHexString(allocation),
        _ => throw new IOException("There is no relay allocation."),
    };
}
