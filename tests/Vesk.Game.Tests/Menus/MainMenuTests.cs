/*
 * Drives the main menu as a user would, by typing, pressing keys and choosing terms, and checks
 * what the screen shows and what the player record holds. xUnit builds a new instance for each
 * test case, so each gets its own Classroom, which Dispose tears down. AtOptions brings a player
 * as far as the connection options. Start instead puts the game together by hand, for tests that
 * need special application options or a headset. Both hand back a Player, whose room Submit keeps
 * running after Enter.
 */
using Vesk.Engine.Input;
using Vesk.Engine.UI;
using Vesk.Game.Core;
using Vesk.Hands.Headsets;
using Vesk.Hands.Simulator;
using Vesk.Online;
using Vesk.Online.Lobbies;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Tests.Menus;

public sealed class MainMenuTests : IDisposable
{
    private readonly Classroom room = new();

    public void Dispose() => room.Dispose();

    [Fact]
    public void A_user_logs_in_and_out_and_quits_by_keyboard_and_is_told_what_was_wrong()
    {
        var ana = new Player(room, room.Services.StartGame(), "Ana");
        var code = room.Services.AddUser("Ana");
        Assert.Equal(PlayerVRMode.NoVR, ana.Record.VRMode);

        // A blank code must be turned down before a request goes out, so the log is checked here,
        // ahead of the attempts that may reach the server.
        Refused("  ", "FillAllFields");
        Assert.DoesNotContain(room.Services.Requests, request => request.Contains("signinCode"));
        Refused("wrong", "UnauthorizedUser");
        // The code itself is valid, so only the outage can explain this refusal. The block ends
        // before the same code is used to log in.
        using (room.Services.TakeDown())
            Refused(code, "LoginFailed");

        Submit(ana, code);
        Assert.True(ana.IsAtConnectionOptions && ana.Game.Shows("Ana"));

        ana.Choose("MainMenu/LogOut");
        Assert.Equal(("", ""), (ana.Record.loggedUserName, ana.Game.FindControl<InputField>("MainMenu/UserCode").Value));
        // This walk rests on the focus order: two Tabs from where logging out leaves the focus
        // must reach the control that quits. The first Enter activates it and the second confirms.
        ana.Game.Press(Key.Tab);
        ana.Game.Press(Key.Tab);
        ana.Game.Press(Key.Enter);
        ana.Game.Press(Key.Enter);
        Assert.True(ana.App.HasQuit);

        // The field has the focus back after each pop-up, with its text selected.
        void Refused(string typed, string message)
        {
            Submit(ana, typed);
            Assert.True(ana.Game.Shows($"PopUpMessages/{message}"));
            // Enter dismisses the pop-up. The next Submit then types over the selected text, so no
            // attempt has to clear the field.
            ana.Game.Press(Key.Enter);
        }
    }

    [Theory]
    [InlineData("MainMenu/Host")]
    [InlineData("MainMenu/JoinByCode")]
    [InlineData("MainMenu/Search")]
    public void With_the_server_down_an_action_ends_in_its_error_and_the_menu_stays_usable(string panel)
    {
        // Arriving needs working services, so the outage starts only afterwards.
        var ana = AtOptions(PlayerRol.Nurse);
        using var outage = room.Services.TakeDown();

        ana.Choose(panel);
        // Search asks the server as soon as it opens. The other two wait for text, which serves as
        // a lobby name for Host and as a code for JoinByCode.
        if (panel != "MainMenu/Search")
            Submit(ana, "ABCDEF");

        Assert.True(ana.Game.Shows("PopUpMessages/LobbyConnectionFailed"));
        ana.Choose("Global/Accept", "MainMenu/Back");
        Assert.True(ana.IsAtConnectionOptions);
    }

    [Fact]
    public void Every_panel_shows_the_current_role_and_an_offline_game_is_played_as_shown()
    {
        var ana = AtOptions(PlayerRol.Assistant);
        ana.Choose("MainMenu/Offline", "MainMenu/Back", "MainMenu/Host");
        ana.Game.Choose("Role", "Global/Spectator");
        ana.Choose("MainMenu/Back", "MainMenu/Offline");
        // Offline play offers no Spectator, so the role picked in the Host panel gives way to
        // Doctor, the label of PlayerRol.Medic. The record checked after the start must agree with
        // that label.
        Assert.Equal(["Assistant", "Nurse", "Doctor"], ana.Game.FindControl<Dropdown>("Role").Options);
        Assert.True(ana.Game.Shows("Doctor"));

        ana.Choose("Lobby/ChangeExercise");
        ana.Game.Type("qq");
        Assert.True(ana.Game.Shows("Lobby/NoExercises"));
        ana.Choose("Close", "Lobby/ChangeExercise");
        // Reopening the list must drop the filter "qq", or the message would still be there.
        Assert.False(ana.Game.Shows("Lobby/NoExercises"));
        // Typing 14 must leave Ejercicios/13 to choose, and the stored exercise is 13, the number
        // in the term and not the typed one.
        ana.Game.Type("14");
        ana.Choose("Ejercicios/13", "Lobby/Start");
        room.Until(() => ana.IsInGame);
        Assert.Equal((PlayerRol.Medic, 13), (ana.Record.rol, ana.Read(() => VeskM.S.VeskPlayer.GetOfflineExercise())));

        ana.OpenOverlay();
        ana.Choose("Lobby/LeaveGame", "Global/Confirm");
        room.Until(() => ana.IsAtConnectionOptions);
    }

