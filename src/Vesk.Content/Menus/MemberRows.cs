/*
 * Builds a member's row for the lobby and for a running game from one layout. InLobby and InGame
 * each make their controller and the trailing widgets, and MemberRow adds the emblem, name,
 * details and role badge and fills the controller's labels. Playing tags the parts with an element
 * type, by which the row's ColoredContentPage recolours them when a role is shown.
 */
using Vesk.Content.Interface;
using Vesk.Engine.UI;
using Vesk.Game.Core.Colors;
using Vesk.Game.Menus.Lobbies;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Engine.UI.Layouts;
using static Vesk.Game.Core.Colors.ColoredContentElement;

namespace Vesk.Content.Menus;

/// <summary>A lobby member's row, in the colour of its role.</summary>
internal static class MemberRows
{
    public static SceneObject InLobby()
    {
        var row = new LobbyMemberLabelController();
        // The kick button starts inactive, so a stack of fixed width holds its place and the other
        // columns do not shift when it appears.
        return MemberRow(
            row,
            Readiness("Lobby/Ready", Icons.Check, Tone.Success).As(out row.playerReadyIcon),
            Readiness("Lobby/NotReady", Icons.Clock, Tone.Warning).As(out row.playerNotReadyIcon),
            Stack(KickButton(row, row.KickPlayerFromLobbyBtn)).Wide(40)).Tall(72);
    }

    public static SceneObject InGame()
    {
        var row = new InGameLobbyMemberLabelController();
        // No click handler is given here; the controller can still reach the button through
        // kickPlayerButton.
        return MemberRow(row, KickButton(row, onClick: null));
    }

    private static SceneObject MemberRow(MemberLabel row, params IEnumerable<SceneObject> trailing)
    {
        var page = new ColoredContentPage();
        // The colours go by position, as ints, and only the second depends on the role. Until
        // onRolShown first fires, the row keeps the Spectator tone it is built with.
        row.onRolShown.Bind(rol => page.SetElementsColor(
            (int)Tone.Ground, (int)Theme.ToneOf(rol), (int)Tone.Ink, (int)Tone.SoftInk, (int)Tone.Ink));
        return Strip([
                Emblem(Icons.Person, Tone.Surface, Tone.Spectator, size: 44).Playing(ElementType.graphic),
                Column(
                    MenuWidgets.NameText(out row.MemberName).Playing(ElementType.title),
                    Row(Detail(out row.MemberConnectionMode), Dot(), Detail(out row.MemberVRMode), Dot(),
                        Detail(out row.MemberInteractor)).Spaced(6)).Spaced(2).Growing(),
                Badge("", Tone.Spectator).Wide(128).Its(out row.MemberRol).Playing(ElementType.graphic),
                .. trailing])
            .Playing(ElementType.graphicLight).With(row, page);
    }

    private static SceneObject Playing(this SceneObject part, ElementType type) =>
        part.With(new ColoredContentElement { elementType = type });

    private static SceneObject Detail(out Label label) =>
        Text("", size: 14, tone: Tone.SoftInk).Shrinking().Its(out label).Playing(ElementType.textLight);

    private static SceneObject Dot() => Stack().Named("Dot").Sized(3, 3).Filled(Tone.SoftInk);

    private static SceneObject Readiness(string term, IconShape icon, Tone tone) =>
        Row(Glyph(icon, tone, size: 20), Text(term, Theme.CaptionSize, FontWeight.SemiBold, tone).Shrinking())
            .Wide(108).Spaced(4);

    private static SceneObject KickButton(MemberLabel row, Action? onClick) =>
        IconButton("Kick", Icons.Cross, onClick, Tone.Danger).Sized(40, 40).Inactive().As(out row.kickPlayerButton);
}
