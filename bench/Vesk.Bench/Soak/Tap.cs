using Vesk.Net.Transports;

namespace Vesk.Bench.Soak;

/// <summary>Keeps the first packets that a game sends as a client, its hello first, as samples to mutate.</summary>
internal sealed class Tap(ITransports inner) : ITransports
{
    private const int Most = 2000;

    public List<byte[]> Packets { get; } = [];

    public ITransport Listen(NetRoute route) => inner.Listen(route);

    public ITransport Connect(NetRoute route)
    {
        Packets.Clear();
        return new Tapped(inner.Connect(route), Packets);
    }

    private sealed class Tapped(ITransport inner, List<byte[]> packets) : ITransport
    {
        public void Send(int connection, ReadOnlySpan<byte> packet, Delivery delivery)
        {
            if (packets.Count < Most)
                packets.Add(packet.ToArray());
            inner.Send(connection, packet, delivery);
        }

        public void Poll(ITransportListener listener) => inner.Poll(listener);

        public void Flush(double seconds) => inner.Flush(seconds);

        public void Disconnect(int connection, string reason) => inner.Disconnect(connection, reason);

        public void Dispose() => inner.Dispose();
    }
}
