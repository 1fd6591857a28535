/*
 * Opens windows of the three-steps sample one after another and checks whether each ends up as
 * host or as guest. Matchmaking starts by itself when a window opens, so the state of the services
 * beforehand decides the outcome. The requests that the services have recorded show what a window
 * cleans up when it closes.
 */
using CoopRig.Manager;
using Vesk.Net;
using Vesk.Online;
using Vesk.Online.Lobbies;
using Vesk.Samples.ThreeSteps;

namespace Vesk.Samples.Tests;

public sealed class MatchmakingTests : IDisposable
{
    private readonly Classroom room = new();

    public void Dispose() => room.Dispose();

    [Fact]
    public void The_first_window_hosts_later_ones_join_and_each_tidies_up_after_itself()
    {
        var host = Open();
        // The long wait before the guest opens shows that the host's lobby is still there to be
        // joined.
        room.Run(70);
        var guest = Open();

        Assert.True(host.Game.HasLogged("No Lobbies via quick join") && host.Find<NetSession>().IsHost);
        Assert.Equal(("Quillon Lobby", 2), (LobbyOf(guest)!.Name, LobbyOf(guest)!.Players.Count));
        Assert.True(guest.Find<NetSession>().IsConnected);

        // The path is built while the host's window is still open. A guest leaving deletes only
        // its membership below this path, while the host deletes the lobby itself.
        var path = $"DELETE /lobbies/{LobbyOf(host)!.Id}";
        guest.Game.Dispose();
        Assert.StartsWith(path + "/members/", room.Services.Requests[^1]);
        host.Game.Dispose();
        Assert.Equal(path, room.Services.Requests[^1]);
    }

    [Fact]
    public void A_lobby_without_a_join_code_is_passed_over()
    {
        var stranger = Open();
        // This lobby has a name and free seats but nothing that leads to a session, so the next
        // window must host one itself.
        stranger.Do(() => stranger.App.Require<OnlineServices>().Lobbies.CreateAsync(new NewLobby("No code", 4)).Forget());
        room.World.Step(3);

        Assert.True(Open().Find<NetSession>().IsHost);
    }

    [Fact]
    public void When_neither_way_works_the_player_reads_why()
    {
        // The failure lasts until the end of the test, so it covers the window's whole attempt.
        using var broken = room.Services.Fail("POST /relay");

        var window = Open("es");

        Assert.Null(LobbyOf(window));
        Assert.Contains(window.Game.VisibleTexts, text => text.StartsWith("Creating Lobby failed ", StringComparison.Ordinal));
        Assert.Empty(window.Game.LabelFaults());
    }

    private static Lobby? LobbyOf(Player window) => window.Find<SimpleMatchmaking>().ConnectedLobby;

    private Player Open(string language = "en") => room.Open(ThreeStepsScene.Definition, language);
}
