using Vesk.Game.Core;
using Vesk.Game.Online;
using Vesk.Net;
using Vesk.Net.Transports;
using static Vesk.Game.Core.VeskPlayerManager;
using static Vesk.Game.Core.VeskSceneManager;

namespace Vesk.Game.Players;

// Starting the session, and what becomes of the player when it cannot start or breaks off.
public sealed partial class NetGameManager
{
    private const float StartDelay = 0.5f;
    private const float RetryDelay = 1;
    private const int MostRetries = 5;
    private const int MostUnansweredRetries = 2;

    // Three lobby polls, in which an ordinary end of the game has time to show as one.
    private const float LobbyPatience = 5;

    private static readonly DirectRoute OfflineRoute = new("127.0.0.1", 7000);

    private string? joinCode;
    private int retries;
    private int unansweredRetries;

    /// <summary>The relay code of the game that the lobby has running, if it has one.</summary>
    private static string? RunningGame =>
        Lobby.joinedLobby?.Data.GetValueOrDefault(Lobby.lobbyGameStartKey)?.Value is { } code and not VeskLobbyManager.Waiting
            ? code
            : null;

    private static bool IsOffline => LocalPlayer.connection == PlayerConnection.Offline;

    /// <summary>Leaves the game and its lobby for the main menu, and says why there.</summary>
    public void GiveUp(string messageKey = "LobbyConnectionFailed")
    {
        if (VeskM.S.VeskScene.IsLoading)
            return;

        Lobby.AbandonLobby();
        VeskM.S.VeskScene.LoadConnectionOptions();
        VeskLobbyManager.ReportOnceSettled(messageKey).Forget();
    }

    private void StartServer()
    {
        session.Route = IsOffline ? OfflineRoute : new RelayRoute(VeskM.S.VeskRelay.relayServerData);

        // Alone, only the fixed local address can be in the way, and it is held by another window practising alone.
        if (!session.StartHost())
            GiveUp(IsOffline ? "AlreadyPractisingAlone" : "LobbyConnectionFailed");
    }

    private async Task StartClient()
    {
        if ((joinCode = RunningGame) is null)
            return;

        var relay = await VeskM.S.VeskRelay.JoinRelay(joinCode);
        if (IsDestroyed)
            return;

        if (relay is not null)
            session.Route = new RelayRoute(relay);
        if (relay is null || !session.StartClient())
            CallLater(GiveUpUnlessGameIsOver, LobbyPatience);
    }

    private void OnSessionEnded(SessionEnd end)
    {
        Log.Info($"The network session ended: {end.Reason ?? "no answer"}");

        // The host's copy of the lobby can be a poll behind someone who has only just joined, and on a bad line the
        // relay's link can take so long to be made that the first attempts to connect are all lost.
        if (end.WasRefused && retries++ < MostRetries
            || end is { Reason: null, WasConnected: false } && unansweredRetries++ < MostUnansweredRetries)
            CallLater(() => StartClient().Forget(), RetryDelay);
        else if (end.WasRefused || joinCode is null)
            GiveUp();
        else
            CallLater(GiveUpUnlessGameIsOver, LobbyPatience);
    }

    private void GiveUpUnlessGameIsOver()
    {
        // The host can end one game and start the next between two of this player's polls.
        if (RunningGame is { } code && code != joinCode)
            VeskM.S.VeskScene.LoadScene(AppScene.Game);
        else
            GiveUp();
    }
}
