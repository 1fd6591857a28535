/*
 * Drives the lobby as its members do, with clicks, typing and the pointer, and judges it by what
 * each screen shows. The constructor gathers Ana, who hosts, and Bruno, both as spectators.
 * Changes travel through the lobby service, so a test runs the room for Poll seconds before it
 * looks at the other player's screen. The service can be taken down, made to fail or delayed
 * within a using block, and Refused checks the error that follows and closes it.
 */
using System.Net;
using Vesk.Engine.Input;
using Vesk.Engine.UI;
using Vesk.Game.Core;
using Vesk.Game.Core.PopUps;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Tests.Menus;

public sealed class LobbyScreenTests : IDisposable
{
    /// <summary>
    /// Seconds to run so that a change made by one player shows on the other's screen.
    /// </summary>
    private const double Poll = 2;

    private readonly Classroom room = new();
    private readonly Player ana, bruno;

    public LobbyScreenTests()
    {
        room.Gather(exercise: 0, PlayerRol.Spectator, PlayerRol.Spectator);
        (ana, bruno) = room.Players;
        room.Run(0.3);
    }

    public void Dispose() => room.Dispose();

    [Fact]
    public void The_game_starts_once_all_are_ready_and_somebody_has_a_part_in_it()
    {
        Assert.True(bruno.Game.Shows(ana.Lobby!.Code) && bruno.Game.Shows("Ana"));
        Assert.DoesNotContain(["Lobby/Start", "Lobby/ChangeExercise"], bruno.Game.Shows);
        Assert.False(ana.Game.Shows("Lobby/ImReady"));
        Refused(ana, "AllPlayersMustReady", "Lobby/Start");

        bruno.Choose("Lobby/ImReady");
        room.Run(Poll);
        // Everyone is ready now, but both are still spectators, so the second rule refuses the
        // start.
        Refused(ana, "SpectatorPlayerCantAlone", "Lobby/Start");

        bruno.Choose("Role", "Nurse");
        ana.Choose("Lobby/ChangeExercise", "Ejercicios/8");
        room.Run(Poll);
        // The text keys count exercises from 0 and the screen from 1, so "Ejercicios/8" appears
        // with the number 9.
        Assert.True(ana.Game.Shows("Global/Nurse") && bruno.Game.Shows("9") && bruno.Game.Shows("Ejercicios/8"));

        ana.Choose("Lobby/Start");
        room.Until(() => ana.IsInGame && bruno.IsInGame);
    }

    [Fact]
    public void With_the_server_down_each_action_ends_in_an_error_and_changes_nothing()
    {
        // Set before the service goes down, so that the record checked afterwards differs from a
        // fresh one and shows that the refused actions left it alone.
        bruno.Choose("Role", "Nurse", "Lobby/ImReady");
        room.Run(Poll);
        using (room.Services.TakeDown())
        {
            Refused(bruno, "LobbyConnectionFailed", "Lobby/ImReady");
            Refused(bruno, "LobbyConnectionFailed", "Role", "Doctor");
            Refused(bruno, "LobbyConnectionFailed", "Lobby/Leave", "Global/Confirm");
            Refused(ana, "LobbyConnectionFailed", "Lobby/Start");
            Refused(ana, "LobbyConnectionFailed", "Kick");
            Refused(ana, "LobbyConnectionFailed", "Lobby/ChangeExercise", "Ejercicios/1");
            Refused(ana, "LobbyConnectionFailed", "Close", "Lobby/Leave", "Global/Confirm");
        }
        Assert.Equal((PlayerRol.Nurse, true), (bruno.Record.rol, bruno.Record.isReady));

        // The same clicks work once the service is back, and the host's leaving takes Bruno out of
        // the lobby too.
        ana.Choose("Lobby/Leave", "Global/Confirm");
        room.Until(() => ana.IsAtConnectionOptions && bruno.IsAtConnectionOptions);
    }

    [Fact]
    public void A_kick_lands_though_the_rows_were_rebuilt_between_press_and_release()
    {
        var pressed = ana.Game.FindControl<Button>("Kick");
        ana.Game.PointAt(pressed);
        ana.App.Input.Send(new MouseButtonChanged(MouseButton.Left, Down: true));
        bruno.Choose("Lobby/ImReady");
        room.Until(() => pressed.IsDestroyed);

        // The button that took the press is gone and the pointer has not moved, so the release
        // falls on its replacement and still has to count as a click.
        ana.App.Input.Send(new MouseButtonChanged(MouseButton.Left, Down: false));

        room.Until(() => bruno.IsAtConnectionOptions && !ana.Game.Shows("Bruno"));
    }

    [Fact]
    public void A_member_with_unreadable_data_gets_no_row()
    {
        // No role has this name, so Bruno's entry cannot be read, while Ana's row has to stay.
        bruno.Do(() => VeskM.S.VeskLobby.UpdateThisPlayerLobbyData(false, "ROL_KEY", "plumber"));
        room.Run(Poll);

        Assert.True(ana.Game.Shows("Ana") && !ana.Game.Shows("Bruno"));
    }

    [Fact]
    public void The_voice_window_sets_both_volumes()
    {
        ana.Choose("Voice", "Lobby/Volume");
        ana.Game.DragSlider("Slider", 50, within: "Lobby/IncomingVoice");
        var typed = ana.Game.FindControl<InputField>("Lobby/Percent", within: "Lobby/OutgoingVoice");
        ana.Do(typed.Focus);
        ana.Game.Type("999");
        ana.Game.Press(Key.Enter);

        var chat = ana.Read(() => VeskM.S.VeskChat);
        // The typed 999 is capped at 200, and the field shows the capped number as well.
        Assert.Equal((true, 50, 200, "200"), (chat.voiceChatEnabled, chat.IncomingVolume, chat.OutgoingVolume, typed.Value));
    }

