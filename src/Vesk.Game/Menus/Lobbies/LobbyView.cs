/*
 * Rebuilds the member rows and the heading from the joined lobby. InstantiateThisLobbyMembers
 * clears the old rows and passes each readable member to InstantiateRow, where a subclass calls
 * AddRow with its own row type.
 */
using Vesk.Engine.UI;
using Vesk.Game.Core;
using Vesk.Game.Online;
using Vesk.Online.Lobbies;
using static Vesk.Game.Core.Localization.VeskLocalizationManager;

namespace Vesk.Game.Menus.Lobbies;

/// <summary>The joined lobby's name, code, visibility and members, as both lobby panels show them.</summary>
public abstract class LobbyView : Component
{
    public Label lobbyNameText = null!;
    public Label lobbyCodeText = null!;
    public Label lobbyVisibilityText = null!;
    public required Template lobbyMemberLabelPrefab;
    public SceneObject lobbyMembersParent = null!;
    /// <summary>
    /// Rows.Add and Rows.Clear both work on this list, so a row made without AddRow would not be
    /// cleared with the others.
    /// </summary>
    public readonly List<SceneObject> instantiatedPlayerLabels = [];

    protected static VeskLobbyManager Lobbies => VeskM.S.VeskLobby;

    /// <summary>A member whose data cannot be read gets no row.</summary>
    public void InstantiateThisLobbyMembers()
    {
        ClearInstantiadedPlayerLabelsList();
        // Without a joined lobby the old rows are still cleared and none are added.
        foreach (var member in Lobbies.joinedLobby?.Players ?? [])
        {
            if (Lobbies.ReadMember(member) is not null)
                InstantiateRow(member);
        }
    }

    public void ClearInstantiadedPlayerLabelsList() => Rows.Clear(instantiatedPlayerLabels);

    protected abstract void InstantiateRow(LobbyMember player);

    protected T AddRow<T>(LobbyMember player) where T : MemberLabel
    {
        var row = Rows.Add<T>(instantiatedPlayerLabels, lobbyMemberLabelPrefab, lobbyMembersParent, player.Id);
        // Runs before the caller can set parentController, so a row's SetLabelUIData must not use
        // it.
        row.SetPlayerLabelValues(player);
        return row;
    }

    protected void ShowHeading(Lobby lobby)
    {
        lobbyNameText.Text = lobby.Name;
        lobbyCodeText.Text = lobby.Code;
        lobbyVisibilityText.ShowTerm(localizationTables.Lobby, lobby.IsPrivate ? "Private" : "Public");
    }
}
