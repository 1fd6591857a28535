/*
 * Takes four games through live services into one session and back to the lobby, with one member
 * leaving on the way.
 */
using Vesk.Content.Scenes;
using Vesk.Game.Core;
using Vesk.Game.Players;
using Vesk.Net;

namespace Vesk.Game.Tests.Players;

public sealed class LiveSessionTests
{
    [Fact]
    public async Task Four_games_meet_through_the_real_relay_and_return_to_the_lobby()
    {
        await using var services = await LiveServices.StartAsync();
        using LiveGame host = Open(), a = Open(), b = Open(), c = Open();
        LiveGame[] games = [host, a, b, c];

        await LiveGame.PlayTogether(games);
        Assert.Equal(4, host.Read(() => NetGameManager.S!.netPlayers.Count));

        c.App.Post(() => VeskM.S.VeskLobby.LeaveLobby());
        // The host has to notice the departure before the reset, so that just three games are left
        // to return.
        await host.Until(() => NetSession.Current!.ConnectedClientIds.Count == 3);
        host.App.Post(() => VeskM.S.VeskLobby.ResetLobyGameStartedKey());
        // The range leaves out c, the last in the array, which has left the lobby.
        foreach (var game in games[..3])
            await game.Until(() => game.App.Scenes.CurrentName == "Lobby");

        // Checked last, over all four logs, so an error from leaving or returning counts too.
        Assert.DoesNotContain(games.SelectMany(game => game.Log), entry => entry.Level == LogLevel.Error);

        LiveGame Open() => new(services.Address, () => GameNetwork.Build(new SceneObject("Rig")));
    }
}
