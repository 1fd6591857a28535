using Vesk.Engine.UI;
using Vesk.Online.Lobbies;

namespace Vesk.Game.Menus.Main;

/// <summary>Lists the public lobbies whose names match a filter.</summary>
public sealed class SearchLobbiesPanelController : MainMenusPanel
{
    public required Template lobbyLabelPrefab;
    public SceneObject lobbyLabelsParent = null!;
    public InputField lobbySeachField = null!;
    public readonly List<SceneObject> instantiatedLobbyLabels = [];
    public SceneObject nothingFoundHint = null!;

    public override void Init() => SearchForLobbies();

    public void SearchForLobbies()
    {
        ClearInstantiadedLobbyLabelsList();
        nothingFoundHint.Active = false;
        mmcc.SearchForLobbies(lobbySeachField.Value);
    }

    public void ClearInstantiadedLobbyLabelsList() => Rows.Clear(instantiatedLobbyLabels);

    public void InstantiateSearchedLobbies(List<Lobby> lobbies)
    {
        lobbies.ForEach(InstantiateLobby);
        nothingFoundHint.Active = instantiatedLobbyLabels.Count == 0;
    }

    /// <summary>A lobby that some other program made on the same service gets no row.</summary>
    public void InstantiateLobby(Lobby lobby)
    {
        if (!LobbyLabelController.CanShow(lobby))
            return;

        var row = Rows.Add<LobbyLabelController>(instantiatedLobbyLabels, lobbyLabelPrefab, lobbyLabelsParent, lobby.Id);
        row.parentController = this;
        row.SetLobbyLabelValues(lobby);
    }

    public void JoinSelectedLobby(Lobby lobby) => mmcc.JoinSelectedLobby(UserName, lobby.Id);
}
