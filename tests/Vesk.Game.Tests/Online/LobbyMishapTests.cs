/*
 * Disturbs the services at chosen moments and checks that lobbies end up in a sound state and that
 * players are told. The constructor puts a host and a member into one lobby for each test case.
 * Fail, Delay and TakeDown last until their result is disposed, so those without a using stay in
 * force to the end of the test. Their patterns pick out requests, and a guest's app can be given
 * to limit the trouble to that guest.
 */
using System.Net;
using static Vesk.Game.Core.VeskSceneManager;

namespace Vesk.Game.Tests.Online;

public sealed class LobbyMishapTests : IDisposable
{
    /// <summary>
    /// The end anchor limits this to reading one lobby and leaves out longer paths below it.
    /// </summary>
    private const string Polls = @"GET /lobbies/\w+$";

    private readonly LobbyParty party = new();
    private readonly Guest host;
    private readonly Guest member;

    public LobbyMishapTests() => (host, member) = party.Pair();

    public void Dispose() => party.Dispose();

    /// <summary>
    /// Starting a game needs both a relay and a change to the lobby, so each case breaks one of the
    /// two.
    /// </summary>
    [Theory]
    [InlineData("POST /relay")]
    [InlineData("PATCH /lobbies")]
    public void A_failed_start_is_reported_and_starts_nothing(string requests)
    {
        List<string> errors = [];
        party.Services.Fail(requests, HttpStatusCode.ServiceUnavailable, "Busy.");
        host.Do(lobby => lobby.StartGame(onError: errors.Add));
        party.Poll();

        Assert.Equal(["Busy."], errors);
        Assert.Empty(member.Events);
    }

    [Theory]
    [InlineData("the host falls silent", true)]
    [InlineData("the services stay away", true)]
    [InlineData("the services come back without the lobby", true)]
    [InlineData("the host closes the lobby", false)]
    public void Members_who_lose_their_lobby_are_let_out_and_told_if_it_was_a_mishap(string how, bool areTold)
    {
        var third = party.Arrive("Cris");
        third.Join(host);
        switch (how)
        {
            case "the host falls silent":
                party.Services.TakeDown(host.App);
                break;
            case "the services stay away":
                party.Services.TakeDown();
                break;
            case "the services come back without the lobby":
                // Without the watch the members miss the closing and later find the lobby gone,
                // which counts as a mishap. In the last case they do hear of it, so no pop-up is
                // shown.
                using (party.Services.Fail("watch"))
                {
                    host.Do(lobby => lobby.CloseLobby());
                    party.Poll();
                }
                break;
            default:
                host.Do(lobby => lobby.CloseLobby());
                break;
        }
        party.World.Run(45);

        Assert.All([member, third], guest => Assert.Equal(["kicked"], guest.Events));
        Assert.All([member, third], guest => Assert.Equal(areTold, guest.App.Shows("PopUpMessages/LobbyConnectionFailed")));
    }

    [Fact]
    public void A_failed_return_is_reported()
    {
        List<string> errors = [];
        party.Services.Fail("PATCH");
        host.Do(lobby => lobby.ResetLobyGameStartedKey(onError: errors.Add));
        party.Poll();

        Assert.Single(errors);
    }

    [Fact]
    public void A_member_whose_readiness_cannot_be_reset_is_told_so_in_the_lobby_scene()
    {
        host.Do(lobby => lobby.StartGame());
        party.Poll();
        // Only the member's changes fail. The host's own change still gets through and brings
        // everybody back to the lobby scene.
        party.Services.Fail("PATCH", from: member.App);
        host.Do(lobby => lobby.ResetLobyGameStartedKey());
        party.Poll();

        Assert.Equal("Lobby", member.Scene);
        Assert.True(member.App.Shows("PopUpMessages/LobbyConnectionFailed"));
    }

    [Fact]
    public void A_failed_relay_join_does_not_hand_back_the_last_games_data()
    {
        host.Do(lobby => lobby.StartGame());
        party.Poll();
        var code = member.Lobby.joinedLobby!.Data["GAMESTART_KEY"].Value;

        // The good join comes first, so that there is earlier data which the failed one could
        // wrongly hand back.
        Assert.True(Joins(code));
        Assert.False(Joins("NOSUCH"));

        bool Joins(string joinCode)
        {
            var join = member.App.Read(() => member.Hub.VeskRelay.JoinRelay(joinCode));
            party.World.Until(() => join.IsCompleted);
            return join is { Result: not null };
        }
    }

