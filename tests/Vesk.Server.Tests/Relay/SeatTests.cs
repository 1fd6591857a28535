/*
 * Checks whom the server admits to a relay room or a voice channel, with players on a Campus whose
 * clock the tests move by hand. Allocate returns the join code of a new room, and Gather returns a
 * lobby that the given members have joined. Within a test the steps build on each other: who holds
 * the seat and how far the clock has moved decide the next answer. xUnit makes a new instance for
 * each case, so no seat or clock carries over.
 */
using System.Net;
using Vesk.Online;
using Vesk.Online.Lobbies;
using Vesk.Online.Voice;
using static Vesk.Server.Tests.Campus;

namespace Vesk.Server.Tests.Relay;

/// <summary>Who is given a seat at the relay or in a voice channel.</summary>
public sealed class SeatTests : IDisposable
{
    private readonly Campus campus = new();

    public void Dispose() => campus.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Only_members_get_a_lobbys_seats_and_a_freed_one_is_taken_again(bool lobbyCameFirst)
    {
        var (host, ana, ben) = (await campus.Player(), await campus.Player(), await campus.Player());
        var outsider = await campus.Player();
        // The room is made before or after the lobby, and the membership check must hold either
        // way.
        var code = lobbyCameFirst ? null : await Allocate(host, clients: 1);
        var lobby = await Gather(host, ana, ben);
        code ??= await Allocate(host, clients: 1);

        await Refused(HttpStatusCode.Forbidden, outsider.Relay.JoinAsync(code));
        var first = await ana.Relay.JoinAsync(code);
        // The room has one client place and ana holds it, so ben is refused although he is a
        // member.
        await Refused(HttpStatusCode.Conflict, ben.Relay.JoinAsync(code));

        // Joining again in another letter case gives ana a fresh key rather than a conflict with
        // her own seat.
        var again = await ana.Relay.JoinAsync(code.ToLowerInvariant());
        Assert.NotEqual(first.Key, again.Key);

        // Leaving the lobby must also give up the seat, or ben would meet the same conflict as
        // before.
        await ana.Lobbies.RemovePlayerAsync(lobby.Id, ana.SignIn.PlayerId!);
        await ben.Relay.JoinAsync(code);

        await host.Lobbies.DeleteAsync(lobby.Id);
        campus.Clock.Advance(TimeSpan.FromSeconds(1));
        // Ben held a seat a moment ago, yet the code is unknown once the lobby is gone.
        await Refused(HttpStatusCode.NotFound, ben.Relay.JoinAsync(code));
    }

    [Fact]
    public async Task Without_a_lobby_the_code_is_enough_and_silence_frees_seats_and_then_the_room()
    {
        var (host, ana, ben) = (await campus.Player(), await campus.Player(), await campus.Player());
        var code = await Allocate(host, clients: 1);
        await ana.Relay.JoinAsync(code);
        await Refused(HttpStatusCode.Conflict, ben.Relay.JoinAsync(code));

        // Nobody sends anything here, so twenty seconds free ana's seat while the code still
        // works.
        campus.Clock.Advance(TimeSpan.FromSeconds(20));
        await ben.Relay.JoinAsync(code);

        // Another 45 seconds of silence, counted from ben's join, and the room itself is gone.
        campus.Clock.Advance(TimeSpan.FromSeconds(45));
        await Refused(HttpStatusCode.NotFound, ben.Relay.JoinAsync(code));
    }

    [Fact]
    public async Task Bad_requests_are_refused_and_guessing_is_slowed()
    {
        var (host, stranger) = (await campus.Player(), await campus.Player());
        var seat = await host.Relay.AllocateAsync(3);

        await Refused(HttpStatusCode.BadRequest, host.Relay.AllocateAsync(0));
        await Refused(HttpStatusCode.BadRequest, host.Relay.AllocateAsync(int.MaxValue));
        await Refused(HttpStatusCode.NotFound, stranger.Relay.GetJoinCodeAsync(seat.AllocationId));
        await Refused(HttpStatusCode.Conflict, host.Relay.JoinAsync(await host.Relay.GetJoinCodeAsync(seat.AllocationId)));
        // Ten wrong codes are answered as not found and the eleventh as too many. The test does
        // not advance the clock in between.
        for (var guess = 0; guess < 10; guess++)
            await Refused(HttpStatusCode.NotFound, stranger.Relay.JoinAsync("0"));
        await Refused(HttpStatusCode.TooManyRequests, stranger.Relay.JoinAsync("0"));
    }

    [Fact]
    public async Task Only_members_enter_a_voice_channel()
    {
        var (host, outsider) = (await campus.Player(), await campus.Player());
        var lobby = await Gather(host);
        await host.Voice.LogInAsync(new VoiceLogin("Ana", TextToSpeech: true));
        await outsider.Voice.LogInAsync(new VoiceLogin("Eve", TextToSpeech: true));

        // Both players are logged in to voice, so only membership of the lobby tells them apart.
        await Refused(HttpStatusCode.Forbidden, outsider.Voice.JoinChannelAsync(lobby.Code));
        await host.Voice.JoinChannelAsync(lobby.Code);
        Assert.Equal(lobby.Code, host.Voice.Channel);
    }

    private static async Task<string> Allocate(OnlineServices host, int clients) =>
        await host.Relay.GetJoinCodeAsync((await host.Relay.AllocateAsync(clients)).AllocationId);

    private static async Task<Lobby> Gather(OnlineServices host, params OnlineServices[] members)
    {
        var lobby = await host.Lobbies.CreateAsync(new NewLobby("Ward", 4));
        foreach (var member in members)
            await member.Lobbies.JoinByCodeAsync(lobby.Code);
        return lobby;
    }
}
