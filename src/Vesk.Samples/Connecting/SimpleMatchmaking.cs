/*
 * Finds players a shared session without a menu. CreateOrJoinLobby signs in, tries a quick join
 * and, if that returns null, creates a lobby; both ways set the relay route before starting the
 * NetSession. The host publishes its relay join code in the lobby's data, and that is how a joiner
 * finds the relay allocation. ConnectedLobby is set only after one way has worked, and it then
 * drives the heartbeat in OnFrame and the departure in OnDestroy.
 */
using Vesk.Engine.UI;
using Vesk.Net;
using Vesk.Net.Transports;
using Vesk.Online;
using Vesk.Online.Lobbies;
using Vesk.Online.Relay;
using Vesk.Samples.Common;

namespace CoopRig.Manager;

/// <summary>Joins any open lobby and connects to its host through the relay, or else opens one and hosts it.</summary>
public sealed class SimpleMatchmaking : Component
{
    private const int maxPlayers = 10;
    /// <summary>
    /// CreateLobby writes the relay code under this key and QuickJoinLobby reads it, so builds with
    /// different keys cannot join each other.
    /// </summary>
    private const string JoinCodeKey = "j";
    private const float HeartbeatSeconds = 15;

    // For the scene's own use: the matchmaker reads none of these three.
    public SceneObject? button;
    public Label? status;
    public List<Lobby>? LobbiesQR;

    public string env = "production";

    /// <summary>None until <see cref="CreateOrJoinLobby"/> has succeeded.</summary>
    public Lobby? ConnectedLobby;

    /// <summary>
    /// Stands still until ConnectedLobby is set, so the first beat from OnFrame comes some 15 s
    /// after connecting.
    /// </summary>
    private float heartbeatTimer = HeartbeatSeconds;
    private NetSession Transport = null!;
    private string? PlayerId;

    private OnlineServices Services => App.Require<OnlineServices>();

    /// <summary>Returns at once. There is no second try if neither way works.</summary>
    public void CreateOrJoinLobby()
    {
        Connect().Forget();

        async Task Connect()
        {
            // Comes first because it sets PlayerId, which OnDestroy compares with the host's id. A
            // failure here is not turned into null, so neither way is then tried.
            await Authenticate();
            ConnectedLobby = await QuickJoinLobby() ?? await CreateLobby();
        }
    }

    /// <summary>
    /// The scene must hold a NetSession, as both ways set its route and start it.
    /// </summary>
    protected override void OnCreate() => Transport = App.Scenes.FindFirst<NetSession>()!;

    protected override void OnFrame() => HandleLobbyHeartbeat();

    protected override void OnDestroy()
    {
        if (ConnectedLobby is not { } lobby)
            return;

        try
        {
            // The host's departure deletes the lobby for everybody, while a guest gives up only
            // its own seat. PlayerId is known by now, since ConnectedLobby is set after
            // Authenticate.
            _ = lobby.HostId == PlayerId
                ? Services.Lobbies.DeleteAsync(lobby.Id)
                : Services.Lobbies.RemovePlayerAsync(lobby.Id, PlayerId!);
        }
        catch (Exception failure)
        {
            Log.Info($"Error shutting down Lobby: {failure.Message}");
        }
    }

    private static void RequireStarted(bool started)
    {
        // Turns a false result into an exception, so that the caller's catch treats it like a
        // failed service call and returns null.
        if (!started)
            throw new IOException("The network session did not start.");
    }

    private async Task Authenticate()
    {
        await Services.EnterAsync(env);
        PlayerId = Services.SignIn.PlayerId;
    }

    private async Task<Lobby?> QuickJoinLobby()
    {
        // Any failure leads to null and so to CreateLobby: no open lobby, a lobby without the
        // code, a relay refusal or a client that did not start.
        try
        {
            var lobby = await Services.Lobbies.QuickJoinAsync();
            SetTransformAsClient(await Services.Relay.JoinAsync(lobby.Data[JoinCodeKey].Value));
            RequireStarted(Transport.StartClient());
            return lobby;
        }
        catch (Exception failure)
        {
            Log.Info($"No Lobbies via quick join {failure.Message}");
            return null;
        }
    }

    private async Task<Lobby?> CreateLobby()
    {
        try
        {
            // The order is forced: the code needs the allocation, and the lobby needs the code in
            // its data from the start, since others may join at once.
            var seat = await Services.Relay.AllocateAsync(maxPlayers);
            var code = await Services.Relay.GetJoinCodeAsync(seat.AllocationId);
            var lobby = await Services.Lobbies.CreateAsync(
                new NewLobby("Quillon Lobby", maxPlayers, Data: new() { [JoinCodeKey] = new(code, Visibility.Public) }));
            // Takes the id directly because ConnectedLobby is not set until this method has
            // returned.
            StartRoutine(HeartbeatLobbyCoroutine(lobby.Id, HeartbeatSeconds));

            Transport.Route = new RelayRoute(seat.ToServerData());
            RequireStarted(Transport.StartHost());
            return lobby;
        }
        catch (Exception failure)
        {
            Log.Warning($"Creating Lobby failed {failure.Message}");
            return null;
        }
    }

    private void SetTransformAsClient(RelaySeat seat) => Transport.Route = new RelayRoute(seat.ToServerData());

    /// <summary>On a client too, whose seat in the lobby this keeps.</summary>
    private void HandleLobbyHeartbeat()
    {
        // The null test comes first, so the timer is not touched without a lobby. A frame that
        // leaves it at exactly 0 does not fire; the next one does, and the timer restarts at 15.
        if (ConnectedLobby is not null && Countdown.RunsOut(ref heartbeatTimer, HeartbeatSeconds))
            Services.Lobbies.HeartbeatAsync(ConnectedLobby.Id).Forget();
    }

    private IEnumerable<Wait> HeartbeatLobbyCoroutine(string lobbyId, float waitTimeSeconds)
    {
        // Beats before it waits, so the first one goes out without a 15 s delay.
        while (true)
        {
            _ = Services.Lobbies.HeartbeatAsync(lobbyId);
            yield return Wait.RealSeconds(waitTimeSeconds);
        }
    }
}
