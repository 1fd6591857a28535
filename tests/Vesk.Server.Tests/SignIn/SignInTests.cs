/*
 * Tests tokens, the limit on anonymous sign-ins and sign-up by name against a Campus with a clock
 * set by hand. The SignIn helper posts the raw request, so a test can choose connection and
 * address, while Player and Stranger go through the client.
 */
using System.Net;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Routing;
using static System.Net.HttpStatusCode;
using static Vesk.Server.Tests.Campus;

namespace Vesk.Server.Tests.SignIn;

public sealed class SignInTests : IDisposable
{
    private readonly Campus campus = new();

    private Task<HttpResponseMessage> SignIn(string connection, IPAddress? from = null) =>
        campus.Send("POST players/anonymous", body: """{"environment":"production"}""", connection: connection, from: from);

    public void Dispose() => campus.Dispose();

    [Fact]
    public async Task Every_call_but_the_ways_in_needs_a_token_that_is_ours_unchanged_and_fresh()
    {
        using var other = new Campus();
        var expired = await campus.PlayerToken();
        campus.Clock.Advance(TimeSpan.FromDays(8));
        // Both clocks agree, so the other campus's token is fresh and can fail only for where it
        // was issued.
        other.Clock.SetUtcNow(campus.Clock.GetUtcNow());
        // Null sends no header at all, while the empty string sends the scheme without a token.
        string?[] tokens = [null, "", "a.b.c", expired, "x" + (await campus.PlayerToken())[1..], await other.PlayerToken()];

        // The list comes from the server's own route table, so a new route is covered without a
        // change here. Only POST routes under players/ are left out.
        var requests = campus.Get<EndpointDataSource>().Endpoints.Cast<RouteEndpoint>()
            .SelectMany(route => route.Metadata.GetMetadata<HttpMethodMetadata>()!.HttpMethods
                .Select(method => $"{method} {route.RoutePattern.RawText!.Trim('/')}"))
            .Where(request => !request.StartsWith("POST players/", StringComparison.Ordinal))
            .ToList();
        // Guards the loop below, which would pass without testing anything if the list were empty.
        Assert.Contains("DELETE lobbies/{id}", requests);
        foreach (var request in requests)
        {
            // Fills each placeholder, so "DELETE lobbies/{id}" asks for a lobby with the empty
            // Guid.
            var concrete = Regex.Replace(request, "{.*?}", $"{Guid.Empty}");
            foreach (var token in tokens)
            {
                using var reply = await campus.Send(concrete, token is null ? null : "Bearer " + token, "{}");
                Assert.Equal((request, Unauthorized), (request, reply.StatusCode));
            }
        }
    }

    [Fact]
    public async Task Signing_in_anonymously_is_charged_to_the_address_whatever_the_connection_or_the_player()
    {
        // Each a new player on a connection of its own, as a script that starts over would make them.
        var signedIn = 0;
        // Ends at the first refusal; the bound of 1000 only stops the loop if none comes.
        while (signedIn < 1000 && (await SignIn($"connection {signedIn}")).StatusCode == OK)
            signedIn++;
        Assert.Equal(300, signedIn);
        await Refused(TooManyRequests, campus.Player());
        Assert.Equal(OK, (await SignIn("at another school", IPAddress.Parse("203.0.113.9"))).StatusCode);

        // Half a second gives back one sign-in and not two: the next player passes and the one
        // after is refused.
        campus.Clock.Advance(TimeSpan.FromSeconds(0.5));
        await campus.Player();
        await Refused(TooManyRequests, campus.Player());
    }

    [Fact]
    public async Task Signing_up_keeps_a_players_id_and_a_name_is_given_once()
    {
        var (player, latecomer) = (await campus.Player(), campus.Stranger());
        var id = player.SignIn.PlayerId;

        await player.SignIn.SignUpAsync("ana", "long enough");
        // The same name in capitals counts as taken.
        await Refused(Conflict, latecomer.SignIn.SignUpAsync("ANA", "long enough"));
        await Refused(BadRequest, latecomer.SignIn.SignUpAsync("ben", "short"));

        Assert.Equal(id, player.SignIn.PlayerId);
        Assert.False(latecomer.SignIn.IsSignedIn);
    }
}
