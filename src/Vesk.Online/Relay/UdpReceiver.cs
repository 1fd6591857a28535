using System.Net;
using System.Net.Sockets;

namespace Vesk.Online.Relay;

/// <summary>A bound UDP socket with a thread that hands every datagram, and the address it came from, to one handler.</summary>
public sealed class UdpReceiver : IDisposable
{
    private const int LargestDatagram = 65536;
    private const int BufferedBytes = 4 << 20;

    private readonly Socket socket;
    private volatile bool isDisposed;

    /// <exception cref="SocketException">The port is taken.</exception>
    public UdpReceiver(IPEndPoint local)
    {
        socket = new Socket(local.AddressFamily, SocketType.Dgram, ProtocolType.Udp) { ReceiveBufferSize = BufferedBytes };
        try
        {
            if (local.Address.Equals(IPAddress.IPv6Any))
                socket.DualMode = true;
            socket.Bind(local);
        }
        catch (SocketException)
        {
            socket.Dispose();
            throw;
        }

        LocalEndPoint = (IPEndPoint)socket.LocalEndPoint!;
    }

    public IPEndPoint LocalEndPoint { get; }

    /// <summary>Both arguments of the handler are reused for the next datagram.</summary>
    public void Start(string threadName, Action<ReadOnlySpan<byte>, SocketAddress> onDatagram) =>
        new Thread(() => Receive(onDatagram)) { Name = threadName, IsBackground = true }.Start();

    /// <summary>A datagram that cannot be sent is lost, like any other.</summary>
    public void Send(ReadOnlySpan<byte> datagram, SocketAddress to)
    {
        try
        {
            socket.SendTo(datagram, SocketFlags.None, to);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
    }

    public void Dispose()
    {
        isDisposed = true;
        socket.Dispose();
    }

    private void Receive(Action<ReadOnlySpan<byte>, SocketAddress> onDatagram)
    {
        var buffer = new byte[LargestDatagram];
        var from = new SocketAddress(LocalEndPoint.AddressFamily);
        while (!isDisposed)
        {
            int length;
            try
            {
                length = socket.ReceiveFrom(buffer, SocketFlags.None, from);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                // Closing the socket ends the wait this way, and some systems report an unreachable peer here.
                continue;
            }

            if (length > 0)
                onDatagram(buffer.AsSpan(0, length), from);
        }
    }
}
