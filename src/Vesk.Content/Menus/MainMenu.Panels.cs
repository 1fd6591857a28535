/*
 * Builds the six panels of the main menu, each a tree of widgets tied to a controller of its own
 * that keeps the canvas controller in mmcc. Every builder makes its controller first, because the
 * widget calls then write fields, labels and buttons into it through out arguments and take its
 * methods as handlers. Panel attaches the controller to the finished column and leaves it
 * inactive. Build calls each builder once and stacks the results, so a builder must not show its
 * own panel.
 */
using Vesk.Content.Interface;
using Vesk.Engine.UI;
using Vesk.Game.Core.Widgets;
using Vesk.Game.Menus.Main;
using Vesk.Game.Menus.Pickers;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Content.Menus.MenuWidgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Content.Menus;

// The six panels.
public static partial class MainMenu
{
    private static SceneObject Login(MainMenuCanvasController menu)
    {
        // Submitting the text field and pressing the button both run LogIn, so a change to how the
        // user logs in belongs in the controller and not in either widget.
        var login = new LoginPanelController { mmcc = menu };
        var keyboard = IconButton("Keyboard", Icons.Keyboard, menu.OpenKeyboard);
        // The option is read once, while the panel is being built. The button stays in the row
        // either way and is only switched off, which leaves the growing text field to take the
        // width.
        keyboard.Active = Application.Current.Options.IsMobile;
        return Panel(
                login,
                Introduction("MainMenu/Welcome", "MainMenu/WelcomeHint"),
                Row(TextField(out login.userCodeIF, hint: "MainMenu/UserCode", onSubmit: login.LogIn).Growing(), keyboard)
                    .Spaced(Theme.SmallGap),
                PrimaryButton("MainMenu/LogIn", login.LogIn),
                Caption("MainMenu/DemoHint"))
            .Padded(left: 136, top: 0, right: 124, bottom: 0).Justified(Align.Centre);
    }

    private static SceneObject ConnectionOptions(MainMenuCanvasController menu)
    {
        var options = new ConnectionOptionsPanelController { mmcc = menu };
        // The four tiles call the controller's Goto methods, and this panel has no Footer, since
        // it is the one that every footer's back button leads to. A new tile needs two terms:
        // MainMenu/Host, for example, also looks up MainMenu/HostHint.
        return Panel(
            options,
            Title("MainMenu/Options"),
            Row(Tile("MainMenu/Host", Icons.Plus, options.GotoStarHosting),
                Tile("MainMenu/JoinByCode", Icons.Code, options.GotoJoinLobbyByCode)).Spaced(Theme.Gap),
            Row(Tile("MainMenu/Search", Icons.Search, options.GotoSearchLobbies),
                Tile("MainMenu/Offline", Icons.Person, options.GotoOfflineMode)).Spaced(Theme.Gap),
            Spacer(),
            Row(
                Column(Caption("MainMenu/LoggedInAs"), NameText(out options.userNameText)).Growing(),
                SecondaryButton("MainMenu/LogOut", options.LogOut, Icons.Leave)).Spaced(Theme.Gap));
    }

    /// <summary>Explained by the term of the same name that ends in "Hint".</summary>
    private static SceneObject Tile(string term, IconShape icon, Action onClick) =>
        Column(Emblem(icon, Tone.Primary, Tone.PrimaryWash, size: 48), Heading(term).Shrinking(), Note(term + "Hint"))
            .Named(term).Growing().Tall(174).Padded(20, 18).Spaced(Theme.SmallGap).Clickable(onClick).Bordered();

    private static SceneObject StartHosting(MainMenuCanvasController menu)
    {
        var host = new StartHostingPanelController { mmcc = menu };
        return Panel(
            host,
            Introduction("MainMenu/Host", "MainMenu/HostIntro"),
            Captioned("MainMenu/LobbyName",
                TextField(out host.hostLobbyNameIF, hint: "MainMenu/LobbyNameExample", onSubmit: host.StartServerAsHostBtn)),
            IconToggle(out host.isPrivateLobbyToggle, "MainMenu/PrivateLobby"),
            Divider(),
            Parameters(),
            Note("MainMenu/RoleHint"),
            Spacer(),
            Footer(menu, PrimaryButton("MainMenu/CreateLobby", host.StartServerAsHostBtn)));
    }

