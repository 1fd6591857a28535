/*
 * Tests the lobby rules as players meet them: who may change what, what outsiders see, how seats
 * are filled, when a lobby expires and how guessing is slowed. Each test has a Campus of its own,
 * so lobbies, players and the clock are not shared between tests. Players act through the client
 * library and Refused checks the status of a forbidden call; only the malformed requests are sent
 * raw. Expiry and rate limits are reached by advancing the fake clock, without real waiting.
 */
using Vesk.Online.Lobbies;
using static System.Net.HttpStatusCode;
using static Vesk.Server.Tests.Campus;

namespace Vesk.Server.Tests.Lobbies;

public sealed class LobbyTests : IDisposable
{
    private readonly Campus campus = new();

    public void Dispose() => campus.Dispose();

    [Fact]
    public async Task Only_the_host_rules_and_a_member_writes_only_about_itself()
    {
        var (host, member, outsider) = (await campus.Player(), await campus.Player(), await campus.Player());
        var (hostId, memberId) = (host.SignIn.PlayerId!, member.SignIn.PlayerId!);
        var id = (await host.Lobbies.CreateAsync(new NewLobby("Ward", 4))).Id;
        // The lobby as it stands once the member is in. After all the refusals below it must still
        // be equal to this, field by field.
        var before = await member.Lobbies.JoinByIdAsync(id);

        await Refused(Forbidden, member.Lobbies.UpdateAsync(id, Values()));
        await Refused(Forbidden, member.Lobbies.UpdatePlayerAsync(id, hostId, Values()));
        await Refused(Forbidden, member.Lobbies.RemovePlayerAsync(id, hostId));
        await Refused(Forbidden, member.Lobbies.DeleteAsync(id));
        await Refused(Forbidden, host.Lobbies.UpdatePlayerAsync(id, memberId, Values()));
        // As a path segment ".." would mean one level up, so it must be treated as an unknown
        // player and not lead to the lobby itself.
        await Refused(NotFound, host.Lobbies.RemovePlayerAsync(id, ".."));
        // An outsider gets NotFound where a member gets Forbidden, even when writing about itself.
        await Refused(NotFound, outsider.Lobbies.UpdatePlayerAsync(id, outsider.SignIn.PlayerId!, Values()));
        await Refused(NotFound, outsider.Lobbies.HeartbeatAsync(id));
        Assert.Equivalent(before, await host.Lobbies.GetAsync(id), strict: true);

        // The host may remove itself. The one member left becomes host, and the update that was
        // Forbidden above now succeeds.
        await host.Lobbies.RemovePlayerAsync(id, hostId);
        Assert.Equal(memberId, (await member.Lobbies.UpdateAsync(id, Values())).HostId);
    }

    [Fact]
    public async Task Outsiders_see_the_public_side_of_listed_lobbies_newest_first()
    {
        // The third player signs in to another environment, whose lobbies are kept apart from the
        // default one's.
        var (host, outsider, elsewhere) = (await campus.Player(), await campus.Player(), await campus.Player("staging"));
        foreach (var name in (string[])["Ward A", "Theatre", "ward B"])
            await host.Lobbies.CreateAsync(new NewLobby(name, 4, Player: new("", Values()), Data: Values()));
        var hidden = await host.Lobbies.CreateAsync(new NewLobby("Ward C", 4, IsPrivate: true));

        // The search ignores case, since "Ward" finds "ward B". "Theatre" does not match, and the
        // private "Ward C" matches but is not listed.
        var found = await outsider.Lobbies.QueryAsync(new LobbyQuery(NameContains: "Ward"));
        Assert.Equal(["ward B", "Ward A"], found.Select(lobby => lobby.Name));
        // The join code and the ids of host and players are blanked for those outside the lobby.
        Assert.Equal(("", "", ""), (found[0].Code, found[0].HostId, found[0].Players[0].Id));
        // Values holds a public "open" and a members' "inside". Only "open" may show, both in the
        // lobby's data and in the player's.
        Assert.Equal(["open", "open"], [.. found[0].Data.Keys, .. found[0].Players[0].Data.Keys]);
        Assert.Single(await outsider.Lobbies.QueryAsync(new LobbyQuery(Count: 1)));
        await Refused(NotFound, outsider.Lobbies.GetAsync(hidden.Id));

        Assert.Empty(await elsewhere.Lobbies.QueryAsync());
        await Refused(NotFound, elsewhere.Lobbies.JoinByCodeAsync(hidden.Code));
        // The code alone opens a private lobby, and is accepted in lower case with spaces around
        // it, as a person might type it.
        Assert.Equal(hidden.Id, (await outsider.Lobbies.JoinByCodeAsync($" {hidden.Code.ToLowerInvariant()} ")).Id);
    }

    [Fact]
    public async Task A_quick_join_takes_only_a_free_public_seat_without_a_password()
    {
        var (host, first, second) = (await campus.Player(), await campus.Player(), await campus.Player());
        // Two seats, one of them the host's, so a single join fills the lobby.
        var open = await host.Lobbies.CreateAsync(new NewLobby("Open", 2));
        await host.Lobbies.CreateAsync(new NewLobby("Private", 2, IsPrivate: true));
        var locked = await host.Lobbies.CreateAsync(new NewLobby("Locked", 2, Password: "sesame"));

        Assert.Equal(open.Id, (await first.Lobbies.QuickJoinAsync()).Id);
        // Joining again by a player who is already in succeeds and takes no second seat.
        Assert.Equal(2, (await first.Lobbies.JoinByIdAsync(open.Id)).Players.Count);
        // Nothing is left to choose: "Open" is full, "Private" is not listed and "Locked" wants a
        // password. Asked for by id, the full lobby answers Conflict and the locked one Forbidden.
        await Refused(NotFound, second.Lobbies.QuickJoinAsync());
        await Refused(Conflict, second.Lobbies.JoinByIdAsync(open.Id));
        await Refused(Forbidden, second.Lobbies.JoinByIdAsync(locked.Id));
    }

