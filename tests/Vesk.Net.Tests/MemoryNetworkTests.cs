/*
 * Plays outages on a simulated network and compares, as plain lists of text, what each end heard.
 * A Link joins a host and a client and moves time only when Run is called, so the tests wait for
 * nothing real. Each End opens a transport on its machine and turns callbacks into entries in
 * Heard, where openings, packets and closings share one order. Tests pull the plug through
 * End.Machine, send, run for a while and compare the whole list, so a duplicate or a stray event
 * fails too.
 */
using Vesk.Net.Transports;
using static System.Text.Encoding;

namespace Vesk.Net.Tests;

/// <summary>The in-process network keeps the promise of the real one while a cable is out.</summary>
public sealed class MemoryNetworkTests
{
    /// <summary>
    /// In seconds of simulated time; the outages below are chosen to fall on either side of it.
    /// </summary>
    private const double Silence = 15;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reliable_packets_from_an_outage_shorter_than_the_silence_arrive_once_in_order_and_unreliable_ones_are_lost(
        bool hostUnplugged)
    {
        using var link = new Link();
        var (host, client) = (link.Host, link.Client);
        // No time passes between these sends and the unplugging, so the packets are caught on
        // their way.
        host.Send("in the air", Delivery.Reliable);
        host.Send("in the air, lost", Delivery.Unreliable);
        client.Send("up in the air", Delivery.Reliable);

        (hostUnplugged ? host : client).Machine.IsUnplugged = true;
        link.Run(0.5);
        // The outage lasts 0.5 + 3 × 4 = 12.5 seconds, short of the 15 that would close the
        // connection.
        for (var i = 1; i <= 3; i++)
        {
            host.Send($"down {i}", Delivery.Reliable);
            host.Send($"lost {i}", Delivery.Unreliable);
            client.Send($"up {i}", Delivery.Reliable);
            link.Run(4);
        }
        // Whichever end is unplugged, both directions must be still, and neither end may have
        // noticed a disconnect.
        Assert.Equal(["opened"], host.Heard);
        Assert.Equal(["opened"], client.Heard);

        (hostUnplugged ? host : client).Machine.IsUnplugged = false;
        // Sent with the plug back in, so even an unreliable packet arrives, behind the reliable
        // backlog.
        host.Send("after", Delivery.Unreliable);
        link.Run(Silence);

        Assert.Equal(["opened", "in the air", "down 1", "down 2", "down 3", "after"], client.Heard);
        Assert.Equal(["opened", "up in the air", "up 1", "up 2", "up 3"], host.Heard);
    }

    [Fact]
    public void An_outage_longer_than_the_silence_closes_both_ends_and_nothing_arrives_after()
    {
        using var link = new Link();
        var (host, client) = (link.Host, link.Client);
        client.Machine.IsUnplugged = true;
        host.Send("never", Delivery.Reliable);
        client.Send("never", Delivery.Reliable);
        // After 14 seconds the connection must still stand; the two that follow take it past 15.
        link.Run(Silence - 1);
        Assert.Equal(["opened"], client.Heard);

        link.Run(2);
        client.Machine.IsUnplugged = false;
        // Plugging in again does not revive a closed connection, so this must leave no trace in
        // the lists.
        host.Send("too late", Delivery.Reliable);
        link.Run(Silence);

        Assert.Equal(["opened", "fell silent"], host.Heard);
        Assert.Equal(["opened", "fell silent"], client.Heard);
    }

    /// <summary>The reason is sent again until it gets through, or the far end gives up on the silence.</summary>
    [Theory]
    [InlineData(5, new[] { "opened", "last", "closed: bye" })]
    [InlineData(Silence + 1, new[] { "opened", "fell silent" })]
    public void A_disconnect_made_during_an_outage_is_heard_when_the_plug_is_back_unless_the_silence_came_first(
        double outage, string[] heard)
    {
        using var link = new Link();
        var (host, client) = (link.Host, link.Client);
        host.Machine.IsUnplugged = true;
        host.Send("last", Delivery.Reliable);
        host.Disconnect("bye");
        client.Send("unheard", Delivery.Reliable);
        link.Run(outage);

        host.Machine.IsUnplugged = false;
        // One second is enough only if the reason is repeated often. After 16 seconds of outage
        // the client has already given up, and the late reason must not add a second closing.
        link.Run(1);

        Assert.Equal(heard, client.Heard);
        // An end that disconnects gets no callback for it, and hears nothing sent to it
        // afterwards.
        Assert.Equal(["opened"], host.Heard);
    }

    /// <summary>A host and one client, some way apart, each writing down what it hears.</summary>
    private sealed class Link : IDisposable
    {
        private const double Frame = 1.0 / 30;

        public Link()
        {
            var route = new DirectRoute("10.0.0.1", 7000);
            // The host has to listen before the client connects. The second that follows completes
            // the opening, so each test starts from exactly one entry at both ends.
            Host = new End(Network.AddMachine(), machine => machine.Listen(route));
            Client = new End(Network.AddMachine(), machine => machine.Connect(route));
            Run(1);
            Assert.Equal(["opened"], Host.Heard);
            Assert.Equal(["opened"], Client.Heard);
        }

        public MemoryNetwork Network { get; } = new() { Delay = 0.05, Jitter = 0.05 };

        public End Host { get; }

        public End Client { get; }

        public void Run(double seconds)
        {
            // Rounding keeps a quotient just under a whole number from losing a frame: Run(4) is
            // 120 frames.
            for (var frames = (int)Math.Round(seconds / Frame); frames > 0; frames--)
            {
                // Time moves first, so that packets falling due in this frame are heard in it.
                Network.Advance(Frame);
                Host.Poll();
                Client.Poll();
            }
        }

        public void Dispose()
        {
            Host.Dispose();
            Client.Dispose();
        }
    }

    private sealed class End(MemoryMachine machine, Func<MemoryMachine, ITransport> open) : ITransportListener, IDisposable
    {
        /// <summary>
        /// Opens as the End is constructed, so the order in which Ends are made is the order of
        /// listening and connecting.
        /// </summary>
        private readonly ITransport transport = open(machine);

        public MemoryMachine Machine => machine;

        public List<string> Heard { get; } = [];

        /// <summary>
        /// Connection 0 is the other end on both sides, which holds only while the host has a
        /// single client.
        /// </summary>
        public void Send(string text, Delivery delivery) => transport.Send(0, UTF8.GetBytes(text), delivery);

        public void Disconnect(string reason) => transport.Disconnect(0, reason);

        public void Poll() => transport.Poll(this);

        public void Dispose() => transport.Dispose();

        void ITransportListener.OnConnected(int connection, string? playerId) => Heard.Add("opened");

        void ITransportListener.OnReceived(int connection, ReadOnlySpan<byte> packet) => Heard.Add(UTF8.GetString(packet));

        /// <summary>
        /// A missing reason means that the silence ran out; a given one comes from the far end's
        /// Disconnect.
        /// </summary>
        void ITransportListener.OnDisconnected(int connection, string? reason) =>
            Heard.Add(reason is null ? "fell silent" : $"closed: {reason}");

        /// <summary>
        /// No test expects this entry, so a failed opening breaks the next comparison.
        /// </summary>
        void ITransportListener.OnFailed() => Heard.Add("failed");
    }
}
