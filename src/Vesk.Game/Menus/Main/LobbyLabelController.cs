using Vesk.Engine.UI;
using Vesk.Game.Core;
using Vesk.Game.Online;
using Vesk.Online.Lobbies;
using static Vesk.Game.Core.Localization.VeskLocalizationManager;

namespace Vesk.Game.Menus.Main;

/// <summary>A lobby in the search list. Once its game runs, only those who started it are offered a way in.</summary>
public sealed class LobbyLabelController : Component
{
    public SearchLobbiesPanelController parentController = null!;
    public Lobby thisLabelLobby = null!;
    public Label lobbyNametext = null!;
    public Label lobbyStatusText = null!;
    public SceneObject joinButton = null!;
    public SceneObject reconnectButton = null!;

    /// <summary>The lobby has the keys that a row reads.</summary>
    public static bool CanShow(Lobby lobby) => StartKeyOf(lobby) switch
    {
        null => false,
        VeskLobbyManager.Waiting => true,
        _ => RosterOf(lobby) is not null,
    };

    public void SetLobbyLabelValues(Lobby lobby)
    {
        thisLabelLobby = lobby;
        SetLabelUIData();
    }

    public void SetLabelUIData()
    {
        var isWaiting = StartKeyOf(thisLabelLobby) == VeskLobbyManager.Waiting;
        lobbyNametext.Text = thisLabelLobby.Name;
        lobbyStatusText.ShowTerm(localizationTables.MainMenu, isWaiting ? "LobbyStatusWaiting" : "LobbyStatusGameStarted");
        joinButton.Active = isWaiting;
        reconnectButton.Active = !isWaiting && WasThisUserOnLobbyGameStart();
    }

    public bool WasThisUserOnLobbyGameStart() => OnLobbyGameStartedPLoggedUserList()
        .Contains(VeskLobbyManager.RosterName(VeskM.S.VeskPlayer.GetPlayerInfo().loggedUserName));

    /// <summary>The names of those who started the game, each as the roster writes it.</summary>
    public List<string> OnLobbyGameStartedPLoggedUserList() => [.. RosterOf(thisLabelLobby)?.Split('/') ?? []];

    public void JoinThisLobby() => parentController.JoinSelectedLobby(thisLabelLobby);

    private static string? StartKeyOf(Lobby lobby) => lobby.Data.GetValueOrDefault(VeskM.S.VeskLobby.lobbyGameStartKey)?.Value;

    private static string? RosterOf(Lobby lobby) => lobby.Data.GetValueOrDefault(VeskM.S.VeskLobby.usersListOnStartKey)?.Value;
}
