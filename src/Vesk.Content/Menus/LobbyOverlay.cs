/*
 * Builds the canvas that lies over a running game, with a menu button and the panel it shows or
 * hides. Two controllers share the work: the overlay's takes the button's click, and the panel's
 * holds the labels and handles leaving.
 */
using Vesk.Content.Interface;
using Vesk.Engine.UI;
using Vesk.Game.Menus.Lobbies;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Content.Menus.MenuWidgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Content.Menus;

/// <summary>The game's menu button in the top right corner, and the lobby's panel that it opens.</summary>
public static class LobbyOverlay
{
    /// <summary>
    /// Stays below the 100 of the pop-ups' canvas, so that a pop-up covers this panel.
    /// </summary>
    private const int AboveTheControls = 50;
    private const float Margin = 12;

    public static SceneObject Build()
    {
        var overlay = new InGameLobbyCanvasController();
        var view = overlay.llpc = new InGameLobbyPanelController
        {
            llcc = overlay,
            lobbyMemberLabelPrefab = new Template(MemberRows.InGame),
        };

        // The name has an empty term, so its first text is set on the label itself. Code and
        // members share one parent, lobbyDetails, so they can be shown or hidden together.
        var panel = Card(
            Column(
                Heading().Truncating().Its(out view.lobbyNameText).Its<Label>(name => name.Text = "Vesk"),
                Note("Lobby/OfflineGame").Its(out view.lobbyVisibilityText)),
            Column(
                CodePlate(out view.lobbyCodeText, size: 26),
                Column().Named("Members").Spaced(Theme.SmallGap).As(out view.lobbyMembersParent))
                .Spaced(Theme.SmallGap).As(out view.lobbyDetails),
            SecondaryButton("Lobby/LeaveGame", view.LeaveLobby, Icons.Leave));
        // The panel starts hidden, 72 from the top: the button's height of 48 with a margin of 12
        // above and below it.
        return ScreenCanvas(
                SecondaryButton("Lobby/Menu", overlay.ShowHideInGameLobbyBtn, Icons.Menu).Anchored(1, 0, -Margin, Margin),
                panel.Wide(520).Padded(24).Anchored(1, 0, -Margin, Theme.ControlHeight + 2 * Margin).Inactive().With(view))
            .Named("LobbyOverlay").Its<Canvas>(canvas => canvas.Order = AboveTheControls).With(overlay);
    }
}