    [Fact]
    public void Only_who_left_the_game_may_reconnect_and_the_hosts_leaving_ends_it_for_all()
    {
        bruno.Choose("Role", "Nurse");
        room.StartGame();
        room.Run(Poll);
        bruno.OpenOverlay();
        Assert.All([ana.Lobby!.Code, "Ana", "Client", "NoVR"], text => Assert.Contains(text, bruno.Game.VisibleTexts));
        // Only the call that removes a player fails here, so Bruno stays in the game and can try
        // again on the next line.
        using (room.Services.Fail("DELETE"))
            Refused(bruno, "LobbyConnectionFailed", "Lobby/LeaveGame", "Global/Confirm");
        bruno.Choose("Lobby/LeaveGame", "Global/Confirm");
        room.Until(() => bruno.IsAtConnectionOptions);

        // Carla was not in the game when it started, so the running lobby is listed for her with
        // neither a way to join nor one to reconnect.
        var carla = room.Arrive(PlayerRol.Medic);
        carla.ShowConnectionOptions();
        carla.Choose("MainMenu/Search");
        Assert.True(carla.Game.Shows("MainMenu/LobbyStatusGameStarted"));
        Assert.False(carla.Game.Shows("MainMenu/Reconnect") || carla.Game.Shows("MainMenu/Join"));
        bruno.Choose("MainMenu/Search", "MainMenu/Reconnect");
        room.Until(() => bruno.IsInGame);

        ana.OpenOverlay();
        ana.Choose("Lobby/LeaveGame", "Global/Confirm");
        room.Until(() => ana.IsAtConnectionOptions && bruno.IsAtConnectionOptions);
    }

    [Fact]
    public void A_name_with_a_slash_is_offered_the_way_back_into_its_game_too()
    {
        Player carla;
        const string School = """{"user":{"id":9,"username":"<b>Añ/a</b>"},"access_token":"t"}""";
        // Replaces the sign-in answer with a successful one, whose name holds both markup and a
        // slash.
        using (room.Services.Fail("signinCode", HttpStatusCode.OK, School))
            carla = room.Arrive(PlayerRol.Medic);
        carla.JoinLobbyOf(ana);
        room.Until(() => ana.Lobby!.Players.Count == 3);
        room.StartGame();
        // The names are stored as one text with slashes between them, so a slash inside a name is
        // kept as the look-alike U+2215. Left as it was, this text would split into five names
        // instead of three.
        Assert.Equal("Ana/Bruno/<b>Añ\u2215a<\u2215b>", ana.Lobby!.Data["ONSTARTPLAYERS_KEY"].Value);

        carla.OpenOverlay();
        // On screen the name has its own slash again, and the tags appear as plain characters.
        Assert.Contains("<b>Añ/a</b>", carla.Game.VisibleTexts);
        carla.Choose("Lobby/LeaveGame", "Global/Confirm");
        room.Until(() => carla.IsAtConnectionOptions);
        carla.Choose("MainMenu/Search", "MainMenu/Reconnect");
        room.Until(() => carla.IsInGame);
    }

    [Fact]
    public void A_kick_that_fails_leaves_the_wait_of_another_call_standing()
    {
        const string Changing = "PopUpMessages/ChangingLobbyExercise";
        using (room.Services.Delay("DELETE", from: ana.Game))
        using (room.Services.Delay(@"PATCH /lobbies/\w+$", from: ana.Game))
        {
            // The kick's answer is lost on the way, and counts as a failure once the host has waited long enough.
            ana.Choose("Kick");
            // Lets part of the kick's waiting time pass first, so that it fails while the exercise
            // change is still waiting.
            room.Run(5);
            ana.Choose("Lobby/ChangeExercise", "Ejercicios/1");
            room.Until(() => ana.Game.Shows("PopUpMessages/LobbyConnectionFailed"));
            Assert.True(ana.Game.Shows(Changing));

            ana.Choose("Global/Accept");
            // Accepting closes the error alone; the exercise change has not been answered yet, so
            // its wait must remain.
            Assert.True(ana.Game.Shows(Changing));
        }

        room.Until(() => !ana.Game.Shows(Changing));
        Assert.True(ana.Game.Shows("Ejercicios/1") && ana.Game.Shows("2"));
    }

    [Fact]
    public void Two_failed_writes_on_the_way_back_from_a_game_leave_no_wait_behind()
    {
        room.StartGame();
        // Only Bruno's writes fail, so Ana's reset of the key below still goes through.
        using var failure = room.Services.Fail("PATCH", from: bruno.Game);

        ana.Do(() => VeskM.S.VeskLobby.ResetLobyGameStartedKey());
        // Waits for both of Bruno's writes to fail, since one wait closed and another left open
        // would show only after the second.
        room.Until(() => failure.Count == 2);
        room.Run(0.3);

        Assert.Empty(bruno.App.Scenes.FindAll<ProcessingPanelController>());
        Assert.True(bruno.Game.Shows("PopUpMessages/LobbyConnectionFailed"));
    }

    /// <summary>
    /// Makes the clicks in order, expects the named message and accepts it. The last check finds a
    /// second pop-up left behind, so each call hands a clear screen to the next. At least one click
    /// is needed, as the failure text names the last one.
    /// </summary>
    private static void Refused(Player player, string message, params string[] clicks)
    {
        player.Choose(clicks);
        Assert.True(player.Game.Shows($"PopUpMessages/{message}"), $"No {message} after {clicks[^1]}");
        player.Choose("Global/Accept");
        Assert.Empty(player.App.Scenes.FindAll<PopUpPanel>());
    }
}
