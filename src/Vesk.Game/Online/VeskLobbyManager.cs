using System.Net;
using Vesk.Game.Core;
using Vesk.Online;
using Vesk.Online.Lobbies;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Online;

/// <summary>
/// The local player's lobby: the only state that a session's players share between games, and the channel through
/// which a game starts and ends. Operations return at once and report through their callbacks.
/// </summary>
public sealed partial class VeskLobbyManager : Component
{
    /// <summary>The value of the game-start key while no game runs.</summary>
    public const string Waiting = "0";

    public int maxNewLobbyPlayers = 4;

    /// <summary>The lobby as last returned by the service; null outside a lobby.</summary>
    public Lobby? joinedLobby;

    /// <summary>The poll has moved this player into the game scene and not yet back.</summary>
    public bool gameStartedForLocalPlayer;

    public string playerVRModeKey = "VRMODE_KEY";
    public string playerRolKey = "ROL_KEY";
    public string playerInteractorKey = "INTERACTOR_KEY";
    public string playerConnectionKey = "CONNECTION_KEY";
    public string playerIsReadyKey = "IS_READY_KEY";
    public string loggedUserKey = "LOGGED_USER_KEY";
    public string lobbyGameStartKey = "GAMESTART_KEY";
    public string usersListOnStartKey = "ONSTARTPLAYERS_KEY";
    public string lobbyExerciseIDKey = "EXERSCISE_KEY";
    public string lobbyBackendIDKey = "BACKEND_KEY";

    public event EventHandler? LeftLobbyEvent;

    /// <summary>On the player who created the lobby, once it has deleted it.</summary>
    public event EventHandler? LobbyClosedEvent;

    public event EventHandler? GameStartedEvent;

    /// <summary>The player is out without having asked: kicked, timed out, or the lobby is gone.</summary>
    public event EventHandler? KickedFromLobbyEvent;

    public event EventHandler<LobbyEventArgs>? JoinedLobbyEvent;

    /// <summary>After every poll, whether or not it was answered.</summary>
    public event EventHandler<LobbyEventArgs>? JoinedLobbyUpdateEvent;

    /// <summary>Never raised.</summary>
    public event EventHandler<LobbyEventArgs>? PlayerIsMissingEvent { add { } remove { } }

    private static PlayerInfo LocalPlayer => VeskM.S.VeskPlayer.GetPlayerInfo();

    private LobbyClient Service => App.Require<OnlineServices>().Lobbies;

    private string LocalId => App.Optional<OnlineServices>()?.SignIn.PlayerId ?? "";

    /// <summary>A kick can come between a click and its handler, so having no lobby is a refusal like any other.</summary>
    private Lobby CurrentLobby => joinedLobby ?? throw new ServiceException(HttpStatusCode.NotFound, "Not in a lobby.");

    public Lobby? GetJoinedLobby() => joinedLobby;

    /// <summary>An offline player is its own host.</summary>
    public bool PlayerIsHost() => LocalPlayer.connection == PlayerConnection.Offline || joinedLobby?.HostId == LocalId;

    protected override void OnCreate() => App.QuitInterceptor = Application_wantsToQuit;

    protected override void OnFrame()
    {
        TriggerlobbyHeartBeat();
        TriggerPullLobbyUpdates();
    }

    /// <summary>Keeps an answer unless it is older than the one held, or is about a lobby that the player is out of.</summary>
    private void Store(Lobby lobby)
    {
        var isMember = lobby.Players.Exists(member => member.Id == LocalId);
        if (isMember && lobby.Id == joinedLobby?.Id && lobby.Version >= joinedLobby.Version)
            joinedLobby = lobby;
    }

    /// <summary>Starts an operation. A failure of the service is logged and handed on; any other is an error.</summary>
    private static void Begin(Func<Task> operation, Action<ServiceException>? onError = null) =>
        Attempt(operation, onError).Forget();

    private static async Task Attempt(Func<Task> operation, Action<ServiceException>? onError)
    {
        try
        {
            await operation();
        }
        catch (ServiceException error)
        {
            Log.Warning(error.Message);
            onError?.Invoke(error);
        }
    }

    private void Raise(EventHandler? handlers) =>
        Guard.Raise(handlers, this, static (handler, sender) => handler(sender, EventArgs.Empty));

    private void Raise(EventHandler<LobbyEventArgs>? handlers, Lobby lobby) =>
        Guard.Raise(handlers, new LobbyEventArgs(lobby), (handler, args) => handler(this, args));

    public sealed class LobbyEventArgs(Lobby lobby) : EventArgs
    {
        public readonly Lobby lobby = lobby;
    }
}
