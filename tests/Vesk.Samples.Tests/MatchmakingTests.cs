using CoopRig.Manager;
using Vesk.Net;
using Vesk.Online;
using Vesk.Online.Lobbies;
using Vesk.Samples.ThreeSteps;

namespace Vesk.Samples.Tests;

public sealed class MatchmakingTests : IDisposable
{
    private readonly SampleWorld sample = new(ThreeStepsScene.Definition);

    public void Dispose() => sample.Dispose();

    [Fact]
    public void The_first_window_hosts_later_ones_join_and_each_tidies_up_after_itself()
    {
        var host = sample.Open();
        sample.World.Run(70);
        var guest = sample.Open();

        Assert.True(host.HasLogged("No Lobbies via quick join") && host.Find<NetSession>().IsHost);
        Assert.Equal(("Quillon Lobby", 2), (LobbyOf(guest)!.Name, LobbyOf(guest)!.Players.Count));
        Assert.True(guest.Find<NetSession>().IsConnected);

        var path = $"DELETE /lobbies/{LobbyOf(host)!.Id}";
        guest.Dispose();
        Assert.StartsWith(path + "/members/", sample.Services.Requests[^1]);
        host.Dispose();
        Assert.Equal(path, sample.Services.Requests[^1]);
    }

    [Fact]
    public void A_lobby_without_a_join_code_is_passed_over()
    {
        var stranger = sample.Open();
        stranger.Do(() => stranger.App.Require<OnlineServices>().Lobbies.CreateAsync(new NewLobby("No code", 4)).Forget());
        sample.World.Step(3);

        Assert.True(sample.Open().Find<NetSession>().IsHost);
    }

    [Fact]
    public void When_neither_way_works_the_player_reads_why()
    {
        using var broken = sample.Services.Fail("POST /relay");

        var window = sample.Open("es");

        Assert.Null(LobbyOf(window));
        Assert.Contains(window.VisibleTexts, text => text.StartsWith("Creating Lobby failed ", StringComparison.Ordinal));
        Assert.Empty(window.LabelFaults());
    }

    private static Lobby? LobbyOf(TestApp window) => window.Find<SimpleMatchmaking>().ConnectedLobby;
}
