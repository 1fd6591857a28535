/*
 * Checks how players enter, leave and lose a network game: offline, through a lobby, late,
 * uninvited, and when the services or the host fail. Each test sets up a Classroom with one game
 * per player, provokes an event, lets simulated time run and then looks at scenes, avatars and the
 * host's netPlayers table. AssertAt pairs the expected scene with whether the connection error
 * shows, which tells a quiet exit from a failed one.
 */
using System.Text;
using Vesk.Content;
using Vesk.Game.Core;
using Vesk.Game.Players;
using Vesk.Net;
using Vesk.Net.Transports;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Tests.Players;

public sealed class NetGameManagerTests
{
    [Theory]
    [InlineData(PlayerVRMode.VR, "VRPlayer")]
    [InlineData(PlayerVRMode.NoVR, "NoVRPlayer")]
    public void An_offline_player_hosts_on_its_own_machine_and_gets_the_avatar_of_its_mode(PlayerVRMode mode, string avatar)
    {
        using var room = Classroom.Offline(exercise: 0, new Seat(PlayerRol.Nurse, mode));
        var player = room.Host;

        Assert.Equal(new DirectRoute("127.0.0.1", 7000), player.Session!.Route);
        Assert.StartsWith(avatar, player.Avatar.Object.Name);
        // The manager's rig is switched on for VR alone; without VR it is present but inactive.
        Assert.Equal(mode == PlayerVRMode.VR, player.Find<NetGameManager>().VRRig.Active);
        Assert.True(player.Read(() => VeskM.S.VeskPlayer.GetPlayerInfo().isConnected));
    }

    [Fact]
    public void Members_get_in_even_late_and_take_their_avatars_with_them_when_they_go()
    {
        using var room = Classroom.Start(exercise: 0, PlayerRol.Assistant, Seat.InVR(PlayerRol.Nurse), PlayerRol.Medic);
        var (host, nurse, medic) = room.Players;
        var spectator = room.JoinLate(PlayerRol.Spectator);
        var table = host.Find<NetGameManager>().netPlayers;

        // Only the table's names are sorted, so this relies on the classroom's names being in
        // alphabetical order of arrival.
        Assert.Equal(room.Players.Select(player => player.Name), table.Values.Select(each => each.loggedUserName).Order());
        Assert.StartsWith("VRPlayer", spectator.AvatarOf(nurse).Object.Name);

        // Two ways to go, leaving the lobby and dropping out of the room; both must take the
        // avatar along. The host's and the spectator's remain.
        nurse.Do(() => VeskM.S.VeskLobby.LeaveLobby());
        room.Drop(medic);
        room.Until(() => spectator.Avatars.Count == 2);

        Assert.Equal([PlayerRol.Assistant, PlayerRol.Spectator], table.Values.Select(each => each.rol).Order());
        AssertAt("MainMenu", nurse, failed: false);
    }

