/*
 * Compares the processor time that the relay server spends on a datagram with that of a bare UDP
 * echo. Both go through DatagramLoad at the same rate and with the same payload: sockets are
 * opened first, then flows are added, and then Measure sends. The echo runs on a thread of this
 * process and is charged for that thread alone, while the relay is a separate process and is
 * charged for all its threads. For the relay, each room is first signed in, allocated and joined
 * over HTTP, and then each seat completes a DTLS handshake.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Vesk.Online;
using Vesk.Online.Relay;
using Vesk.Online.Relay.Dtls;

namespace Vesk.Bench;

/// <summary>
/// A hundred rooms in which a host and three clients send each other sixty datagrams a second, through the real server
/// program. All the CPU of that process is set against the one thread of a plain UDP echo under the same load.
/// </summary>
internal sealed class RelayBenchmark : IBenchmark
{
    /// <summary>
    /// A room has six flows, one each way between the host and each of three clients. At 60 a
    /// second that makes 360 a room, and 36,000 in all.
    /// </summary>
    private const int Rooms = 100, Clients = 3, PerSecond = Rooms * 360;

    private readonly byte[] payload = new byte[120];

    public string Name => "relay";

    public void Run(Report report)
    {
        var echo = MeasureEcho();
        var relay = MeasureRelay().GetAwaiter().GetResult();
        report.AtLeast("load that was offered", relay.Rate, PerSecond * 0.99, "a second");
        report.AtMost("datagrams lost", relay.Lost, 0, "");
        report.Note("datagrams lost by the plain echo", echo.Lost, "");
        report.Note("CPU per datagram, relay", relay.Microseconds, "µs");
        report.Note("CPU per datagram, plain echo", echo.Microseconds, "µs");
        report.AtMost("CPU of the relay against the echo", relay.Microseconds / echo.Microseconds, 2, "times");
    }

    private (double Rate, int Lost, double Microseconds) MeasureEcho()
    {
        using var load = new DatagramLoad(PerSecond);
        using var echo = new UdpReceiver(new IPEndPoint(IPAddress.Loopback, 0));
        // The thread's name is how CpuOfThread finds it, so the two strings must agree. Linux
        // keeps only the first 15 characters of such a name.
        echo.Start("Plain echo", echo.Send);
        for (var i = 0; i < Rooms * (Clients + 1); i++)
        {
            var socket = load.Open(echo.LocalEndPoint, _ => true);
            load.Flows.Add(() => socket.Send(payload));
        }

        return load.Measure(() => CpuOfThread("Plain echo"));
    }

    private async Task<(double Rate, int Lost, double Microseconds)> MeasureRelay()
    {
        // Port 0 lets the system choose a free one, so the real address has to be read from the
        // line that the server prints.
        using var server = new RealGame(["server"], new() { ["VESK_Server__Url"] = "http://127.0.0.1:0" });
        var address = new Uri(server.Process.WaitForLine("Listening on").Split(' ', ';')[2]);
        using var process = Process.GetProcessById(server.Process.Id);
        using var load = new DatagramLoad(PerSecond);

        // Holds each host directly followed by its own clients. Chunk below relies on that order
        // to get the rooms back.
        List<RelaySeat> seats = [];
        for (var room = 0; room < Rooms; room++)
        {
            // Each room is a school of its own, since one address may sign in only so many players at once.
            using var handler = From(new IPAddress([127, 0, 1, (byte)(room + 1)]));
            var host = await SignIn(handler);
            seats.Add(await host.AllocateAsync(Clients));
            // The last seat is still the host's here, so the code must be fetched before the
            // clients are added.
            var code = await host.GetJoinCodeAsync(seats[^1].AllocationId);
            for (var client = 0; client < Clients; client++)
                seats.Add(await (await SignIn(handler)).JoinAsync(code));
        }

        foreach (var room in seats.Chunk(Clients + 1))
            AddRoom(load, room);
        return load.Measure(() => process.TotalProcessorTime);

        async Task<RelayClient> SignIn(HttpMessageHandler handler)
        {
            using var player = new OnlineServices(handler, address, TimeProvider.System);
            await player.SignIn.SignInAnonymouslyAsync();
            return player.Relay;
        }
    }

    /// <summary>
    /// Binds each connection to the given address before connecting, so that the server sees it as
    /// the caller's. Once connected, the stream owns the socket; if anything fails before that, the
    /// socket is disposed of here.
    /// </summary>
    private static SocketsHttpHandler From(IPAddress local) => new()
    {
        UseProxy = false,
        ConnectCallback = async (context, cancellation) =>
        {
            var socket = new Socket(local.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                socket.Bind(new IPEndPoint(local, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    };

    private void AddRoom(DatagramLoad load, RelaySeat[] seats)
    {
        var handshakes = Array.ConvertAll(seats, seat => Connect(load, seat));
        // The handshakes wait on other threads for answers that arrive only through the load's
        // sockets, so this thread must keep emptying those until all are finished.
        load.ReceiveUntil(() => handshakes.All(handshake => handshake.IsCompleted));
        for (var i = 1; i < seats.Length; i++)
        {
            // A failed handshake also counts as completed. Its exception comes out here, at
            // Result.
            var (host, client) = (handshakes[0].Result, handshakes[i].Result);
            var seat = RelayPacket.SeatNumber(seats[i].ConnectionData);
            // A client's packet carries 0 as its number, while the host's must carry the seat
            // number of the client it is meant for.
            load.Flows.Add(() => client.Send(new RelayPacket(RelayPacketKind.Data, 0, payload)));
            load.Flows.Add(() => host.Send(new RelayPacket(RelayPacketKind.Data, seat, payload)));
        }
    }

    private static Task<DtlsSession> Connect(DatagramLoad load, RelaySeat seat)
    {
        // Session and socket need each other, so the session is filled in afterwards. The callback
        // can't meet the null, since it runs only within ReceiveUntil, which this thread calls
        // later.
        DtlsSession session = null!;
        var socket = load.Open(new IPEndPoint(IPAddress.Loopback, seat.Port), datagram => session.TryReceive(datagram, out _));
        session = new DtlsSession(datagram => socket.Send(datagram));
        return Task.Run(() => session.Connect(seat.ToServerData()) ? session : throw new IOException("A handshake failed."));
    }

    /// <summary>
    /// Looks the thread up by its name under /proc, so it works on Linux only, and throws if no
    /// thread has that name.
    /// </summary>
    private static TimeSpan CpuOfThread(string name)
    {
        using var self = Process.GetCurrentProcess();
        return self.Threads.Cast<ProcessThread>()
            .First(thread => File.ReadAllText($"/proc/self/task/{thread.Id}/comm").Trim() == name).TotalProcessorTime;
    }
}
