using Vesk.Online.Lobbies;

namespace Vesk.Game.Menus.Lobbies;

/// <summary>The overlay's view. Offline there is no lobby, and its labels stay as they were authored.</summary>
public sealed class InGameLobbyPanelController : LobbyView
{
    public required InGameLobbyCanvasController llcc;

    /// <summary>What only makes sense with a lobby.</summary>
    public SceneObject lobbyDetails = null!;

    public void Init()
    {
        lobbyDetails.Active = !InGameLobbyCanvasController.IsOffline;
        if (lobbyDetails.Active)
            SetLobbyUIData();
    }

    public void SetLobbyUIData()
    {
        if (Lobbies.joinedLobby is { } lobby)
            ShowHeading(lobby);
    }

    public void InstantiateMemberLabel(LobbyMember player) =>
        AddRow<InGameLobbyMemberLabelController>(player).parentController = this;

    public void LeaveLobby() => llcc.LeaveLobby();

    protected override void InstantiateRow(LobbyMember player) => InstantiateMemberLabel(player);
}