    [Theory]
    [InlineData("its own")]
    [InlineData("a member's")]
    [InlineData("the host's")]
    public void An_outsider_is_refused_whichever_id_it_claims(string claim)
    {
        using var room = Classroom.Start(exercise: 0, PlayerRol.Assistant, PlayerRol.Nurse);
        var (host, nurse) = room.Players;
        // Arrives in the room but never joins the lobby, which is what makes it an outsider.
        var outsider = room.Arrive(PlayerRol.Medic);
        var victim = claim switch { "its own" => outsider, "a member's" => nurse, _ => host };
        // Built by hand to bypass the lobby: it takes the host's route directly and presents the
        // claimed player's id as its payload.
        var session = new NetSession
        {
            Route = host.Session!.Route,
            ConnectionPayload = Encoding.ASCII.GetBytes(victim.Read(() => VeskM.S.VeskAuth.signedPlayerID!)),
        };
        SessionEnd? end = null;
        // Subscribed before the client starts, so that an early end is not missed.
        session.Ended += how => end = how;

        outsider.App.Scenes.Add(new SceneObject("Intruder").With(session));
        outsider.Do(() => session.StartClient());
        room.Until(() => end is not null);

        Assert.Equal("ERROR: Unathorized", end!.Reason);
        // Claiming the id of the host or the nurse must not push the real one out of the table
        // either.
        Assert.Equal([0UL, nurse.ClientId], host.Find<NetGameManager>().netPlayers.Values.Select(each => each.netID).Order());
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(12, false)]
    public void A_newcomer_whom_the_host_has_not_seen_yet_keeps_trying_for_a_while(int blindSeconds, bool getsIn)
    {
        using var room = Classroom.Start(exercise: 0, PlayerRol.Assistant);
        var newcomer = room.Arrive(PlayerRol.Nurse);
        // Fails the lobby requests of the host's game only: the newcomer can join, but the host
        // does not learn of it.
        using (room.Services.Fail("GET /lobbies", from: room.Host.Game))
        {
            newcomer.JoinLobbyOf(room.Host);
            room.Run(blindSeconds);
        }
        // After 3 blind seconds the newcomer is still trying and gets in within these 4; after 12
        // it has given up and is back in the menu with an error.
        room.Run(4);

        Assert.Equal(getsIn, newcomer.IsInGame);
        AssertAt(getsIn ? "Game" : "MainMenu", newcomer, failed: !getsIn);
    }

