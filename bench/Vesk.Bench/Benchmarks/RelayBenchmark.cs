using System.Diagnostics;
using System.Net;
using Vesk.Online;
using Vesk.Online.Relay;

namespace Vesk.Bench;

/// <summary>
/// A hundred rooms in which a host and three clients each send the other sixty datagrams a second, through the real server
/// program. All the CPU of that process is set against the one thread of a plain UDP echo under the same load.
/// </summary>
internal sealed class RelayBenchmark : IBenchmark
{
    private const int Rooms = 100, Clients = 3, PerRoom = 360, PayloadBytes = 120, WarmUpSeconds = 4, Seconds = 10;

    private readonly byte[] payload = new byte[PayloadBytes];
    private readonly List<IDisposable> sockets = [];
    private int received;

    public string Name => "relay";

    public void Run(Report report)
    {
        var echo = MeasureEcho();
        var relay = MeasureRelay().GetAwaiter().GetResult();
        report.Note("datagrams sent through the relay", relay.Rate, "a second");
        report.AtMost($"lost of {Rooms * PerRoom * Seconds}", relay.Lost, 0, "");
        report.Note("CPU per datagram, relay", relay.Microseconds, "µs");
        report.Note("CPU per datagram, plain echo", echo.Microseconds, "µs");
        report.AtMost("CPU of the relay against the echo", relay.Microseconds / echo.Microseconds, 2, "times");
    }

    private Figures MeasureEcho()
    {
        using var echo = new UdpReceiver(new IPEndPoint(IPAddress.Loopback, 0));
        echo.Start("Plain echo", echo.Send);
        var address = echo.LocalEndPoint.Serialize();

        var flows = Enumerable.Range(0, Rooms * (Clients + 1)).Select(Action (_) =>
        {
            var socket = new UdpReceiver(new IPEndPoint(IPAddress.Loopback, 0));
            sockets.Add(socket);
            socket.Start("Echo client", (_, _) => Interlocked.Increment(ref received));
            return () => socket.Send(payload, address);
        });
        return Measure([.. flows], () => CpuOfThread("Plain echo"));
    }

    private async Task<Figures> MeasureRelay()
    {
        var (data, address) = (Directory.CreateTempSubdirectory("vesk-"), new Uri($"http://127.0.0.1:{RealGame.FreePort()}"));
        try
        {
            using var server = RealGame.Launch(
                ["server"], new() { ["XDG_DATA_HOME"] = data.FullName, ["VESK_Server__Url"] = address.AbsoluteUri });
            server.WaitForLine("Listening on");
            using var handler = new SocketsHttpHandler { UseProxy = false };
            using var process = Process.GetProcessById(server.Id);

            List<Action> flows = [];
            for (var room = 0; room < Rooms; room++)
                flows.AddRange(await OpenRoom(() => new OnlineServices(handler, address, TimeProvider.System)));
            return Measure([.. flows], () => process.TotalProcessorTime);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private async Task<List<Action>> OpenRoom(Func<OnlineServices> newPlayer)
    {
        using var host = newPlayer();
        await host.SignIn.SignInAnonymouslyAsync();
        var allocation = await host.Relay.AllocateAsync(Clients);
        var code = await host.Relay.GetJoinCodeAsync(allocation.AllocationId);
        var hostLink = await Connect(allocation);

        List<Action> flows = [];
        for (var i = 0; i < Clients; i++)
        {
            using var client = newPlayer();
            await client.SignIn.SignInAnonymouslyAsync();
            var seat = await client.Relay.JoinAsync(code);
            var (link, number) = (await Connect(seat), RelayPacket.SeatNumber(seat.ConnectionData));
            flows.AddRange(() => link.Send(0, payload), () => hostLink.Send(number, payload));
        }

        return flows;
    }

    private async Task<RelayLink> Connect(RelaySeat seat)
    {
        var link = new RelayLink(seat.ToServerData(), _ => Interlocked.Increment(ref received));
        sockets.Add(link);
        await LiveServices.Until(() => link.IsConnected);
        return link;
    }

    private Figures Measure(Action[] flows, Func<TimeSpan> cpu)
    {
        Send(flows, WarmUpSeconds);
        var before = cpu();
        var (sent, rate) = Send(flows, Seconds);
        var figures = new Figures(rate, sent - received, (cpu() - before).TotalMicroseconds / sent);
        sockets.ForEach(socket => socket.Dispose());
        sockets.Clear();
        return figures;
    }

    /// <summary>Sends along each flow in turn at an even pace, and gives the last datagrams a moment to arrive.</summary>
    private (int Sent, double Rate) Send(Action[] flows, int seconds)
    {
        received = 0;
        var (total, clock) = (Rooms * PerRoom * seconds, Stopwatch.StartNew());
        for (var sent = 0; sent < total; Thread.Sleep(1))
        {
            for (var due = Math.Min(total, clock.Elapsed.TotalSeconds * Rooms * PerRoom); sent < due; sent++)
                flows[sent % flows.Length]();
        }

        var rate = total / clock.Elapsed.TotalSeconds;
        SpinWait.SpinUntil(() => Volatile.Read(ref received) == total, TimeSpan.FromSeconds(1));
        return (total, rate);
    }

    private static TimeSpan CpuOfThread(string name)
    {
        using var self = Process.GetCurrentProcess();
        return self.Threads.Cast<ProcessThread>()
            .First(thread => File.ReadAllText($"/proc/self/task/{thread.Id}/comm").Trim() == name).TotalProcessorTime;
    }

    private sealed record Figures(double Rate, int Lost, double Microseconds);
}
