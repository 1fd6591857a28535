using Vesk.Engine.UI;
using Vesk.Game.Core;
using Vesk.Game.Online;
using Vesk.Online;
using Vesk.Online.Lobbies;
using static Vesk.Game.Core.VeskSceneManager;

namespace Vesk.Game.Menus.Main;

// The ways from the menu into a lobby or a game. The player's name goes unused: the lobby reads it from the local record.
public sealed partial class MainMenuCanvasController
{
    private static VeskLobbyManager Lobbies => VeskM.S.VeskLobby;

    public void StartHostingLobby(string hostPlayerName, string hostLobbyname, bool isPrivate)
    {
        Notices.Wait("HostingLobby");
        Lobbies.StarHostingLobby(hostLobbyname, isPrivate, OnStartHostingSuccess, OnStartHostingError);
    }

    public void OnStartHostingSuccess() => LeaveFor(AppScene.Lobby);

    public void OnStartHostingError(ServiceException e) => this.ReportLobbyFailure(e.Message);

    public void StartOffline(string hostPlayerName)
    {
        Notices.Wait("HostingLobby");
        Lobbies.StarOffline(OnStartOfflineSuccess);
    }

    public void OnStartOfflineSuccess() => LeaveFor(AppScene.Game);

    public void JoinLobbyByCode(string clientPlayerName, string clientLobbyCode)
    {
        Notices.Wait("JoinningLobby");
        Lobbies.JoinLobbyByCode(clientLobbyCode, OnJoinLobbyByCodeSuccess, OnJoinLobbyByCodeError);
    }

    public void OnJoinLobbyByCodeSuccess() => LeaveFor(AppScene.Lobby);

    public void OnJoinLobbyByCodeError(ServiceException e) => this.ReportLobbyFailure(e.Message);

    public void SearchForLobbies(string filter)
    {
        Notices.Wait("SearchingLobbies");
        Lobbies.ListLobbies(filter, OnGetLobbiesSucces, OnGetLobbiesError);
    }

    public void OnGetLobbiesSucces(List<Lobby> lobbiesList)
    {
        this.EndWait();
        panelsAndGameobjectsDict[currentPanel].Get<SearchLobbiesPanelController>()?.InstantiateSearchedLobbies(lobbiesList);
    }

    public void OnGetLobbiesError(ServiceException e) => this.ReportLobbyFailure(e.Message);

    public void JoinSelectedLobby(string playerName, string lobbyID)
    {
        Notices.Wait("JoiningSelectedLobby");
        Lobbies.JoinLobbyByID(lobbyID, OnJoinSelectedLobbySuccess, OnJoinSelectedLobbyError);
    }

    public void OnJoinSelectedLobbySuccess() => LeaveFor(AppScene.Lobby);

    public void OnJoinSelectedLobbyError(ServiceException e) => this.ReportLobbyFailure(e.Message);

    /// <summary>Loads the game with whatever connection the local record holds.</summary>
    public void StartGameSolo() => VeskM.S.VeskScene.LoadScene(AppScene.Game);

    private void LeaveFor(AppScene scene)
    {
        this.EndWait();

        // The menu stays on screen during the load, and a second action would change the connection under the first.
        Object.Require<CanvasGroup>().Interactable = false;
        VeskM.S.VeskScene.LoadScene(scene);
    }
}
