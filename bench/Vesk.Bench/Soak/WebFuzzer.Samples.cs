using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Vesk.Game.Online.Backend;

namespace Vesk.Bench.Soak;

// One sound request of every kind, to make the mutated ones from.
internal sealed partial class WebFuzzer
{
    private const string Data = """{"ROL_KEY":{"value":"1","visibility":1}}""";
    private const string Options = $$$"""{"password":"guess","player":{"id":"","data":{{{Data}}}}}""";
    private const string Item = """{"itemId":1,"correct":true,"grade":1.5}""";

    private async Task<Sample[]> Samples(string userCode)
    {
        var signIn = new Sample("POST", "players/anonymous", """{"environment":"production"}""", "");
        var player = await Ask(signIn);
        var logIn = new Sample("POST", "api/users/signinCode", "", VeskBackendManager.GetBasicAuthString(userCode), "Basic");
        var student = await Ask(logIn);

        var theirs = (await Ask(Own("POST", "lobbies/query", "{}")))[0]!;
        var create = Own("POST", "lobbies", $$"""{"name":"Mine","maxPlayers":4,"isPrivate":true,"data":{{Data}}}""");
        var mine = await Ask(create);
        var grade = $$"""
            {"userId":{{student["user"]!["id"]}},"exerciseId":1,"UT":7,"role":"Nurse","submittedTime":"01-01-2030 10:00:00",
            "finalGrade":5,"items":[{{Item}}],"handWashInit":{{Item}},"handWashEnd":{{Item}}}
            """;
        return
        [
            signIn, logIn, create,
            Own("POST", "players/accounts", """{"environment":"production","username":"someone","password":"short"}"""),
            Own("POST", "lobbies/query", """{"count":10,"nameContains":"class"}"""),
            Own("GET", $"lobbies/{theirs["id"]}"),
            Own("PATCH", $"lobbies/{mine["id"]}", Data),
            Own("PATCH", $"lobbies/{mine["id"]}/members/{player["playerId"]}", Data),
            Own("POST", $"lobbies/{mine["id"]}/heartbeat"),
            Own("POST", $"lobbies/{mine["id"]}/members", Options),
            Own("POST", "relay/allocations", """{"maxConnections":3}"""),
            Own("POST", "voice/join", $$"""{"channel":"{{mine["code"]}}"}"""),
            new("PUT", "api/participations/submitGrade", grade, $"{student["access_token"]}"),
            Trespass("POST", "lobbies/quick-join"),
            Trespass("POST", "lobbies/join", $$"""{"code":"AAAAAA","options":{{Options}}}"""),
            Trespass("POST", $"lobbies/{theirs["id"]}/members", Options),
            Trespass("PATCH", $"lobbies/{theirs["id"]}", Data),
            Trespass("DELETE", $"lobbies/{theirs["id"]}"),
            Trespass("DELETE", $"lobbies/{theirs["id"]}/members/{player["playerId"]}"),
            Trespass("POST", "relay/join", $$"""{"joinCode":"{{theirs["data"]!["GAMESTART_KEY"]!["value"]}}"}"""),
            Trespass("GET", $"relay/allocations/{Guid.Empty}/code"),
        ];

        Sample Own(string method, string path, string body = "") => new(method, path, body, $"{player["token"]}");

        Sample Trespass(string method, string path, string body = "") => Own(method, path, body) with { IsTrespass = true };
    }

    private async Task<JsonNode> Ask(Sample request)
    {
        using var reply = await Send(request);
        return (await reply.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<JsonNode>())!;
    }

    private sealed record Sample(string Method, string Path, string Body, string Credentials, string Scheme = "Bearer")
    {
        public string ContentType { get; init; } = "application/json; charset=utf-8";

        /// <summary>It asks for something that is the class's, and must be refused whatever its body.</summary>
        public bool IsTrespass { get; init; }
    }
}
