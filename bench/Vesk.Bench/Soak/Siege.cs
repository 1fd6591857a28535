using System.Net;
using Vesk.Online.Relay;
using static Vesk.Game.Core.VeskPlayerManager.PlayerRol;

namespace Vesk.Bench.Soak;

/// <summary>A class plays on while one of its members, and then outsiders, send 100,000 things that no honest game would.</summary>
internal sealed class Siege() : Scenario("mutations")
{
    private const int Requests = 30_000, Packets = 300, InnerDatagrams = 10_000, Datagrams = 30_000, WebRequests = 29_700;

    protected override async Task Play(LiveClass room, Report report)
    {
        List<byte[]> overheard = [];
        room.Proxy.Overheard += datagram =>
        {
            lock (overheard)
                overheard.Add(datagram);
        };
        await room.Arrive(Assistant, Nurse, Medic, Spectator);
        await room.Gather(Exercise);
        await room.StartGame();
        await room.Play(upTo: FlowmeterStep);

        var member = room[Spectator];
        Require(await member.Ask(pupil => pupil.Vandalise(Requests)) == Requests, "Well-formed requests got their sender thrown out.");
        report.Survived($"{Requests} game messages with senseless values, from a member");
        var thrownOut = await member.Ask(pupil => pupil.SendMangledBytes(Packets, InnerDatagrams));
        report.Survived($"{Packets} mangled batches of them, for which it was thrown out {thrownOut} times");
        report.Survived($"{InnerDatagrams} mangled datagrams inside its encrypted link");
        await member.Do(pupil => pupil.Leave());
        member.Dispose();
        await room.All(pupil => pupil.AwaitGame(3));

        // A seat is free now, so only the server's checks keep the outsider from it.
        var lobby = await room.Host.Ask(pupil => pupil.LobbyVersion(3));
        using var web = new WebFuzzer(room.Server.Address);
        await Task.WhenAll(
            web.Run(WebRequests, room.Server.AddUser("Outsider")), Task.Run(() => Forge(room, overheard)), room.Play(FlowmeterStep));
        Require(await room.Host.Ask(pupil => pupil.LobbyVersion(3)) == lobby, "The class's lobby was changed.");
        await room.All(pupil => pupil.AwaitGame(3));

        var answers = web.Answers.OrderBy(each => each.Key).Select(each => $"{each.Value} x {each.Key}");
        report.Survived($"{Datagrams} mutated datagrams, each to and from every player's address and from a stranger's");
        report.Survived($"{WebRequests} mutated web requests, a tenth of them broken text; the rest got {string.Join(", ", answers)}");
        report.Survived($"nobody was let in, and the class played to the end: {await room.Finish()}");
    }

    private static void Forge(LiveClass room, List<byte[]> overheard)
    {
        var random = new Random(1);
        var relay = new IPEndPoint(IPAddress.Loopback, room.Server.Address.Port).Serialize();
        using var stranger = new UdpReceiver(new IPEndPoint(IPAddress.Loopback, 0));
        for (var sent = 0; sent < Datagrams; sent++)
        {
            // The handshakes are among the first that were overheard, and would otherwise hardly ever be picked.
            byte[] datagram;
            lock (overheard)
                datagram = random.Mutate(overheard[random.Next(sent % 3 == 0 ? 100 : overheard.Count)]);
            room.Proxy.Forge(datagram);
            stranger.Send(datagram, relay);
            if (sent % 10 == 0)
                Thread.Sleep(5);
        }
    }
}
