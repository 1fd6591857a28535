/*
 * Creates, finds and joins lobbies and writes single keys to them, with each service call run
 * through Begin: the method returns at once, and a ServiceException is logged and passed to
 * onError. Hosting and joining set the kind of connection, build the local player's member record
 * from it, and hand the returned lobby to Enter, which makes it the joinedLobby that polling and
 * leaving work on. Later writes address that lobby and give the answer to Store, which decides
 * whether it replaces the one held.
 */
using System.Globalization;
using Vesk.Game.Core;
using Vesk.Online;
using Vesk.Online.Lobbies;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Online;

// Finding and entering a lobby, and writing to it.
public sealed partial class VeskLobbyManager
{
    private const int ListLength = 10;

    /// <summary>
    /// CreateLobby reads its name from here, so a direct call reuses the name last given to
    /// StarHostingLobby.
    /// </summary>
    private string lobbyName = "";
    private string lobbyCode = "";
    private string lobbyID = "";

    private string Password => App.Require<OnlineSettings>().LobbyPasswordPrefix + App.Options.Version;

    public void StarHostingLobby(
        string lobbyName, bool isPrivate, Action? onSuccess = null, Action<ServiceException>? onError = null)
    {
        VeskM.S.VeskPlayer.SetPlayerConnection(PlayerConnection.Host);
        this.lobbyName = lobbyName;
        CreateLobby(isPrivate, onSuccess, onError);
    }

    public void CreateLobby(
        bool isPrivate, Action? onSuccess = null, Action<ServiceException>? onError = null) => Begin(async () =>
    {
        // The host has no ready button, so in the lobby it counts as ready from the start.
        var host = UnreadyMember();
        // Changes the record only; the local player's own flag stays false.
        host.Data[playerIsReadyKey] = ForMembers(bool.TrueString);
        var lobby = await Service.CreateAsync(new NewLobby(lobbyName, maxNewLobbyPlayers, isPrivate, Password, host, new()
        {
            [lobbyGameStartKey] = ForAnyone(Waiting),
            [lobbyExerciseIDKey] = ForAnyone(VeskM.S.VeskPlayer.GetOfflineExercise().ToString(CultureInfo.InvariantCulture)),
        }));

        // Starts a full 20 seconds, so that time left over from an earlier lobby does not shorten
        // the first period.
        lobbyHeartBeatTimeLeft = lobbyHeartBeatTime;
        Enter(lobby, $"Lobby created: {lobby.Name} / Max players: {lobby.MaxPlayers} / ID: {lobby.Id} / Code: {lobby.Code}");
        Raise(JoinedLobbyEvent, lobby);
        onSuccess?.Invoke();
    }, onError);

    public void JoinLobbyByCode(
        string lobbyCode, Action? onSuccess = null, Action<ServiceException>? onError = null) => Begin(async () =>
    {
        this.lobbyCode = lobbyCode;
        var lobby = await Service.JoinByCodeAsync(this.lobbyCode, BecomeClient());
        Enter(lobby, "Joined to lobby with code " + lobbyCode);
        Raise(JoinedLobbyEvent, lobby);
        onSuccess?.Invoke();
    }, onError);

    public void JoinLobbyByID(
        string lobbyID, Action? onSuccess = null, Action<ServiceException>? onError = null) => Begin(async () =>
    {
        this.lobbyID = lobbyID;
        var lobby = await Service.JoinByIdAsync(this.lobbyID, BecomeClient());
        Enter(lobby, "Joined to lobby with ID " + lobbyID);
        // Runs before the JoinedLobbyEvent handlers, unlike in JoinLobbyByCode, so it cannot rely
        // on anything they do.
        onSuccess?.Invoke();
        Raise(JoinedLobbyEvent, lobby);
    }, onError);

