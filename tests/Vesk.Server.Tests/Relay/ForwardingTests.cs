/*
 * Sends messages between a lobby's host and members through the live relay, over a UDP proxy that
 * can listen in, drop and forge datagrams or change the players' addresses. InitializeAsync starts
 * the services, opens the lobby and links the host; each test then adds members with Join. Most
 * checks wait until a message has been heard, and a later message that does arrive gives an
 * unwanted one time to show up before its absence is asserted.
 */
using System.Collections.Concurrent;
using System.Text;
using Vesk.Harness;
using Vesk.Online;
using Vesk.Online.Lobbies;
using Vesk.Online.Relay;

namespace Vesk.Server.Tests.Relay;

/// <summary>A lobby's host and its members at the real relay, behind a proxy.</summary>
public sealed class ForwardingTests : IAsyncLifetime
{
    private readonly UdpProxy network = new();
    /// <summary>
    /// A concurrent queue, so that the proxy can add datagrams while a test reads or clears it.
    /// </summary>
    private readonly ConcurrentQueue<byte[]> overheard = [];
    private readonly List<RelayPlayer> links = [];
    private LiveServices services = null!;
    private OnlineServices hostServices = null!;
    private Lobby lobby = null!;
    private string joinCode = "";
    private RelayPlayer host = null!;

    public async Task InitializeAsync()
    {
        // Subscribed before the services start, so that the handshakes are recorded as well.
        network.Overheard += overheard.Enqueue;
        services = await LiveServices.StartAsync(network);
        hostServices = await services.SignInAsync();
        lobby = await hostServices.Lobbies.CreateAsync(new NewLobby("Ward", 4));
        // Three places for clients, which with the host make up the lobby's four seats.
        var seat = await hostServices.Relay.AllocateAsync(3);
        joinCode = await hostServices.Relay.GetJoinCodeAsync(seat.AllocationId);
        links.Add(host = new RelayPlayer(seat));
    }

    public async Task DisposeAsync()
    {
        // Links close first, while relay and proxy still run, and the proxy goes last because the
        // services were started on it.
        links.ForEach(link => link.Dispose());
        await services.DisposeAsync();
        network.Dispose();
    }

    [Fact]
    public async Task The_host_learns_who_each_client_is_and_clients_reach_only_the_host()
    {
        var (ana, anaId) = await Join();
        var (ben, _) = await Join();
        await host.Tell(ben, "welcome");

        await ana.Tell(host, "hello");
        Assert.Equal((RelayPacketKind.Introduction, ana.Seat, anaId, "hello"), host.Heard.First());

        // Addressed to ben's seat, yet it is the host who hears it: a client's choice of seat does
        // not get it to another client.
        ana.Say(ben.Seat, "psst");
        await LiveServices.Until(() => host.HasHeard("psst"));
        await host.Tell(ben, "only for ben");
        await host.Tell(ana, "only for ana");
        Assert.False(ben.HasHeard("psst") || ana.HasHeard("only for ben"));
        // The texts were delivered but appear in no recorded datagram, so they did not cross the
        // network in the clear.
        Assert.DoesNotContain(overheard, datagram => Encoding.ASCII.GetString(datagram).Contains("only for"));
    }

    [Fact]
    public async Task A_kicked_member_and_a_wrong_key_get_nothing_through()
    {
        var (ana, anaId) = await Join();
        var (forger, _) = await Join(seat => seat with { Key = new byte[32] });
        await ana.Tell(host, "hello");

        await hostServices.Lobbies.RemovePlayerAsync(lobby.Id, anaId);
        // Speaks to the removed seat on every poll until the relay reports it Gone.
        await LiveServices.Until(() =>
        {
            host.Say(ana.Seat, "still there?");
            return host.Heard.Any(heard => (heard.Kind, heard.Seat) == (RelayPacketKind.Gone, ana.Seat));
        });
        ana.Say(0, "let me in");
        forger.Say(0, "let me in");

        // A proper member joins after both attempts and gets a message through, so the relay has
        // had time to deliver theirs if it were going to.
        await (await Join()).Link.Tell(host, "last");
        Assert.False(host.HasHeard("let me in") || forger.Link.IsConnected);
    }

