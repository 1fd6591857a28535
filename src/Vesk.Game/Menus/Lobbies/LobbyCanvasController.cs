/*
 * Sends the lobby screen's choices to the lobby and brings the answers back to the view. A change
 * of readiness, role or exercise shows a wait notice, goes out as text, and ends in a success
 * handler that calls EndWrite or an error handler that calls ReportFailure. The readiness and role
 * handlers update the local record before EndWrite, because EndWrite redraws the ready mark from
 * it. Changes found by polling arrive through the base class and reach the view in Show.
 */
using System.Globalization;
using Vesk.Game.Core;
using Vesk.Game.Exercises;
using Vesk.Online;
using Vesk.Online.Lobbies;
using static Vesk.Game.Core.VeskPlayerManager;
using static Vesk.Game.Online.VeskLobbyManager;

namespace Vesk.Game.Menus.Lobbies;

/// <summary>The lobby screen's logic. The local record changes only once the lobby has accepted a value.</summary>
public sealed class LobbyCanvasController : LobbyScreen
{
    private const string MicrophonePermission = "android.permission.RECORD_AUDIO";

    public LobbyPanelController lpc = null!;

    private static VeskPlayerManager Player => VeskM.S.VeskPlayer;

    /// <summary>
    /// Flips the last accepted value, since the local record does not change while a write is under
    /// way.
    /// </summary>
    public void ChangePlayerReadyValue() => ChangePlayerReadyValue(!Player.GetPlayerInfo().isReady);

    public void ChangePlayerReadyValue(bool newValue)
    {
        Notices.Wait("GettingPlayerReady");
        Lobbies.UpdateThisPlayerLobbyData(
            false, Lobbies.playerIsReadyKey, newValue.ToString(), OnChangePlayerReadyValueSuccess, OnChangePlayerReadyValueError);
    }

    public void OnChangePlayerReadyValueSuccess(string newValue)
    {
        // Reads back the "True" or "False" that bool.ToString wrote in ChangePlayerReadyValue.
        Player.SetPlayerReadyValue(bool.Parse(newValue));
        EndWrite($"Player ready: {newValue}");
    }

    public void OnChangePlayerReadyValueError(ServiceException e) => ReportFailure(e);

    public void ChangePlayerRolValue(int rolValue)
    {
        Notices.Wait("ChangingPlayerRol");
        Lobbies.UpdateThisPlayerLobbyData(
            false, Lobbies.playerRolKey, Decimal(rolValue), OnChangePlayerRolValueSuccess, OnChangePlayerRolValueError);
    }

    public void OnChangePlayerRolValueSuccess(string rolValue)
    {
        // The role travels as its number, so "0" becomes (PlayerRol)0. The cast does not check
        // that such a role exists, and text that is not a number throws.
        Player.SetPlayerRol((PlayerRol)int.Parse(rolValue, CultureInfo.InvariantCulture));
        EndWrite($"Player role: {Player.GetPlayerInfo().rol}");
    }

    public void OnChangePlayerRolValueError(ServiceException e) => ReportFailure(e);

    public void SetThisLobbyExercise(UT6Data.Ejercicio exercise)
    {
        Notices.Wait("ChangingLobbyExercise");
        Lobbies.SetThisLobbyExercise(Decimal(exercise.id), OnSetLobbyExserciseSuccess, OnSetLobbyExerciseError);
    }

    public void OnSetLobbyExserciseSuccess()
    {
        EndWrite("Lobby exercise changed");
        lpc.CloseExerciseSelectionWindow();
    }

    public void OnSetLobbyExerciseError(ServiceException e) => ReportFailure(e);

    /// <summary>After a successful start the notice stays until the poll replaces the scene.</summary>
    public void LobbyStartGame()
    {
        // With no joined lobby the member list is empty, and an empty list counts as all ready.
        if (!CheckIfAllPlayersAreReday())
        {
            Notices.Error("AllPlayersMustReady");
        }
        else if (Lobbies.GetCurrentPlayerRoles() is [PlayerRol.Spectator])
        {
            // The pattern matches a list of exactly one role, so a spectator listed beside any
            // other entry does not stop the start.
            Notices.Error("SpectatorPlayerCantAlone");
        }
        else
        {
            Notices.Wait("InitializatingGame");
            Lobbies.StartGame(OnLobbyStartGameSuccess, OnLobbyStartGameError);
        }
    }

    public void OnLobbyStartGameSuccess() => this.EndWait();

    public void OnLobbyStartGameError(string e) => this.ReportLobbyFailure(e);

    /// <summary>A member whose data cannot be read counts as absent.</summary>
    public bool CheckIfAllPlayersAreReday() =>
        (Lobbies.joinedLobby?.Players ?? []).TrueForAll(member => Lobbies.ReadMember(member) is not { isReady: false });

    /// <summary>Asks nothing and shows no wait.</summary>
    public void KickPlayerFromLobby(string playerId) =>
        Lobbies.KickPlayerFromLobby(playerId, e => ReportFailure(e, question: null));

    public void GameStarted(object? sender, EventArgs e) { }

    public void JoinedLobby(object? sender, LobbyEventArgs e) { }

    protected override void Show(Lobby lobby)
    {
        lpc.InstantiateThisLobbyMembers();
        lpc.SetLobbyUIDataValues();
        Log.Info($"Lobby members: {lobby.Players.Count}, {(CheckIfAllPlayersAreReday() ? "all" : "not all")} ready");
    }

    protected override void OnFirstFrame()
    {
        if (App.Options.Platform == Platform.Android && !App.Permissions.IsGranted(MicrophonePermission))
            App.Permissions.Request(MicrophonePermission);

        base.OnFirstFrame();
        Lobbies.GameStartedEvent += GameStarted;
        // A guest enters as not ready, and the lobby is told so, so that an earlier ready value
        // does not count. The host is given no ready button.
        if (!Lobbies.PlayerIsHost())
            ChangePlayerReadyValue(false);
        lpc.Init();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Without this the event would keep a reference to the disabled screen and go on calling
        // it.
        Lobbies.GameStartedEvent -= GameStarted;
    }

    /// <summary>
    /// Invariant digits, to match the invariant parsing of the role here and of the exercise id in
    /// the panel.
    /// </summary>
    private static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The answer to a write carries the lobby, so the player's own change shows without waiting for a poll.</summary>
    private void EndWrite(string logLine)
    {
        this.EndWait();
        Log.Info(logLine);
        // The answer can arrive after the screen or the lobby is gone. The wait has been ended by
        // then, and only the redraw is skipped.
        if (IsDestroyed || Lobbies.joinedLobby is not { } lobby)
            return;

        // Set apart from the rows, because JoinedLobbyUpdated does nothing for a version it has
        // already shown.
        lpc.SetUIPlayerReadyToggleValue();
        // Going through the poll's handler records the version, so a later poll with the same one
        // does not rebuild the rows.
        JoinedLobbyUpdated(this, new LobbyEventArgs(lobby));
    }
}
