/*
 * Assembles the main menu and supplies the pieces its panels share. Build makes one canvas
 * controller, passes it to the six panel builders and keeps the results in the controller's list,
 * from which it also fills the stack beside the banner. Panel, Introduction, Footer and Parameters
 * give the panels a common frame, a heading, a way back and the player's connection choices.
 */
using Vesk.Content.Interface;
using Vesk.Engine.Localization;
using Vesk.Engine.UI;
using Vesk.Game.Core.Localization;
using Vesk.Game.Core.Widgets;
using Vesk.Game.Menus.Main;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Content.Menus.MenuWidgets;
using static Vesk.Engine.UI.Layouts;
using static Vesk.Game.Menus.Main.MainMenuCanvasController;

namespace Vesk.Content.Menus;

/// <summary>The main menu: a banner that says what Vesk is, and beside it one panel at a time.</summary>
public static partial class MainMenu
{
    public static SceneObject Build()
    {
        var menu = new MainMenuCanvasController();
        // The list must be complete before the card is laid out, since the stack is filled from it
        // and each panel is named after its enum value. The last entry also declares picker, which
        // the return statement uses. All six panels arrive inactive, so none shows until it is
        // activated.
        menu.panelsAndGameobjects =
        [
            new(PanelName.Login, Login(menu)),
            new(PanelName.ConnectionOptions, ConnectionOptions(menu)),
            new(PanelName.StartHosting, StartHosting(menu)),
            new(PanelName.JoinLobbyByCode, JoinByCode(menu)),
            new(PanelName.SearchLobbies, Search(menu)),
            new(PanelName.OfflineMode, Offline(menu, out var picker)),
        ];

        var card = Card(Row(
                Banner(),
                Stack(menu.panelsAndGameobjects.Select(each => each.gameObject.Named($"{each.panel}"))).Growing())
            .Aligned(Align.Stretch).Growing());
        // The picker is the last child, after the card and the Quit button, so that it lies over
        // both when opened.
        return Stack(
                card.Sized(1060, 580).Padded(12),
                SecondaryButton("MainMenu/Quit", menu.ExitAppButtonClicked, Icons.Power).Anchored(1, 0, -12, 12),
                picker)
            .Named("Menu").Aligned(Align.Centre).With(new CanvasGroup(), menu);
    }

    private static SceneObject Banner() => Column(
            Row(
                Emblem(Icons.Pulse, Tone.Primary, Tone.Surface, size: 56),
                Text("MainMenu/Name", 44, FontWeight.Bold, Tone.Surface)).Spaced(14),
            Text("MainMenu/Tagline", 20, FontWeight.Medium, Tone.Surface),
            Spacer(),
            Column(Step(1), Step(2), Step(3)).Spaced(18),
            Spacer(),
            Row(
                Footnote().Its<Label>(label => label.Text = "v" + Application.Current.Options.Version),
                Spacer(),
                Footnote().With(new PrintFecha())))
        .Named("Banner").Wide(340).Padded(28).Spaced(Theme.Gap).Filled(Tone.Primary, radius: 14);

    private static SceneObject Footnote() => Text("", 13, tone: Tone.PrimaryWash);

    /// <summary>
    /// One number feeds the disc, the IdElement and the AutoLocalization. They have to agree, or
    /// the disc would count a different step from the one described. The text starts empty and is
    /// captured by Its before With runs, so that AutoLocalization can be given it.
    /// </summary>
    private static SceneObject Step(int number) => Row(
            Numeral(out _, size: 34, Tone.PrimaryPressed, Tone.Surface).Its<Label>(label => label.Text = $"{number}"),
            Text("", 16, tone: Tone.Surface).Growing().Its(out LocalizedText text))
        .Spaced(14)
        .With(
            new IdElement { id = number },
            new AutoLocalization { autoId = true, id = number, localizedTexts = [new(text, "MainMenu", "Step", useId: true)] });

    /// <summary>
    /// Inactive comes before With, so the animation and the controller are attached to a panel that
    /// is already switched off.
    /// </summary>
    private static SceneObject Panel(MainMenusPanel controller, params IEnumerable<SceneObject> content) =>
        Column(content).Padded(left: 36, top: 26, right: 24, bottom: 20).Spaced(18).Inactive()
            .With(new CanvasGroup(), new AnimateOnEnable { animateScale = false, animSpeed = 40 }, controller);

    private static SceneObject Introduction(string title, string hint) => Column(Title(title), Note(hint)).Spaced(4);

    /// <summary>The way back, and the panel's own action if it has one.</summary>
    private static SceneObject Footer(MainMenuCanvasController menu, params IEnumerable<SceneObject> actions)
    {
        // The target is fixed, so each panel with a footer goes back to ConnectionOptions,
        // whichever way it was reached.
        var back = new MainMenuBackButtonController { mmcc = menu, targetPanel = PanelName.ConnectionOptions };
        // With no actions, as in Search, only the back button and the spacer remain. Otherwise the
        // spacer pushes the actions to the far end.
        return Row([
            SecondaryButton("MainMenu/Back", back.GoBack, Icons.Back).With(back),
            Spacer(),
            .. actions.Select(action => action.Wide(220))]);
    }

    private static SceneObject Parameters(bool offline = false)
    {
        // The offline flag changes only what the controller is told; the same three selectors are
        // built in both cases.
        var choices = new PlayerConnectionParametersController { offlineModePanel = offline };
        return Row(
                Captioned("MainMenu/Role", Selector("Role", out choices.locClientRolSelector, choices.SetPlayerRol)).Growing(),
                Captioned("MainMenu/Device", Selector("Device", out choices.locClientVRModeSelector, choices.SetPlayerVRMode))
                    .Growing(),
                Captioned("MainMenu/Mode", Selector("Mode", out choices.locClientInteractorSelector, choices.SetPlayerInteractor))
                    .Growing())
            .Named("Parameters").Spaced(12).With(choices);
    }
}
