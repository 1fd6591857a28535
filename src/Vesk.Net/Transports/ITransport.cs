using Vesk.Online.Relay;

namespace Vesk.Net.Transports;

/// <summary>Where a server listens, and where its clients find it.</summary>
public abstract record NetRoute;

public sealed record DirectRoute(string Address, int Port) : NetRoute;

public sealed record RelayRoute(RelayServerData Data) : NetRoute;

/// <summary>How an application reaches others; the launcher provides it. What cannot be opened throws IOException.</summary>
public interface ITransports
{
    ITransport Listen(NetRoute route);

    /// <summary>Keeps trying for a little over ten seconds, since a client may start before its host.</summary>
    ITransport Connect(NetRoute route);
}

public enum Delivery
{
    /// <summary>Once, and in order.</summary>
    Reliable,

    /// <summary>Perhaps, in any order, and no larger than a datagram.</summary>
    Unreliable,
}

/// <summary>A server's connections, or a client's one. Everything happens on the frame thread.</summary>
public interface ITransport : IDisposable
{
    const int LargestPacket = 256 * 1024;

    /// <summary>Tells the listener what has happened since the last poll.</summary>
    void Poll(ITransportListener listener);

    void Send(int connection, ReadOnlySpan<byte> packet, Delivery delivery);

    /// <summary>Ends a frame of this length: what was sent leaves now.</summary>
    void Flush(double seconds);

    /// <summary>The other end learns the reason; this end hears no more of the connection.</summary>
    void Disconnect(int connection, string reason);
}

public interface ITransportListener
{
    /// <param name="playerId">The player that the relay authenticated at the other end; null without a relay.</param>
    void OnConnected(int connection, string? playerId);

    /// <summary>The bytes are valid during the call only.</summary>
    void OnReceived(int connection, ReadOnlySpan<byte> packet);

    /// <param name="reason">Null if the other end fell silent or was never reached.</param>
    void OnDisconnected(int connection, string? reason);

    /// <summary>The transport as a whole is lost.</summary>
    void OnFailed();
}