    /// <summary>
    /// Involves no service: onSuccess runs before this returns, and PlayerIsHost is true from then
    /// on.
    /// </summary>
    public void StarOffline(Action? onSuccess = null)
    {
        VeskM.S.VeskPlayer.SetPlayerConnection(PlayerConnection.Offline);
        onSuccess?.Invoke();
    }

    public void SearchForLobbies(string? filter, Action<List<Lobby>>? onSucces, Action<ServiceException>? onError = null) =>
        ListLobbies(filter, onSucces, onError);

    /// <summary>The newest public lobbies whose names contain the filter; a blank filter matches all.</summary>
    public void ListLobbies(
        string? filter, Action<List<Lobby>>? onSucces, Action<ServiceException>? onError = null) => Begin(async () =>
    {
        // A filter of three spaces is sent as null, while " a" keeps its space.
        var lobbies = await Service.QueryAsync(new LobbyQuery(ListLength, string.IsNullOrWhiteSpace(filter) ? null : filter));
        Log.Info($"Total lobbies found: {lobbies.Count}");
        foreach (var lobby in lobbies)
            Log.Info($"Lobby name: {lobby.Name} / Max players: {lobby.MaxPlayers}");
        onSucces?.Invoke(lobbies);
    }, onError);

    public void SetThisLobbyExercise(string ID, Action? onSuccess = null, Action<ServiceException>? onError = null) =>
        SetThisLobbyExerciseAsync(ID, onSuccess, onError);

    public void SetThisLobbyExerciseAsync(
        string ID, Action? onSuccess = null, Action<ServiceException>? onError = null) => Begin(async () =>
    {
        Store(await Service.UpdateAsync(CurrentLobby.Id, new() { [lobbyExerciseIDKey] = ForAnyone(ID) }));
        onSuccess?.Invoke();
    }, onError);

    public void UpdateThisPlayerLobbyData(
        bool isNewDataObject, string dataKey, string dataObjectValue,
        Action<string>? onSuccess = null, Action<ServiceException>? onError = null) =>
        UpdateCertainPlayerData(LocalId, isNewDataObject, dataKey, dataObjectValue, onSuccess, onError);

    /// <summary>Writes one key in the lobby only; the caller changes the local record once that has succeeded.</summary>
    public void UpdateCertainPlayerData(
        string userAuthId, bool isNewDataObject, string dataKey, string dataObjectValue,
        Action<string>? onSuccess = null, Action<ServiceException>? onError = null) => Begin(async () =>
    {
        if (isNewDataObject)
            return;

        // Store may drop this answer, say version 7 when a poll has already stored 8; onSuccess
        // still gets the value sent.
        Store(await Service.UpdatePlayerAsync(CurrentLobby.Id, userAuthId, new() { [dataKey] = ForMembers(dataObjectValue) }));
        onSuccess?.Invoke(dataObjectValue);
    }, onError);

    private JoinOptions BecomeClient()
    {
        // Comes first because UnreadyMember copies the connection into the record that the other
        // members read.
        VeskM.S.VeskPlayer.SetPlayerConnection(PlayerConnection.Client);
        return new JoinOptions(Password, UnreadyMember());
    }

    private LobbyMember UnreadyMember()
    {
        // Must precede the next line, which copies the flag; a ready state from an earlier lobby
        // would otherwise be sent along.
        VeskM.S.VeskPlayer.SetPlayerReadyValue(false);
        // Not null, because for LocalId a new record is built without looking in joinedLobby.
        return GetCertainPlayerLobbyRawData(LocalId)!;
    }

    private void Enter(Lobby lobby, string logLine)
    {
        // Assigned directly, since Store accepts only answers about the lobby already held.
        joinedLobby = lobby;
        // If the start key already holds a relay code, the next poll sees true against this false
        // and loads the game scene.
        gameStartedForLocalPlayer = false;
        Log.Info(logLine);
        // Cancels the watch on any earlier lobby before starting its own.
        WatchSeat(lobby.Id).Forget();
    }
}
