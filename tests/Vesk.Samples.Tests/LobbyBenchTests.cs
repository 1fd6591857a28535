/*
 * Works the lobby sample as players would, clicking and typing in several windows that share one
 * Classroom, and judges mostly by the texts on screen. Click waits for the expected text before it
 * returns, so each step begins only after the previous one has had its answer. The test runner
 * creates a new instance for each test, so no lobby carries over to the next.
 */
using CoopRig.Player;
using Vesk.Samples.Lobbies;

namespace Vesk.Samples.Tests;

public sealed class LobbyBenchTests : IDisposable
{
    private readonly Classroom room = new();

    public void Dispose() => room.Dispose();

    [Fact]
    public void A_lobby_is_created_listed_joined_in_each_way_and_left()
    {
        var (host, first, coded, quick) = (Open(), Open(), Open("es"), Open());
        Click(host, "CreateLobby", then: "Created Lobby! Lobby 1");
        Click(first, "ListLobbies", then: "Lobbies found: 1");
        Assert.True(first.Game.Shows("Lobby 1 10"));

        var code = host.Find<TestLobby>().hostLobby!.Code;
        Assert.True(host.Game.Shows(code));
        Click(first, "JoinLobby", then: "2 / 10");
        coded.Game.TypeInto("Samples/LobbyCode", code);
        Click(coded, "JoinByCode", then: "Joined lobby with code " + code);
        quick.Game.ClickOn("Samples/QuickJoin");
        // Four seats are the host and the three who joined by list, by code and by quick join.
        room.Until(() => host.Game.Shows("4 / 10"));
        // The quick joiner has a seat at the service, but its window holds no lobby, so nothing
        // there keeps the seat alive.
        Assert.Null(quick.Find<TestLobby>().joinedLobby);

        // The quick joiner sends nothing and loses its seat; the heartbeat and the polls keep the others'.
        first.Game.ClickOn("Samples/LeaveLobby");
        room.Run(70);
        // Of the four, one left and the quick joiner ran out of time, which leaves the host and
        // the one who joined by code.
        Assert.True(host.Game.Shows("2 / 10"));
        Assert.Empty(host.Game.LabelFaults().Concat(coded.Game.LabelFaults()));
    }

    [Fact]
    public void What_cannot_be_done_is_logged_and_changes_nothing()
    {
        var window = Open();

        Click(window, "JoinLobby", then: "No lobby is listed to join.");
        Click(window, "LeaveLobby", then: "No lobby has been joined to leave.");
        window.Game.TypeInto("Samples/LobbyCode", "NOSUCH");
        Click(window, "JoinByCode", then: "There is no such lobby.");

        Assert.Null(window.Find<TestLobby>().joinedLobby);
        Click(window, "RunScript", then: "Lobbies found: 0");
        // The first listing finds nothing, as just awaited; the script must go on by itself and
        // reach two lobbies within the limit.
        room.Until(() => window.Game.Shows("Lobbies found: 2"), seconds: 21);
    }

    private void Click(Player window, string button, string then)
    {
        window.Game.ClickOn($"Samples/{button}");
        room.Until(() => window.Game.Shows(then), what: then);
    }

    private Player Open(string language = "en") => room.Open(LobbyTestScene.Definition, language);
}
