/*
 * Follows lobbies through their whole life, with several guests who share one world and one set of
 * services. Do sends a request without waiting for its result, while Try waits and returns the
 * error, or null on success. Other guests notice a change only as the world runs, which is why
 * Poll or Step stands between an action and its checks. Events keeps a guest's lobby events in
 * order, so comparing the whole list also proves that nothing else was raised.
 */
using System.Net;
using Vesk.Game.Online;
using Vesk.Online.Lobbies;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Tests.Online;

public sealed class LobbyLifeTests : IDisposable
{
    private readonly LobbyParty party = new();

    public void Dispose() => party.Dispose();

    [Fact]
    public void Four_players_meet_play_return_and_part()
    {
        var (ana, ben, cho, dan) = (party.Arrive("Ana"), party.Arrive("Ben"), party.Arrive("Cho"), party.Arrive("Dan"));
        // Set before hosting, because the new lobby takes over this exercise, as the search below
        // shows.
        ana.Hub.VeskPlayer.SetOfflineExercise(3);
        ana.Host("Morning shift");

        List<Lobby> found = [];
        ben.Try((lobby, done, failed) => lobby.SearchForLobbies("  ", list => { found = list; done(); }, failed));
        Assert.Equal("3", Assert.Single(found).Data["EXERSCISE_KEY"].Value);
        Assert.Null(ben.Try((lobby, done, failed) => lobby.JoinLobbyByID(found[0].Id, done, failed)));
        // The largest ulong shows that the ID survives the trip through the lobby data. It is set
        // before joining so that it travels with the member.
        cho.App.Do(() => cho.Hub.VeskPlayer.SetLoggedUserBackendID(ulong.MaxValue));
        cho.Join(ana);
        dan.Join(ana);

        ben.Write("ROL_KEY", "1");
        ben.Write("IS_READY_KEY", "True");
        cho.Write("ROL_KEY", "3");
        Assert.Null(ana.Try((lobby, done, failed) => lobby.SetThisLobbyExercise("5", done, failed)));
        party.Poll();
        Assert.Equal("5", dan.Lobby.joinedLobby!.Data["EXERSCISE_KEY"].Value);
        // The host counts as ready without having written anything; Ben wrote it himself.
        Assert.Equal([true, true, false, false], dan.Roster.Select(player => player.isReady));
        Assert.Equal(ulong.MaxValue, dan.Roster[2].backendID);
        // Four members but three roles: a shared role is listed once.
        Assert.Equal([PlayerRol.Assistant, PlayerRol.Nurse, PlayerRol.Spectator], ana.App.Read(ana.Lobby.GetCurrentPlayerRoles));

        ana.Do(lobby => lobby.KickPlayerFromLobby(dan.Id));
        // No Poll here: a kick must arrive within a few steps.
        party.World.Step(3);
        Assert.Equal(["kicked"], dan.Events);

        party.Poll();
        ana.Do(lobby => lobby.StartGame());
        party.World.Run(90);
        Assert.Equal(["Game", "Game", "Game", "MainMenu"], new[] { ana, ben, cho, dan }.Select(guest => guest.Scene));
        // The names are those present at the start, so Dan, who was kicked before it, is missing.
        Assert.Equal("Ana/Ben/Cho", ben.Lobby.joinedLobby!.Data["ONSTARTPLAYERS_KEY"].Value);

        ana.Do(lobby => lobby.ResetLobyGameStartedKey());
        party.Poll();
        party.Poll();
        Assert.All([ana, ben, cho], guest => Assert.Equal("Lobby", guest.Scene));
        // Returning from the game clears Ben's readiness, while the host stays ready.
        Assert.Equal([true, false, false], cho.Roster.Select(player => player.isReady));

        cho.Do(lobby => lobby.LeaveLobby());
        party.Poll();
        Assert.Equal(["started", "left"], cho.Events);
        Assert.Equal(["Ana", "Ben"], ana.Roster.Select(player => player.loggedUserName));

        // Quitting is put off until the host's lobby has been closed, so the app is still running
        // right after the call.
        ana.App.App.Quit();
        Assert.False(ana.App.App.HasQuit);
        party.Poll();
        Assert.True(ana.App.App.HasQuit);
        Assert.Equal(["started", "closed"], ana.Events);
        Assert.Equal(["started", "kicked"], ben.Events);
    }

