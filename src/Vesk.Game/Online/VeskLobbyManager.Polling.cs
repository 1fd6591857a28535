using Vesk.Game.Core;
using Vesk.Online;
using Vesk.Online.Lobbies;
using static Vesk.Game.Core.VeskPlayerManager;
using static Vesk.Game.Core.VeskSceneManager;

namespace Vesk.Game.Online;

// No network message starts or ends a game: the host writes one lobby key, and everybody's poll follows it.
public sealed partial class VeskLobbyManager
{
    private const float lobbyHeartBeatTime = 20;
    private const float lobbyUpdateTime = 1.5f;

    private float lobbyHeartBeatTimeLeft;
    private float lobbyUpdateTimeLeft;

    /// <summary>Host only. Success shows as the game scene loading; <paramref name="onSuccess"/> is never called.</summary>
    public void StartGame(Action? onSuccess = null, Action<string>? onError = null) => Begin(async () =>
    {
        if (!PlayerIsHost())
            return;

        Log.Info("Start game");
        var (joinCode, error) = await VeskM.S.VeskRelay.CreateRelay();
        if (joinCode is null)
            onError?.Invoke(error!.Message);
        else
            Store(await Service.UpdateAsync(CurrentLobby.Id, SetOnStartGameUpdateLobbyOptions(joinCode)));
    }, error => onError?.Invoke(error.Message));

    /// <summary>Host only. Success shows as the lobby scene loading; <paramref name="onSuccess"/> is never called.</summary>
    public void ResetLobyGameStartedKey(Action? onSuccess = null, Action<string>? onError = null) => Begin(async () =>
    {
        if (!PlayerIsHost())
            return;

        Log.Info("Start game");
        await Service.UpdateAsync(CurrentLobby.Id, UpdateLobbyOptionsOnReset(Waiting));
    }, error => onError?.Invoke(error.Message));

    private Dictionary<string, LobbyValue> SetOnStartGameUpdateLobbyOptions(string relayCode) => new()
    {
        [lobbyGameStartKey] = ForAnyone(relayCode),
        [usersListOnStartKey] =
            ForAnyone(string.Join('/', GetAllLobbyPlayersInfo().Select(player => RosterName(player.loggedUserName)))),
    };

    /// <summary>
    /// A user name as the start roster holds it. The roster joins names with slashes, so a slash within a name stands as a
    /// division slash there, and whoever looks a name up in the roster writes it this way too.
    /// </summary>
    public static string RosterName(string loggedUserName) => loggedUserName.Replace('/', '\u2215');

    /// <summary>The argument is ignored: a return writes only the waiting value, and keeps the last roster.</summary>
    private Dictionary<string, LobbyValue> UpdateLobbyOptionsOnReset(string relayCode) =>
        new() { [lobbyGameStartKey] = ForAnyone(Waiting) };

    private void TriggerlobbyHeartBeat()
    {
        if (joinedLobby is not null && PlayerIsHost() && IsDue(ref lobbyHeartBeatTimeLeft, lobbyHeartBeatTime))
            Begin(SendHeartbeat);
    }

    private void TriggerPullLobbyUpdates()
    {
        if (joinedLobby is not null && IsDue(ref lobbyUpdateTimeLeft, lobbyUpdateTime))
            Poll(joinedLobby.Id).Forget();
    }

    private bool IsDue(ref float timeLeft, float period)
    {
        timeLeft -= App.Clock.FrameTime;
        if (timeLeft >= 0)
            return false;

        timeLeft = period;
        return true;
    }

    private async Task SendHeartbeat()
    {
        await Service.HeartbeatAsync(CurrentLobby.Id);
        Log.Info("Lobby revivido");
    }

    private async Task Poll(string lobbyId)
    {
        try
        {
            Store(await Service.GetAsync(lobbyId));

            // The game runs on the host's machine, so a lobby is of no use without the one who made it.
            if (CheckIfHostHasMigrated())
                CloseLobby();
        }
        catch (Exception error)
        {
            // Whatever went wrong, the screens still hear of the poll and the start key is still followed.
            Log.Warning("Catch!: Lobby pull failed - " + error.Message);
        }

        if (joinedLobby?.Id != lobbyId)
            return;

        Raise(JoinedLobbyUpdateEvent, joinedLobby);
        FollowGameStartKey();
    }

    private bool CheckIfHostHasMigrated() => LocalPlayer.connection == PlayerConnection.Client && joinedLobby?.HostId == LocalId;

    private void FollowGameStartKey()
    {
        // While a scene loads the request would be dropped, so it is left to the next poll.
        if (joinedLobby?.Data.GetValueOrDefault(lobbyGameStartKey) is not { } key || VeskM.S.VeskScene.IsLoading)
            return;

        var isRunning = key.Value != Waiting;
        if (isRunning == gameStartedForLocalPlayer)
            return;

        VeskM.S.VeskScene.LoadScene(isRunning ? AppScene.Game : AppScene.Lobby);
        gameStartedForLocalPlayer = isRunning;
        if (isRunning)
            Raise(GameStartedEvent);
        else if (!PlayerIsHost())
            ResetReadiness();
    }

    private void ResetReadiness() => UpdateThisPlayerLobbyData(
        false, playerIsReadyKey, bool.FalseString, OnChangePlayerReadyValueSuccess, OnChangePlayerReadyValueError);

    private static void OnChangePlayerReadyValueSuccess(string newValue)
    {
        Log.Info("Player ready value reset");
        VeskM.S.VeskPlayer.SetPlayerReadyValue(bool.Parse(newValue));
    }

    /// <summary>The error has been logged already, where every failed lobby call is.</summary>
    private static void OnChangePlayerReadyValueError(ServiceException e) => ReportOnceSettled().Forget();
}