    [Fact]
    public void The_list_leaves_out_private_and_foreign_lobbies_and_follows_its_filter()
    {
        var (ana, bruno, carla) = (AtOptions(PlayerRol.Nurse), AtOptions(PlayerRol.Nurse), AtOptions(PlayerRol.Nurse));
        ana.Choose("MainMenu/Host");
        Submit(ana, "Group A");
        // Created straight through the lobby service with a name and a size, so it skips what the
        // game's own Host panel does.
        bruno.Do(() => bruno.App.Require<OnlineServices>().Lobbies.CreateAsync(new NewLobby("Foreign", 4)).Forget());
        // Submit types into whatever has the focus, so the name field is chosen after the private
        // switch.
        bruno.Choose("MainMenu/Host", "MainMenu/PrivateLobby", "MainMenu/LobbyNameExample");
        Submit(bruno, "Secret");
        Assert.True(bruno.Game.Shows("Lobby/Private"));

        carla.Choose("MainMenu/Search");
        // Intersect ignores the panel's other texts, so this exact result proves that the other
        // two names are absent.
        Assert.Equal(["Group A"], carla.Game.VisibleTexts.Intersect(["Group A", "Foreign", "Secret"]));

        carla.Choose("MainMenu/FilterLobbies");
        Submit(carla, "Group B");
        Assert.True(carla.Game.Shows("MainMenu/NoLobbies") && !carla.Game.Shows("Group A"));
    }

    [Fact]
    public void On_android_only_the_headset_is_offered_and_the_lobby_asks_for_the_microphone()
    {
        var ana = AtOptions(new Seat(PlayerRol.Nurse) { Options = new() { Platform = Platform.Android } });

        ana.Choose("MainMenu/Host");
        Assert.Equal(["VR headset"], ana.Game.FindControl<Dropdown>("Device").Options);
        Submit(ana, "Group A");

        Assert.True(ana.App.Permissions.IsGranted("android.permission.RECORD_AUDIO"));
    }

    [Fact]
    public void In_the_editor_the_game_starts_without_a_click_however_late_the_sign_in()
    {
        Player editor;
        // The delay covers the start and some time after it. The game must wait for the sign-in
        // and then go on by itself once the block ends.
        using (room.Services.Delay(""))
        {
            editor = Start(new() { IsEditor = true });
            room.Run(2);
        }

        room.Until(() => editor.IsInGame);
        Assert.Equal(("Editor Lobby", true), (editor.Lobby!.Name, editor.Lobby.IsPrivate));
        Assert.Equal("EDITOR", editor.Record.loggedUserName);
    }

    [Fact]
    public void In_the_editor_any_code_logs_in()
    {
        var editor = Start(new() { IsEditor = true });
        // Switched off before the room runs, so that the automatic login does not get ahead of the
        // typed one.
        editor.Do(() => VeskM.S.fastLogIn = false);
        room.Run(1);

        Submit(editor, "anyone");

        Assert.Equal("anyone", editor.Record.loggedUserName);
        Assert.DoesNotContain(room.Services.Requests, request => request.Contains("signinCode"));
    }

    [Fact]
    public void With_a_headset_a_hand_points_its_way_from_the_login_to_the_game()
    {
        // The headset must be running before the game starts, because the first check expects VR
        // mode without any choice by the user.
        var headset = new HeadsetRuntime(new SimulatedHeadset());
        headset.InitializeLoader();
        headset.Start();
        var ana = Start(new(), headset);
        room.Run(1);
        Assert.Equal(PlayerVRMode.VR, ana.Record.VRMode);

        ana.Game.Type(room.Services.AddUser("Ana"));
        ana.Choose("MainMenu/LogIn", "MainMenu/Host");
        ana.Game.Type("was sad");
        ana.Choose("MainMenu/CreateLobby", "Role", "Nurse", "Lobby/ChangeExercise", "Ejercicios/2", "Lobby/Start");

        room.Until(() => ana.IsInGame);
        // In the lobby data the exercise travels as text, hence "2" and not 2.
        Assert.Equal((PlayerRol.Nurse, "2"), (ana.Record.rol, ana.Lobby!.Data["EXERSCISE_KEY"].Value));
    }

    private static void Submit(Player player, string text)
    {
        player.Game.Type(text);
        player.Game.Press(Key.Enter);
        player.Room.Run(0.3);
    }

    /// <summary>
    /// Seat converts implicitly from PlayerRol, so a test can pass a bare role when it needs
    /// nothing else.
    /// </summary>
    private Player AtOptions(Seat seat)
    {
        var player = room.Arrive(seat);
        player.ShowConnectionOptions();
        return player;
    }

    private Player Start(ApplicationOptions options, HeadsetRuntime? headset = null)
    {
        var game = room.Services.Connect(room.World.Add(options));
        // The headset has to be provided before VeskGame.Start, so that the game can find it while
        // starting.
        if (headset is not null)
            game.App.Provide(headset);
        game.Do(() => Content.VeskGame.Start(game.App));
        return new Player(room, game, "Ana");
    }
}