    private static SceneObject JoinByCode(MainMenuCanvasController menu)
    {
        var join = new JoinLobbyByCodePanelController { mmcc = menu };
        // The code field carries a component that the user code and lobby name fields do not have,
        // so text left in it is treated differently when the panel is shown again. Parameters()
        // makes new selectors with a new controller for this panel; none are shared with the other
        // panels.
        return Panel(
            join,
            Introduction("MainMenu/JoinByCode", "MainMenu/JoinByCodeIntro"),
            Captioned("Lobby/Code",
                TextField(out join.clientLobbyCodeIF, hint: "MainMenu/LobbyCodeExample", onSubmit: join.JoinServerAsClientBtn)
                    .With(new ResetInputFieldContentOnEnable())),
            Divider(),
            Parameters(),
            Note("MainMenu/RoleHint"),
            Spacer(),
            Footer(menu, PrimaryButton("MainMenu/Join", join.JoinServerAsClientBtn)));
    }

    private static SceneObject Search(MainMenuCanvasController menu)
    {
        // Template receives the LobbyRow method and not a finished row, because each call of it
        // makes a new controller with its own labels and buttons. One built row could stand for
        // one lobby only.
        var search = new SearchLobbiesPanelController { mmcc = menu, lobbyLabelPrefab = new Template(LobbyRow) };
        // Made before the panel because ScrollList takes it as content while the controller keeps
        // it in a field. It starts inactive, so the list does not claim to be empty before there
        // is a result.
        search.nothingFoundHint = Note("MainMenu/NoLobbies").TextAligned(Align.Centre).Padded(60, 70).Inactive();
        var panel = Panel(
            search,
            Title("MainMenu/Search"),
            SearchArea(out var area, hint: "MainMenu/FilterLobbies").Its(out search.lobbySeachField),
            ScrollList(search.nothingFoundHint).Padded(left: 0, top: 0, right: 12, bottom: 0).As(out search.lobbyLabelsParent),
            Parameters(),
            Footer(menu));
        // The binding has to wait until here: area is assigned by SearchArea while the Panel
        // arguments are evaluated.
        area.onSearch.Bind(search.SearchForLobbies);
        // Replaces the spacing of 18 that Panel gives its column.
        return panel.Spaced(14);
    }

    /// <summary>
    /// Both buttons run JoinThisLobby and differ only in their caption. Both are stored in the
    /// row's controller and neither is hidden here, so which of them a lobby shows is for the
    /// controller to settle.
    /// </summary>
    private static SceneObject LobbyRow()
    {
        var row = new LobbyLabelController();
        return Strip(
            Column(NameText(out row.lobbyNametext), Caption().Its(out row.lobbyStatusText)).Growing(),
            PrimaryButton("MainMenu/Join", row.JoinThisLobby).Wide(150).As(out row.joinButton),
            PrimaryButton("MainMenu/Reconnect", row.JoinThisLobby).Wide(150).As(out row.reconnectButton)).Tall(64).With(row);
    }

    /// <summary>
    /// Hands the picker back separately because it must not be a child of this panel: Build places
    /// it beside the card, over the whole menu, where neither the panel's padding nor its size
    /// confines it.
    /// </summary>
    private static SceneObject Offline(MainMenuCanvasController menu, out SceneObject picker)
    {
        var offline = new OfflineModePanelController { mmcc = menu };
        // The two controllers point at each other, through mmeswc and ompc. The assignment inside
        // the argument ties both ends before the picker's widgets are built, so offline has to
        // exist first.
        picker = ExercisePicker.Build(offline.mmeswc = new MainMenuExerciseSelectionlWindowController { ompc = offline });
        return Panel(
            offline,
            Introduction("MainMenu/Offline", "MainMenu/OfflineIntro"),
            ExercisePicker.Chosen(
                out offline.selectedOfflineExerciseText, out offline.selectedOfflineExerciseStatement, lines: 7,
                SecondaryButton("Lobby/ChangeExercise", offline.OpenExerciseSelectionPanel)).Growing(),
            Parameters(offline: true).Its(out offline.parameters),
            Footer(menu, PrimaryButton("Lobby/Start", offline.StartOfflineBtn)));
    }
}
