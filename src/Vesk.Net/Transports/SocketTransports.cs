/*
 * Turns a route into a UDP transport by its runtime type: a direct route is parsed into an
 * endpoint, a relay route passes on its seat data, and other types throw.
 */
using System.Net;

namespace Vesk.Net.Transports;

/// <summary>The transports that cross a real network.</summary>
public sealed class SocketTransports : ITransports
{
    public ITransport Listen(NetRoute route) => route switch
    {
        DirectRoute direct => UdpTransport.Listen(EndPoint(direct)),
        RelayRoute relay => UdpTransport.ThroughRelay(relay.Data, asHost: true),
        _ => throw new IOException($"There is no transport for a {route.GetType().Name}."),
    };

    public ITransport Connect(NetRoute route) => route switch
    {
        DirectRoute direct => UdpTransport.Connect(EndPoint(direct)),
        RelayRoute relay => UdpTransport.ThroughRelay(relay.Data, asHost: false),
        _ => throw new IOException($"There is no transport for a {route.GetType().Name}."),
    };

    /// <summary>
    /// Accepts only a literal IP address; a host name is not looked up and ends in an IOException.
    /// </summary>
    private static IPEndPoint EndPoint(DirectRoute route) =>
        IPAddress.TryParse(route.Address, out var address)
            ? new IPEndPoint(address, route.Port)
            : throw new IOException($"'{route.Address}' is not an IP address.");
}