    [Fact]
    public async Task Polling_keeps_a_seat_but_only_the_hosts_heartbeat_keeps_the_lobby()
    {
        var (host, member) = (await campus.Player(), await campus.Player());
        var id = (await host.Lobbies.CreateAsync(new NewLobby("Ward", 4))).Id;
        await member.Lobbies.JoinByIdAsync(id);
        // Left running through the rounds below, so that it can be seen to end only when the lobby
        // does.
        var removed = member.Lobbies.WaitUntilRemovedAsync(id, CancellationToken.None);

        // Three rounds of 20 seconds bring the lobby to 60 seconds without a heartbeat from its
        // host. The member's heartbeats keep its seat, but neither they nor the host's reads
        // extend the lobby.
        for (var round = 0; round < 3; round++)
        {
            campus.Clock.Advance(TimeSpan.FromSeconds(20));
            await member.Lobbies.HeartbeatAsync(id);
            Assert.Equal(2, (await host.Lobbies.GetAsync(id)).Players.Count);
        }
        Assert.False(removed.IsCompleted);

        // At 62 seconds the lobby has expired, which ends the member's wait and makes the id
        // unknown even to the host.
        campus.Clock.Advance(TimeSpan.FromSeconds(2));
        await removed;
        await Refused(NotFound, host.Lobbies.GetAsync(id));
    }

    [Fact]
    public async Task A_guesser_is_stopped_and_the_classmates_at_the_same_address_are_not()
    {
        var (host, guesser, classmate) = (await campus.Player(), await campus.Player(), await campus.Player());
        var code = (await host.Lobbies.CreateAsync(new NewLobby("Ward", 4))).Code;
        // The clock stands still, so no tries are regained: guesses 0 to 9 are answered NotFound
        // and the other 390 TooManyRequests.
        for (var guess = 0; guess < 400; guess++)
            await Refused(guess < 10 ? NotFound : TooManyRequests, guesser.Lobbies.JoinByCodeAsync("AAAAAA"));

        // Even the right code is refused now, so a guesser cannot tell that it was right. The
        // classmate gets in from the same address, so the limit is not the address's alone.
        await Refused(TooManyRequests, guesser.Lobbies.JoinByCodeAsync(code));
        await classmate.Lobbies.JoinByCodeAsync(code);
        // Six seconds give back at least one try. The 390 refused guesses have not lengthened the
        // wait.
        campus.Clock.Advance(TimeSpan.FromSeconds(6));
        await guesser.Lobbies.JoinByCodeAsync(code);
    }

    [Fact]
    public async Task Malformed_requests_get_a_4xx_and_change_nothing()
    {
        var bearer = "Bearer " + await campus.PlayerToken();
        await campus.Send("POST lobbies", bearer, """{"name":"Ward","maxPlayers":4}""");
        var reader = await campus.Player();
        var before = await reader.Lobbies.QueryAsync();
        // The good value goes first in each patch, beside a bad one. If the server applied values
        // one by one, "a" would be stored before "b" was refused, and the last comparison would
        // show it.
        var (patch, good) = ($"PATCH lobbies/{before[0].Id}", """ "a":{"value":"1","visibility":0} """);

        (string Request, string? Body)[] cases =
        [
            ("POST lobbies", null), ("POST lobbies", "{"), ("POST lobbies", "null"), ("POST lobbies", "[]"),
            ("POST lobbies", """{"maxPlayers":4}"""), ("POST lobbies", """{"name":"a\nb","maxPlayers":4}"""),
            ("POST lobbies", """{"name":"a","maxPlayers":0}"""), ("POST lobbies", """{"name":"\ud800","maxPlayers":4}"""),
            ("POST lobbies", """{"name":"a","maxPlayers":4,"player":{"id":"","data":{"k":null}}}"""),
            ("POST lobbies", $$"""{"name":"a","maxPlayers":4,"padding":"{{new string('x', 100_000)}}"}"""),
            ("POST lobbies/join", """{"code":null,"options":{}}"""), ("POST lobbies/query", """{"count":-1}"""),
            (patch, $$"""{ {{good}}, "b":null }"""), (patch, $$"""{ {{good}}, "b":{"value":"1","visibility":7} }"""),
            (patch, $$"""{ {{good}}, "b":{"value":"{{new string('x', 3000)}}","visibility":0} }"""),
            ("POST players/anonymous", """{"environment":"a.b:c"}"""),
        ];
        foreach (var (request, body) in cases)
            Assert.InRange((int)(await campus.Send(request, bearer, body)).StatusCode, 400, 499);

        Assert.Equivalent(before, await reader.Lobbies.QueryAsync(), strict: true);
    }

    /// <summary>
    /// A new dictionary on each call, with one value for everyone and one for members only, so that
    /// tests can tell the two views apart.
    /// </summary>
    private static Dictionary<string, LobbyValue> Values() =>
        new() { ["open"] = new("1", Visibility.Public), ["inside"] = new("2", Visibility.Member) };
}
