using System.Net;
using Vesk.Game.Core;
using Vesk.Game.Core.PopUps;
using Vesk.Net;
using Vesk.Online;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Online;

// The ways out of a lobby: leaving, closing, being removed and quitting.
public sealed partial class VeskLobbyManager
{
    private const float QuitPatience = 5;

    private CancellationTokenSource? seatWatch;
    private Task departure = Task.CompletedTask;
    private string? refusedDeparture;
    private bool isLeavingToQuit;
    private bool mayQuit;

    public void KickPlayerFromLobby(string playerId, Action<ServiceException>? onError = null) =>
        Begin(() => Service.RemovePlayerAsync(CurrentLobby.Id, playerId), onError);

    public void LeaveLobby(Action<ServiceException>? onError = null) => LeaveLobbyAsClient(onError).Forget();

    public void CloseLobby(Action<ServiceException>? onError = null) => DeleteLobby(onError).Forget();

    /// <summary>
    /// On a failure the player stays in the lobby, and a second failure lets the player go all the same. A lobby that no
    /// longer exists counts as left.
    /// </summary>
    public Task LeaveLobbyAsClient(Action<ServiceException>? onError = null) =>
        Depart(lobbyId => Service.RemovePlayerAsync(lobbyId, LocalId), onError, () =>
        {
            if (gameStartedForLocalPlayer && NetSession.Current is { OwnsAnyObject: true } session)
                session.Shutdown();
            joinedLobby = null;
            Raise(LeftLobbyEvent);
        });

    /// <summary>
    /// On a failure the lobby stays, until a second failure, after which it is left to expire. A member who inherited the
    /// lobby goes the way of the other members.
    /// </summary>
    public Task DeleteLobby(Action<ServiceException>? onError = null) => Depart(Service.DeleteAsync, onError, () =>
    {
        joinedLobby = null;
        NetSession.Current?.Shutdown();
        if (LocalPlayer.connection == PlayerConnection.Client)
            OnKickedFromLobby(byMishap: true);
        else
            OnLobbyClosed();
    });

    /// <summary>Leaves at once, for when the service may be out of reach. Unless it is told, the seat expires.</summary>
    public void AbandonLobby()
    {
        if (joinedLobby is not { } lobby)
            return;

        var isHost = PlayerIsHost();
        seatWatch?.Cancel();
        joinedLobby = null;
        Begin(() => isHost ? Service.DeleteAsync(lobby.Id) : Service.RemovePlayerAsync(lobby.Id, LocalId));
        Raise(LeftLobbyEvent);
    }

    /// <summary>A pop-up goes with its scene, so bad news waits for any load to be over.</summary>
    internal static async Task ReportOnceSettled(string messageKey = "LobbyConnectionFailed")
    {
        await SceneSettled();
        VeskM.S.VeskPopUp.ShowPopUpPanel(VeskPopUpManager.PopUpType.Error, messageKey);
    }

    protected override void OnDestroy() => seatWatch?.Cancel();

    private void OnKickedFromLobby(bool byMishap)
    {
        joinedLobby = null;
        Log.Info("KICKED FROM LOBBY");
        Raise(KickedFromLobbyEvent);
        if (byMishap)
            ReportOnceSettled().Forget();
    }

    private void OnLobbyClosed()
    {
        Log.Info("LOBBY CLOSED");
        Raise(LobbyClosedEvent);
    }

    private Task Depart(Func<string, Task> request, Action<ServiceException>? onError, Action onGone)
    {
        var lobbyId = joinedLobby?.Id;
        var attempt = Attempt(async () =>
        {
            try
            {
                await request(CurrentLobby.Id);
            }
            catch (ServiceException error) when (error.Status == HttpStatusCode.NotFound)
            {
                // Already out, which is what was asked for.
            }
            catch (ServiceException) when (refusedDeparture != lobbyId)
            {
                refusedDeparture = lobbyId;
                throw;
            }
            catch (ServiceException error)
            {
                // Asked twice, and the service still will not hear of it: the player goes all the same, and the seat
                // or the lobby expires unheard.
                Log.Warning($"Left the lobby without the service: {error.Message}");
                ReportOnceSettled().Forget();
            }

            await SceneSettled();
            if (joinedLobby?.Id == lobbyId && lobbyId is not null)
            {
                seatWatch?.Cancel();
                onGone();
            }
        }, onError);
        departure = Task.WhenAll(departure, attempt);
        return attempt;
    }

    private async Task WatchSeat(string lobbyId)
    {
        seatWatch?.Cancel();
        var stop = (seatWatch = new CancellationTokenSource()).Token;
        bool wasLost;
        try
        {
            wasLost = await Service.WaitUntilRemovedAsync(lobbyId, stop);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        // The news can overtake the answer to the player's own leave or delete, and is then no kick.
        await Task.WhenAny(departure);
        await SceneSettled();
        if (!stop.IsCancellationRequested)
            OnKickedFromLobby(wasLost);
    }

    /// <summary>Whoever hears that the lobby is gone asks for the main menu, and during a load that would be dropped.</summary>
    private static async Task SceneSettled()
    {
        while (VeskM.S.VeskScene.IsLoading)
            await Task.Yield();
    }

    private bool Application_wantsToQuit()
    {
        if (joinedLobby is null || mayQuit)
            return true;

        if (!isLeavingToQuit)
            StartRoutine(LeaveBeforeQuit(joinedLobby.Id, LocalId));
        return false;
    }

    private IEnumerable<Wait> LeaveBeforeQuit(string lobbyId, string playerId)
    {
        isLeavingToQuit = true;
        var deadline = App.Clock.RealTime + QuitPatience;
        var removal = RemovePlayerAsync(lobbyId, playerId);
        do
            yield return Wait.Frame;
        while (!removal.IsCompleted && App.Clock.RealTime < deadline);

        if (!removal.IsCompletedSuccessfully)
            Log.Warning("Failed to remove player");
        mayQuit = true;
        App.Quit();
    }

    /// <summary>Leaves or deletes the joined lobby as the local player; the arguments are not needed for that.</summary>
    private async Task RemovePlayerAsync(string lobbyId, string playerId)
    {
        if (LocalPlayer.connection != PlayerConnection.Offline)
            await (PlayerIsHost() ? DeleteLobby() : LeaveLobbyAsClient());
    }
}
