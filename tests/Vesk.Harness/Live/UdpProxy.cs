using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using Vesk.Online.Relay;

namespace Vesk.Harness;

/// <summary>A stretch of network on loopback, in front of one UDP port. It can mistreat, record and forge datagrams.</summary>
public sealed class UdpProxy : IDisposable
{
    private readonly UdpReceiver front = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly ConcurrentDictionary<EndPoint, UdpReceiver> backs = new();
    private readonly PriorityQueue<Action, TimeSpan> delayed = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Random random = new(1);
    private SocketAddress? target;
    private bool isDisposed;

    public UdpProxy() => new Thread(DeliverDelayed) { IsBackground = true }.Start();

    public ushort Port => (ushort)front.LocalEndPoint.Port;

    /// <summary>The share of datagrams lost, in each direction.</summary>
    public double Loss { get; set; }

    /// <summary>Added in each direction.</summary>
    public TimeSpan Delay { get; init; }

    /// <summary>Up to this much more for each datagram, which reorders them.</summary>
    public TimeSpan Jitter { get; init; }

    /// <summary>The share of datagrams that arrive twice.</summary>
    public double Duplicates { get; init; }

    /// <summary>Sees every datagram, on any thread.</summary>
    public event Action<byte[]>? Overheard;

    /// <summary>A datagram of this length is on its way to a client. Raised on any thread.</summary>
    public event Action<EndPoint, int>? Returned;

    public void ForwardTo(ushort port)
    {
        target = new IPEndPoint(IPAddress.Loopback, port).Serialize();
        front.Start("Proxy", (datagram, from) =>
            Pass(datagram, backs.GetOrAdd(front.LocalEndPoint.Create(from), OpenBack), target));
    }

    /// <summary>Sends a datagram to the target in every client's name, and to every client in the target's.</summary>
    public void Forge(byte[] datagram)
    {
        foreach (var (client, back) in backs)
        {
            back.Send(datagram, target!);
            front.Send(datagram, client.Serialize());
        }
    }

    /// <summary>Gives every client a new address, as a restarted router does.</summary>
    public void ChangeAddresses()
    {
        foreach (var client in backs.Keys)
        {
            if (backs.TryRemove(client, out var back))
                back.Dispose();
        }
    }

    public void Dispose()
    {
        front.Dispose();
        ChangeAddresses();
        lock (delayed)
        {
            isDisposed = true;
            Monitor.Pulse(delayed);
        }
    }

    private UdpReceiver OpenBack(EndPoint client)
    {
        var (back, address) = (new UdpReceiver(new IPEndPoint(IPAddress.Loopback, 0)), client.Serialize());
        back.Start("Proxy", (datagram, _) =>
        {
            Returned?.Invoke(client, datagram.Length);
            Pass(datagram, front, address);
        });
        return back;
    }

    private void Pass(ReadOnlySpan<byte> datagram, UdpReceiver through, SocketAddress to)
    {
        var copy = datagram.ToArray();
        Overheard?.Invoke(copy);
        lock (delayed)
        {
            for (var copies = random.NextDouble() < Loss ? 0 : random.NextDouble() < Duplicates ? 2 : 1; copies > 0; copies--)
                delayed.Enqueue(() => through.Send(copy, to), clock.Elapsed + Delay + Jitter * random.NextDouble());
            Monitor.Pulse(delayed);
        }
    }

    private void DeliverDelayed()
    {
        lock (delayed)
        {
            while (!isDisposed)
            {
                if (!delayed.TryPeek(out _, out var due))
                    Monitor.Wait(delayed);
                else if (due > clock.Elapsed)
                    Monitor.Wait(delayed, 1);
                else
                    delayed.Dequeue()();
            }
        }
    }
}
