using CoopRig.Player;
using Vesk.Samples.Lobbies;

namespace Vesk.Samples.Tests;

public sealed class LobbyBenchTests : IDisposable
{
    private readonly SampleWorld sample = new(LobbyTestScene.Definition);

    public void Dispose() => sample.Dispose();

    [Fact]
    public void A_lobby_is_created_listed_joined_in_each_way_and_left()
    {
        var (host, first, coded, quick) = (sample.Open(), sample.Open(), sample.Open("es"), sample.Open());
        Click(host, "CreateLobby", then: "Created Lobby! Lobby 1");
        Click(first, "ListLobbies", then: "Lobbies found: 1");
        Assert.True(first.Shows("Lobby 1 10"));

        var code = host.Find<TestLobby>().hostLobby!.Code;
        Assert.True(host.Shows(code));
        Click(first, "JoinLobby", then: "2 / 10");
        coded.TypeInto("Samples/LobbyCode", code);
        Click(coded, "JoinByCode", then: "Joined lobby with code " + code);
        quick.ClickOn("Samples/QuickJoin");
        sample.World.Until(() => host.Shows("4 / 10"));
        Assert.Null(quick.Find<TestLobby>().joinedLobby);

        // The quick joiner sends nothing and loses its seat; the heartbeat and the polls keep the others'.
        first.ClickOn("Samples/LeaveLobby");
        sample.World.Run(70);
        Assert.True(host.Shows("2 / 10"));
        Assert.Empty(host.LabelFaults().Concat(coded.LabelFaults()));
    }

    [Fact]
    public void What_cannot_be_done_is_logged_and_changes_nothing()
    {
        var window = sample.Open();

        Click(window, "JoinLobby", then: "No lobby is listed to join.");
        Click(window, "LeaveLobby", then: "No lobby has been joined to leave.");
        window.TypeInto("Samples/LobbyCode", "NOSUCH");
        Click(window, "JoinByCode", then: "There is no such lobby.");

        Assert.Null(window.Find<TestLobby>().joinedLobby);
        Click(window, "RunScript", then: "Lobbies found: 0");
        sample.World.Until(() => window.Shows("Lobbies found: 2"), seconds: 21);
    }

    private void Click(TestApp window, string button, string then)
    {
        window.ClickOn($"Samples/{button}");
        sample.World.Until(() => window.Shows(then), what: then);
    }
}
