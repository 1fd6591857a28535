using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Vesk.Bench;

/// <summary>
/// Many players' sockets on loopback, sending at an even pace. One thread empties them all in turn: a thread for each would
/// have to be woken by the server at every datagram, at a cost that a real network never charges it.
/// </summary>
internal sealed class DatagramLoad(int perSecond) : IDisposable
{
    // The runtime goes on compiling for some seconds, which is no cost of a datagram.
    private const int WarmUpSeconds = 8, Seconds = 10;

    private readonly List<(Socket Socket, Func<ReadOnlySpan<byte>, bool> Counts)> sockets = [];
    private readonly byte[] buffer = new byte[2048];
    private int received;

    /// <summary>Each sends one datagram. They take turns.</summary>
    public List<Action> Flows { get; } = [];

    /// <param name="counts">Takes each datagram that arrives, and says whether it is one of the load's.</param>
    public Socket Open(IPEndPoint server, Func<ReadOnlySpan<byte>, bool> counts)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Connect(server);
        sockets.Add((socket, counts));
        return socket;
    }

    public void ReceiveUntil(Func<bool> condition)
    {
        for (; !condition(); Thread.Sleep(5))
        {
            foreach (var (socket, counts) in sockets)
            {
                while (socket.Available > 0)
                    received += counts(buffer.AsSpan(0, socket.Receive(buffer))) ? 1 : 0;
            }
        }
    }

    /// <param name="cpu">The processor time that the server has used so far.</param>
    public (double Rate, int Lost, double Microseconds) Measure(Func<TimeSpan> cpu)
    {
        Exchange(perSecond * WarmUpSeconds);
        var (before, total) = (cpu(), perSecond * Seconds);
        var rate = Exchange(total);
        return (rate, total - received, (cpu() - before).TotalMicroseconds / received);
    }

    public void Dispose() => sockets.ForEach(each => each.Socket.Dispose());

    /// <summary>Returns the rate at which the datagrams went out. The last get a second to arrive.</summary>
    private double Exchange(int total)
    {
        received = 0;
        var sending = Task.Factory.StartNew(() => Send(total), TaskCreationOptions.LongRunning);
        ReceiveUntil(() => sending.IsCompleted);
        var since = Stopwatch.StartNew();
        ReceiveUntil(() => received == total || since.Elapsed.TotalSeconds > 1);
        return sending.Result;
    }

    private double Send(int total)
    {
        var clock = Stopwatch.StartNew();
        for (var sent = 0; sent < total; Thread.Sleep(1))
        {
            for (var due = Math.Min(total, clock.Elapsed.TotalSeconds * perSecond); sent < due; sent++)
                Flows[sent % Flows.Count]();
        }

        return total / clock.Elapsed.TotalSeconds;
    }
}