    [Fact]
    public void A_newcomer_whose_first_attempt_to_connect_goes_unanswered_tries_again()
    {
        using var room = Classroom.Start(exercise: 0, PlayerRol.Assistant);
        var newcomer = room.Arrive(PlayerRol.Nurse);
        // Unplugged before the join, so that the first attempt is certain to meet silence.
        room.Host.Machine.IsUnplugged = true;
        newcomer.JoinLobbyOf(room.Host);
        // The log entry shows that the first attempt is over; plugging in sooner might let that
        // one succeed and leave the retry untested.
        room.Until(() => newcomer.Game.HasLogged("The network session ended: no answer"));
        room.Host.Machine.IsUnplugged = false;
        room.Run(10);

        Assert.True(newcomer.IsInGame);
        AssertAt("Game", newcomer, failed: false);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Losing_the_host_leads_to_the_main_menu_with_an_error(bool theServicesGoToo)
    {
        using var room = Classroom.Start(exercise: 0, PlayerRol.Assistant, PlayerRol.Nurse);
        var (host, nurse) = room.Players;

        // Taken down before the host drops, so the nurse cannot learn of the loss from the lobby
        // and has to notice it alone.
        if (theServicesGoToo)
            room.Services.TakeDown();
        room.Drop(host);
        // Long enough for the nurse to give up on a host that has fallen silent.
        room.Run(25);

        AssertAt("MainMenu", nurse, failed: true);
        Assert.Null(nurse.Lobby);
    }

    [Fact]
    public void A_failed_relay_join_leads_to_the_main_menu_and_frees_the_seat()
    {
        using var room = new Classroom();
        // Gather leaves the players in the lobby with no game started, so the relay failure is in
        // place before StartGame.
        room.Gather(exercise: 0, PlayerRol.Assistant, PlayerRol.Nurse);
        var (host, nurse) = room.Players;

        room.Services.Fail("/relay", from: nurse.Game);
        host.Do(() => VeskM.S.VeskLobby.StartGame());
        room.Run(12);

        AssertAt("MainMenu", nurse, failed: true);
        // Read from the host's side: the nurse is gone from the lobby itself and not just from its
        // own screen.
        Assert.Single(host.Lobby!.Players);
    }

    [Fact]
    public void A_second_window_that_practises_alone_is_told_that_the_first_one_is_and_goes_back_to_the_menu()
    {
        using var room = Classroom.Offline(exercise: 0, PlayerRol.Nurse);
        var second = room.Arrive(PlayerRol.Nurse);

        second.PlayOffline(exercise: 0);
        room.Run(2);

        AssertAt("MainMenu", second, failed: false);
        // A message of its own, as the check above expects the general connection error not to
        // show.
        Assert.True(second.Game.Shows("PopUpMessages/AlreadyPractisingAlone"));
        Assert.NotNull(Assets.Terms.Find("PopUpMessages/AlreadyPractisingAlone", "es"));
        Assert.True(room.Host.IsInGame);
    }

    [Fact]
    public void Returning_to_the_lobby_playing_again_and_closing_it_show_no_error_and_hold_no_unloaded_scene()
    {
        using var room = Classroom.Start(exercise: 0, PlayerRol.Assistant, PlayerRol.Nurse);
        var (host, nurse) = room.Players;

        // Ends the game but keeps the lobby, so the same players can start again below.
        host.Do(() => VeskM.S.VeskLobby.ResetLobyGameStartedKey());
        room.Run(8);
        AssertAt("Lobby", nurse, failed: false);
        AssertNothingUnloadedIsHeld(room);

        room.StartGame();
        room.Run(2);
        // Repeated after each change of scene, since each one unloads a different scene.
        AssertNothingUnloadedIsHeld(room);
        host.Do(() => VeskM.S.VeskLobby.CloseLobby());
        room.Run(8);
        AssertAt("MainMenu", nurse, failed: false);
        AssertNothingUnloadedIsHeld(room);
    }

    [Fact]
    public void A_member_who_slept_through_the_end_of_one_game_follows_into_the_next()
    {
        using var room = Classroom.Start(exercise: 0, PlayerRol.Assistant, PlayerRol.Nurse);
        var (host, nurse) = room.Players;

        // The nurse sees neither the end of the first game nor the start of the second. When its
        // requests work again the lobby reads as started, just as before, and it still has to move
        // on.
        using (room.Services.Fail("GET /lobbies", from: nurse.Game))
        {
            host.Do(() => VeskM.S.VeskLobby.ResetLobyGameStartedKey());
            // The second start waits until the host has really left the first game.
            room.Until(() => host.Scene == "Lobby");
            host.Do(() => VeskM.S.VeskLobby.StartGame());
            room.Run(0.5);
        }

        // The host's avatar and its own: the nurse is in the new session.
        room.Until(() => nurse.Avatars.Count == 2);
    }

    [Fact]
    public void Two_windows_of_one_user_both_play_and_the_later_holds_the_record()
    {
        using var room = Classroom.Start(exercise: 0, PlayerRol.Assistant);
        var twin = room.Arrive(PlayerRol.Nurse);
        var user = room.Host.Read(() => VeskM.S.VeskPlayer.GetPlayerInfo().backendID);
        // Set before the twin joins, so that it enters the game as the host's user.
        twin.Do(() => VeskM.S.VeskPlayer.SetLoggedUserBackendID(user));

        twin.JoinLobbyOf(room.Host);
        room.Until(() => twin.Avatars.Count == 2);
        room.Run(1);

        // Two avatars but a single entry: the record belongs to the user, and the later window's
        // client id has replaced the host's.
        Assert.Equal(twin.ClientId, Assert.Single(room.Host.Find<NetGameManager>().netPlayers).Value.netID);
    }

    /// <summary>
    /// Counts, in each player's game, the destroyed objects that something still refers to.
    /// </summary>
    private static void AssertNothingUnloadedIsHeld(Classroom room) =>
        Assert.All(room.Players, player => Assert.Equal(0, player.Read(() => Census.Of(player.App)).Destroyed));

    /// <summary>
    /// Checks the error both ways: it must show after a failure and must not show otherwise.
    /// </summary>
    private static void AssertAt(string scene, Player player, bool failed)
    {
        Assert.Equal(scene, player.Scene);
        Assert.Equal(failed, player.Game.Shows("PopUpMessages/LobbyConnectionFailed"));
    }
}