    [Fact]
    public void A_late_answer_neither_undoes_a_start_nor_brings_back_a_left_lobby()
    {
        // The held answer dates from before the start and is let go when the block ends, after the
        // member has learnt of the start.
        using (HoldOnePoll())
        {
            host.Do(lobby => lobby.StartGame());
            party.Poll();
        }
        party.World.Step(8);
        Assert.Equal("Game", member.Scene);

        using (HoldOnePoll())
        {
            member.Do(lobby => lobby.LeaveLobby());
            party.Poll();
        }
        party.Poll();
        Assert.Null(member.Lobby.joinedLobby);
        Assert.Equal(["started", "left"], member.Events);
    }

    [Fact]
    public void A_failed_leave_keeps_the_lobby_but_one_that_is_gone_counts_as_left()
    {
        using (party.Services.TakeDown())
        {
            Assert.NotNull(member.Try((lobby, _, failed) => lobby.LeaveLobby(failed)));
            Assert.NotNull(host.Try((lobby, _, failed) => lobby.CloseLobby(failed)));
        }
        Assert.All([host, member], guest => Assert.NotNull(guest.Lobby.joinedLobby));

        // Cut off from the watch, the member does not hear that the lobby was closed and asks to
        // leave one that no longer exists.
        party.Services.Fail("watch", from: member.App);
        host.Do(lobby => lobby.CloseLobby());
        party.Poll();
        member.Do(lobby => lobby.LeaveLobby());
        party.Poll();
        Assert.Equal(["left"], member.Events);
    }

    [Fact]
    public void Asking_again_to_leave_a_lobby_that_the_service_keeps_lets_the_player_go()
    {
        // In force for the whole test: the first request to leave reports the error and keeps the
        // lobby, the second lets the player go although the service still refuses.
        party.Services.Fail("DELETE", HttpStatusCode.InternalServerError);
        Assert.NotNull(member.Try((lobby, _, failed) => lobby.LeaveLobby(failed)));
        Assert.NotNull(host.Try((lobby, _, failed) => lobby.CloseLobby(failed)));
        Assert.Empty(member.Events.Concat(host.Events));

        member.Do(lobby => lobby.LeaveLobby());
        host.Do(lobby => lobby.CloseLobby());
        party.Poll();

        Assert.Equal(["left"], member.Events);
        Assert.Equal(["closed"], host.Events);
        Assert.All([host, member], guest => Assert.Null(guest.Lobby.joinedLobby));
    }

    [Fact]
    public void Leaving_twice_over_a_slow_line_is_one_leave_and_no_kick()
    {
        // Holds the first answer back so that the second request is made while the first is still
        // open.
        using (party.Services.Delay("DELETE"))
        {
            member.Do(lobby => lobby.LeaveLobby());
            member.Do(lobby => lobby.LeaveLobby());
            party.Poll();
        }
        party.Poll();

        Assert.Equal(["left"], member.Events);
    }

    [Fact]
    public void A_kick_during_a_load_still_leads_to_the_main_menu()
    {
        member.Lobby.KickedFromLobbyEvent += (_, _) => member.Hub.VeskScene.LoadScene(AppScene.MainMenu);
        host.Do(lobby => lobby.KickPlayerFromLobby(member.Id));
        // A single step leaves the news of the kick on its way, so that it arrives while the lobby
        // scene is loading.
        party.World.Step();
        member.App.Do(() => member.Hub.VeskScene.LoadScene(AppScene.Lobby));
        party.Poll();

        Assert.Equal("MainMenu", member.Scene);
    }

    [Fact]
    public void Quitting_does_not_wait_for_a_silent_server()
    {
        // Nothing lifts this delay, so the app can quit only by giving up its wait. The second
        // Quit comes while the first is pending.
        party.Services.Delay("");
        member.App.App.Quit();
        member.App.App.Quit();

        party.World.Until(() => member.App.App.HasQuit, seconds: 6);
    }

    /// <summary>
    /// Catches one of the member's polls and lets later ones pass. The caller disposes the result
    /// to release the stale answer, so whatever it does before then happens behind that poll's
    /// back.
    /// </summary>
    private Mishap HoldOnePoll()
    {
        var late = party.Services.Delay(Polls, member.App);
        party.World.Until(() => late.Count == 1);
        late.SpareTheRest();
        party.World.Step();
        return late;
    }
}
