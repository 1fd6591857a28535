/*
 * Plays whole sessions of a server and its clients in one process, on the in-memory network and,
 * in one test, over UDP on the loopback address. Each test builds a Party, acts inside a member's
 * Do, lets the shared world run, and then compares what the members hold or have written down. The
 * running in between matters, because another machine learns of an action only once the world has
 * moved on.
 */
using System.Net;
using System.Net.Sockets;
using Vesk.Net.Transports;

namespace Vesk.Net.Tests;

public sealed class SessionTests
{
    [Fact]
    public void Clients_get_writes_and_messages_in_the_hosts_order_however_bad_the_network()
    {
        using var party = new Party(clients: 2);
        (party.Network.Delay, party.Network.Jitter, party.Network.Loss) = (0.03, 0.05, 0.2);
        var box = party.Host.Box;
        // This handler is added after the probe's own, so "0>1" is written before "echo 1".
        // Sending from inside a change callback checks that messages and value changes keep one
        // common order.
        box.number.Changed += (_, now) => box.Hear($"echo {now}");

        for (var round = 1; round <= 30; round++)
        {
            party.Host.Do(() =>
            {
                box.values.Add(round);
                box.number.Value = round;
                // The same value again must raise no change. If it did, a line such as "1>1" would
                // turn up among the last three that the round checks.
                box.number.Value = round;
                // Round 3 adds "[2]=3", "2>3", "echo 3" and "[0]=-3" to the host's log; only the
                // last three are compared here, and the whole log at the end.
                box.values[0] = -round;
            });
            Assert.Equal([$"{round - 1}>{round}", $"echo {round}", $"[0]={-round}"], box.Seen[^3..]);
            party.World.Step();
        }
        // Lost messages of the last rounds need time to get through before the clients' logs can
        // equal the host's.
        party.World.Run(2);

        Assert.All(party.Members, member => Assert.Equal(box.Seen, member.Box.Seen));
    }

    [Fact]
    public void Requests_carry_their_true_sender_and_answers_reach_only_their_recipients()
    {
        using var party = new Party(clients: 2);

        party.Host.Do(() => party.Host.Hidden.Say("añññño"));
        // The host's own request is carried out at once, with no step in between. In UTF-8 "0:aññ"
        // takes 7 bytes and a further ñ would make 9, so the fixed text of 8 ends after a whole
        // character.
        Assert.Equal(["0:aññ"], party.Host.Hidden.Seen);
        party[2].Do(() => party[2].Hidden.Say("hi"));
        party.World.Step(3);
        party.Host.Do(() => party.Host.Hidden.Hear("you", new([party[1].Id])));
        // A client calling the server's message must reach nobody, so "forged" appears in neither
        // list below, not even the caller's own.
        party[2].Do(() => party[2].Hidden.Hear("forged"));
        party.World.Step(3);

        Assert.Equal(["0:aññ", "2:hi", "you"], party[1].Hidden.Seen);
        Assert.Equal(["0:aññ", "2:hi"], party[2].Hidden.Seen);
    }

    [Fact]
    public void A_late_joiner_has_every_value_before_the_first_spawn_callback_and_loses_what_was_destroyed()
    {
        using var party = new Party(clients: 0);
        party.Host.Do(() =>
        {
            party.Host.Hidden.number.Value = 7;
            party.Host.Hidden.values.Add(1.5f);
            // The reference points to an object spawned at run time, which the late joiner can
            // resolve only if that object already exists when the value is read.
            party.Host.Box.held.Value = NetReference.To(party.Host.Session.SpawnPlayer(Party.Figure, 0));
        });
        var late = party.Add();
        object? atSpawn = null;
        List<string> spawned = [];
        // Box spawns first, yet its callback reads the values of Hidden. That shows that the
        // values of all these objects are in place before the first callback runs.
        late.Box.Spawned = () =>
        {
            atSpawn = (late.Hidden.number.Value, late.Hidden.values[0], late.Box.held.Value.Resolve()?.Object.Name);
            spawned.Add("Box");
        };
        late.Hidden.Spawned = () => spawned.Add("Hidden");
        party.Join(late);
        Assert.Equal((7, 1.5f, "Figure"), atSpawn);
        Assert.Equal(["Box", "Hidden"], spawned);

        party.Host.Box.Object.Destroy();
        party.World.Step();
        var later = party.Join();
        // Box belongs to the scene that each member builds for itself, so a member joining after
        // the destruction starts with its own copy and has to remove it on joining.
        Assert.True(late.Box.IsDestroyed && later.Box.IsDestroyed);
    }

