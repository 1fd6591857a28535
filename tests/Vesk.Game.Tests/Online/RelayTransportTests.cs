/*
 * Connects a teacher's listening transport and a student's connecting ones through live relay
 * services, with a UDP proxy between them that can lose packets. InitializeAsync signs both in,
 * puts them in one lobby and allocates the host's seat; Listen and Connect turn seats into
 * transports. Each transport is wrapped in an End that records what it reports. Transports are
 * polled only by Until, which steps the listed ends before it checks its condition, so tests have
 * to wait through it.
 */
using Vesk.Net.Transports;
using Vesk.Online;
using Vesk.Online.Lobbies;
using Vesk.Online.Relay;

namespace Vesk.Game.Tests.Online;

/// <summary>The real transport through the real relay.</summary>
public sealed class RelayTransportTests : IAsyncLifetime
{
    private readonly UdpProxy network = new();
    /// <summary>
    /// Until steps these and DisposeAsync disposes them; a test that removes one must dispose it
    /// itself.
    /// </summary>
    private readonly List<End> ends = [];
    private LiveServices services = null!;
    private OnlineServices teacher = null!;
    private OnlineServices student = null!;
    private Lobby lobby = null!;
    private RelaySeat hostSeat = null!;

    public async Task InitializeAsync()
    {
        services = await LiveServices.StartAsync(network);
        (teacher, student) = (await services.SignInAsync(), await services.SignInAsync());
        lobby = await teacher.Lobbies.CreateAsync(new NewLobby("Ward", 4));
        // The student has to be a member so that a test can later remove it from the lobby.
        await student.Lobbies.JoinByCodeAsync(lobby.Code);
        hostSeat = await teacher.Relay.AllocateAsync(3);
    }

    public async Task DisposeAsync()
    {
        // Transports close first, then the services, and last the proxy that the services were
        // started with.
        ends.ForEach(end => end.Transport.Dispose());
        await services.DisposeAsync();
        network.Dispose();
    }

    [Fact]
    public async Task An_early_client_gets_in_as_itself_and_reliable_packets_survive_loss()
    {
        network.Loss = 0.05;
        var client = await Connect();
        var frames = 0;
        // The condition counts its own checks, so the client is stepped 31 times before any host
        // listens.
        await Until(() => ++frames > 30);
        var host = Listen();
        await Until(() => host.Players.Count > 0 && client.Players.Count > 0);
        Assert.Equal(student.SignIn.PlayerId, host.Players[0]);

        // Differing lengths reveal a lost, repeated or reordered packet. 100,000 bytes exceed the
        // largest UDP datagram and must be split; the last single byte shows that order holds
        // after that.
        int[] lengths = [.. Enumerable.Range(1, 300), 100_000, 1];
        foreach (var length in lengths)
            host.Transport.Send(0, new byte[length], Delivery.Reliable);

        // With an exact count, a surplus packet could make this wait forever; this way the
        // comparison below reports it.
        await Until(() => client.Lengths.Count >= lengths.Length);
        Assert.Equal(lengths, client.Lengths);
    }

    [Fact]
    public async Task The_host_drops_a_replaced_or_kicked_connection_and_hears_a_goodbye_at_once()
    {
        var host = Listen();
        var first = await Connect();
        await Until(() => first.Players.Count > 0);

        var second = await Connect();
        // The second connection comes from the same student, so the host ends the first one.
        await Until(() => second.Players.Count > 0 && host.Goodbyes.Count == 1);

        // Taken out of the list first, so that it is neither polled nor disposed again afterwards.
        ends.Remove(second);
        second.Transport.Dispose();
        await Until(() => host.Goodbyes.Count == 2);

        await Connect();
        // Players only grows, so three means connections ever made, not those still open.
        await Until(() => host.Players.Count == 3);
        await teacher.Lobbies.RemovePlayerAsync(lobby.Id, student.SignIn.PlayerId!);
        await Until(() => host.Goodbyes.Count == 3);
        // The host's clock advances 0.01 seconds a step, so 14 seconds are 1,400 steps after it
        // began to listen.
        Assert.DoesNotContain(host.Goodbyes, secondsIn => secondsIn > 14);
    }

    [Fact]
    public void A_missing_or_wrong_kind_of_seat_is_refused()
    {
        Assert.Throws<IOException>(() => new SocketTransports().Listen(new RelayRoute(RelayServerData.Empty)));
        Assert.Throws<IOException>(() => new SocketTransports().Connect(new RelayRoute(hostSeat.ToServerData())));
    }

    private End Listen() => Add(new SocketTransports().Listen(new RelayRoute(hostSeat.ToServerData())));

    private async Task<End> Connect()
    {
        // Each call joins the allocation afresh, so two connections of the student hold two seats.
        var seat = await student.Relay.JoinAsync(await teacher.Relay.GetJoinCodeAsync(hostSeat.AllocationId));
        return Add(new SocketTransports().Connect(new RelayRoute(seat.ToServerData())));
    }

    private End Add(ITransport transport)
    {
        ends.Add(new End(transport));
        return ends[^1];
    }

    private Task Until(Func<bool> condition) => LiveServices.Until(() =>
    {
        ends.ForEach(end => end.Step());
        return condition();
    });

    private sealed class End(ITransport transport) : ITransportListener
    {
        private const double FrameSeconds = 0.01;

        private double seconds;

        public ITransport Transport => transport;

        public List<string?> Players { get; } = [];

        public List<int> Lengths { get; } = [];

        /// <summary>When each connection ended, on this end's own clock, which is the one that times silence out.</summary>
        public List<double> Goodbyes { get; } = [];

        public void Step()
        {
            // Polling before flushing lets answers to what has just arrived leave in the same
            // step.
            transport.Poll(this);
            transport.Flush(FrameSeconds);
            seconds += FrameSeconds;
        }

        public void OnConnected(int connection, string? playerId) => Players.Add(playerId);

        /// <summary>
        /// A span cannot be stored in a list, so just its length is kept.
        /// </summary>
        public void OnReceived(int connection, ReadOnlySpan<byte> packet) => Lengths.Add(packet.Length);

        public void OnDisconnected(int connection, string? reason) => Goodbyes.Add(seconds);

        public void OnFailed()
        {
        }
    }
}