    [Fact]
    public async Task Garbage_replays_and_forgeries_in_a_players_name_disturb_no_session()
    {
        var (ana, _) = await Join();
        await ana.Tell(host, "ready");
        ana.Say(0, "once");
        await LiveServices.Until(() => host.HasHeard("once"));
        // The recording so far is the material for forging. Clearing the queue afterwards limits
        // the final check to traffic from here on.
        var genuine = overheard.ToArray();
        overheard.Clear();

        var random = new Random(7);
        for (var round = 0; round < 20; round++)
        {
            // Takes the latest 60 datagrams and the first 4, which come from the start of the
            // recording. Round 0 replays them unchanged and the other 19 rounds spoil them; after
            // each, both directions must still work.
            foreach (var datagram in genuine.TakeLast(60).Concat(genuine.Take(4)))
                network.Forge(round == 0 ? datagram : Corrupt(datagram, random));
            await ana.Tell(host, $"up {round}");
            await host.Tell(ana, $"down {round}");
        }

        // A replay that got through would make "once" appear twice.
        Assert.Single(host.Heard, heard => heard.Text == "once");
        // A new ClientHello would mean that a player had lost its session and begun the handshake
        // again.
        Assert.DoesNotContain(overheard, datagram => Online.Relay.Dtls.DtlsRecord.IsClientHello(datagram));
    }

    [Fact]
    public async Task A_link_comes_up_under_loss_and_outlives_a_change_of_address()
    {
        // Set before the join, so that the handshake itself has to survive the loss.
        network.Loss = 0.1;
        var (ana, _) = await Join();
        await ana.Tell(host, "before");

        network.ChangeAddresses();

        await ana.Tell(host, "after");
        // Every packet bears the same seat, so after the move the relay still knows the sender and
        // has not taken it for a new client.
        Assert.All(host.Heard, heard => Assert.Equal(ana.Seat, heard.Seat));
    }

    private static byte[] Corrupt(byte[] genuine, Random random)
    {
        byte[] forged = [.. genuine];
        switch (random.Next(5))
        {
            case 0: // A well-formed record of any type and epoch, often too short to hold a tag.
                // A DTLS record header takes 13 bytes, with the length in bytes 11 and 12. The cut
                // leaves at most 32 bytes in all: one of 30 declares a body of 17, and one of 13
                // an empty body.
                forged = forged[..Math.Min(forged.Length, 13 + random.Next(20))];
                (forged[0], forged[4], forged[7]) = ((byte)random.Next(20, 26), (byte)random.Next(2), 1);
                (forged[11], forged[12]) = (0, (byte)(forged.Length - 13));
                return forged;
            case 1: // A sequence number far ahead, which must not move the replay window.
                // The sequence number fills bytes 5 to 10, highest first, so this sets its
                // second-highest byte.
                forged[6] = 0xFF;
                return forged;
            case 2:
                // A whole datagram followed by a second header whose body is missing.
                return [.. forged, .. forged[..13]];
            case 3:
                // The mask is 1 to 255 and never 0, so the chosen byte is sure to change.
                forged[random.Next(forged.Length)] ^= (byte)random.Next(1, 256);
                return forged;
            default:
                // From 0 to 2999 random bytes, so an empty datagram is possible too.
                forged = new byte[random.Next(3000)];
                random.NextBytes(forged);
                return forged;
        }
    }

    /// <summary>
    /// Signs in a new player, seats it in the lobby and links it to the relay. The seat can be
    /// altered by tamper before the link uses it. The link is returned without waiting for it to
    /// connect, so a forger's, which never does, does not block the test.
    /// </summary>
    private async Task<(RelayPlayer Link, string PlayerId)> Join(Func<RelaySeat, RelaySeat>? tamper = null)
    {
        var member = await services.SignInAsync();
        await member.Lobbies.JoinByCodeAsync(lobby.Code);
        var seat = await member.Relay.JoinAsync(joinCode);
        links.Add(new RelayPlayer(tamper?.Invoke(seat) ?? seat));
        return (links[^1], member.SignIn.PlayerId!);
    }
}