    [Fact]
    public void An_owners_write_reaches_everybody_and_one_that_crosses_a_change_of_owner_is_undone()
    {
        using var party = new Party(clients: 2);
        var owner = party[1];
        party.Host.Do(() => party.Host.Box.NetObject.ChangeOwner(owner.Id));
        party.World.Step(2);
        owner.Do(() => owner.Box.held.Value = new(2));
        party.World.Step(3);

        party.Host.Do(() => party.Host.Box.NetObject.ChangeOwner(party[2].Id));
        // No step separates this write from the change of owner, so the old owner has not heard of
        // it yet and the write is accepted locally. It must then fall back to new(2), the value
        // written while the ownership still held.
        owner.Do(() => owner.Box.held.Value = new(1));
        party.World.Step(4);

        Assert.All(party.Members, member => Assert.Equal(new(2), member.Box.held.Value));
        Assert.Equal(["gained", "lost"], owner.Box.Seen);
        // Once the loss of ownership has arrived, a write is refused on the spot instead of being
        // undone later.
        Assert.Throws<InvalidOperationException>(() => owner.Box.held.Value = default);
    }

    [Fact]
    public void A_client_that_falls_silent_loses_its_player_object_and_the_server_takes_back_the_rest()
    {
        using var party = new Party(clients: 2);
        NetObject figure = null!;
        party.Host.Do(() =>
        {
            // The client gets two objects in different ways: a player object spawned for it, which
            // must go when it goes, and the scene's Box, which must return to the server.
            figure = party.Host.Session.SpawnPlayer(Party.Figure, party[1].Id);
            party.Host.Box.NetObject.ChangeOwner(party[1].Id);
        });
        party.World.Step(2);
        var copy = party[2].Session.Find(figure.Id)!;

        party[1].Machine.IsUnplugged = true;
        // The silence has to last until both sides give up: the others lose the figure, and the
        // unplugged client sees its own session end without a reason.
        party.World.Run(16);

        Assert.True(copy.IsDestroyed);
        Assert.Equal(NetSession.ServerId, party[2].Box.OwnerId);
        Assert.Equal(new SessionEnd(null, WasConnected: true), party[1].End);
    }

    [Fact]
    public void A_client_ten_seconds_early_gets_into_a_dedicated_server_which_runs_no_requests_of_its_own()
    {
        using var party = new Party(clients: 0);
        var (server, client) = (party.Host, party.Add());
        // Party has already started a host, so it is shut down first; the client then calls for
        // ten seconds with nobody there to answer.
        server.Do(server.Session.Shutdown);
        client.Do(() => client.Session.StartClient());
        party.World.Run(10);

        server.Do(() => server.Session.StartServer());
        party.World.Until(() => client.Session.IsConnected);
        server.Do(() => server.Box.Say("own"));
        client.Do(() => client.Box.Say("hi"));
        party.World.Step(3);

        // The server's own Say has no effect at all, and the client's "hi" is written down only on
        // the client, since a dedicated server does not run client messages itself.
        Assert.Empty(server.Box.Seen);
        Assert.Equal(["1:hi"], client.Box.Seen);
    }

    [Fact]
    public void Over_udp_a_taken_port_fails_the_start_and_a_refusal_and_a_shutdown_bring_their_reasons()
    {
        using var party = new Party(clients: 0);
        var (host, client) = (party.Add(new SocketTransports()), party.Add(new SocketTransports()));
        // Port 0 lets the system pick a free port. While the squatter holds it the host cannot
        // start, and leaving the block frees it for the second start.
        using (var squatter = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0)))
        {
            host.Session.Route = client.Session.Route =
                new DirectRoute("127.0.0.1", ((IPEndPoint)squatter.Client.LocalEndPoint!).Port);
            Assert.False(host.App.Read(host.Session.StartHost));
        }
        client.Do(() => client.Session.StartClient());
        party.World.Run(10);
        // Only id 1 is refused. The same client gets in on its next attempt because it then comes
        // with another id.
        host.Session.Approve = request => request.ClientId == 1 ? Approval.Refused("Not yet") : Approval.Granted;
        Assert.True(host.App.Read(host.Session.StartHost));

        party.World.Until(() => client.End is not null);
        Assert.Equal(new SessionEnd("Not yet", WasConnected: false), client.End);

        party.Join(client);
        // 3000 integers of four bytes make 12,000 bytes, far more than one Ethernet frame holds,
        // so this also tries a large request over real sockets.
        client.Do(() => client.Box.List([.. Enumerable.Repeat(1, 3000)], DayOfWeek.Friday));
        party.World.Until(() => host.Box.Seen.Contains("3000 Friday"));
        host.Do(() =>
        {
            // The message and the shutdown leave in the same action, and the message must still
            // arrive before the connection closes.
            host.Box.Hear("last");
            host.Session.Shutdown();
        });
        party.World.Until(() => !client.Session.IsListening);

        Assert.True(client.End!.ClosedByHost);
        Assert.Equal(["last"], client.Box.Seen);
    }
}