    /// <summary>
    /// Each case is meant to differ from the host in one respect, so either difference alone must
    /// keep the stranger out.
    /// </summary>
    [Theory]
    [InlineData("1.1.0", "testing")]
    [InlineData("1.0.0", "another school")]
    public void Another_version_or_installation_cannot_join(string version, string passwordPrefix)
    {
        var (host, stranger) = (party.Arrive("Ana"), party.Arrive("Ben", version));
        stranger.App.App.Require<OnlineSettings>().LobbyPasswordPrefix = passwordPrefix;
        host.Host("Ward");

        Assert.Equal(HttpStatusCode.Forbidden, stranger.TryJoin(host)?.Status);
        Assert.Null(stranger.Lobby.joinedLobby);
    }

    [Fact]
    public void When_the_host_vanishes_everybody_is_sent_home_even_the_heir()
    {
        var (host, heir) = party.Pair();
        var third = party.Arrive("Cho");
        third.Join(host);

        // Only the host is cut off. The short run after the block gives it time to learn that its
        // lobby is lost.
        using (party.Services.TakeDown(host.App))
            party.World.Run(35);
        party.World.Run(3);

        Assert.All([host, heir, third], guest => Assert.Equal(["kicked"], guest.Events));
        Assert.All([host, heir, third], guest => Assert.Null(guest.Lobby.joinedLobby));
    }

    [Fact]
    public void A_player_who_crashed_gets_back_into_a_full_running_game()
    {
        var (host, crashed) = (party.Arrive("Ana"), party.Arrive("Ben"));
        // With room for two, the crashed player's seat keeps the lobby full.
        host.Lobby.maxNewLobbyPlayers = 2;
        host.Host("Ward");
        crashed.Join(host);
        host.Do(lobby => lobby.StartGame());
        party.Poll();
        // Disposing the app skips the leave, so the service still holds the seat and answers
        // Conflict until the long run below has passed.
        crashed.App.Dispose();

        var back = party.Arrive("Ben again");
        Assert.Equal(HttpStatusCode.Conflict, back.TryJoin(host)?.Status);
        party.World.Run(32);

        // As in the main menu, the lobby scene is loading when the first poll sees the running game.
        back.Do(lobby => lobby.JoinLobbyByCode(host.Lobby.joinedLobby!.Code));
        party.World.Until(() => back.Lobby.joinedLobby is not null);
        back.App.Do(() => back.Hub.VeskScene.LoadScene(Game.Core.VeskSceneManager.AppScene.Lobby));
        party.Poll();
        Assert.Equal("Game", back.Scene);
        Assert.Equal(["started"], back.Events);
    }

    [Theory]
    [InlineData("ROL_KEY", "4")]
    [InlineData("VRMODE_KEY", "NoVR")]
    [InlineData("BACKEND_KEY", "-1")]
    [InlineData("IS_READY_KEY", "")]
    public void A_garbled_member_counts_as_absent(string key, string value)
    {
        var (host, member) = party.Pair();
        // Writes the raw value past the game's own formatting. One bad value is enough to drop the
        // whole member from the roster, and the log must name the key.
        member.Write(key, value);
        party.Poll();

        Assert.Equal(["Ana"], host.Roster.Select(player => player.loggedUserName));
        Assert.True(host.App.HasLogged(key));
        Assert.Null(host.App.Read(() => host.Lobby.ReadMember(new LobbyMember("keyless", []))));
    }
}
