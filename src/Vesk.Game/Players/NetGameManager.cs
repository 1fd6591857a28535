using System.Text;
using Vesk.Game.Core;
using Vesk.Game.Online;
using Vesk.Hands.Pointing;
using Vesk.Net;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Players;

/// <summary>Runs the game scene's network session. As server it admits the lobby's members and spawns their avatars.</summary>
public sealed partial class NetGameManager : Component
{
    private const string Unauthorized = "ERROR: Unathorized";

    private static readonly AppSlot<NetGameManager?> instance = new();

    public required NetSession session;

    public required Template PlayerPrefabVR;

    public required Template PlayerPrefabNoVR;

    /// <summary>This machine's own rig, which the local VR avatar follows.</summary>
    public required SceneObject VRRig;

    /// <summary>The admitted players by backend id. Empty on a client.</summary>
    public readonly Dictionary<ulong, PlayerInfo> netPlayers = [];

    // By connection, so that a window whose record was replaced by the same user's second one can still play.
    private readonly Dictionary<ulong, PlayerRol> admittedRoles = [];

    /// <summary>The game scene's, while one is loaded.</summary>
    public static NetGameManager? S => instance.Value;

    private static VeskLobbyManager Lobby => VeskM.S.VeskLobby;

    private static PlayerInfo LocalPlayer => VeskM.S.VeskPlayer.GetPlayerInfo();

    /// <summary>On the server, the record of a connected client, if it has one.</summary>
    public PlayerInfo? FindPlayer(ulong clientID) => netPlayers.Values.FirstOrDefault(player => player.netID == clientID);

    /// <summary>On the server, the role in which a connected client was let in.</summary>
    public PlayerRol? AdmittedRole(ulong clientID) => admittedRoles.TryGetValue(clientID, out var role) ? role : null;

    /// <summary>The hand pointers take the crosshair's place. A free mouse works in either mode, for what is on the screen.</summary>
    public void SetEventSystem(bool modoVR) => HandInputModule.Switch(App, on: modoVR);

    protected override void OnCreate() => instance.Value = this;

    protected override void OnFirstFrame() => SetUp();

    protected override void OnDestroy()
    {
        // Held on to, it would keep the whole unloaded game scene in memory until the next game.
        if (instance.Value == this)
            instance.Value = null;
        Lobby.LeftLobbyEvent -= LobbyLeft;
        Lobby.LobbyClosedEvent -= LobbyLeft;
        Lobby.KickedFromLobbyEvent -= KickedFromLobby;
        session.Shutdown();
    }

    private void SetUp()
    {
        session.Approve = ApprovalCheck;
        session.ClientConnected += OnClientConnected;
        session.ClientDisconnected += OnClientDisconnect;
        session.Ended += OnSessionEnded;
        Lobby.LeftLobbyEvent += LobbyLeft;
        Lobby.LobbyClosedEvent += LobbyLeft;
        Lobby.KickedFromLobbyEvent += KickedFromLobby;
        session.ConnectionPayload = Encoding.ASCII.GetBytes(VeskM.S.VeskAuth.signedPlayerID ?? "");

        var modoVR = LocalPlayer.VRMode == PlayerVRMode.VR;
        VRRig.Active = modoVR;
        SetEventSystem(modoVR);
        CallLater(Lobby.PlayerIsHost() ? StartServer : () => StartClient().Forget(), StartDelay);
    }

    private Approval ApprovalCheck(ApprovalRequest request)
    {
        if (Identify(request) is not { } player)
            return Approval.Refused(Unauthorized);

        (player.isConnected, player.netID) = (true, request.ClientId);
        netPlayers[player.backendID] = player;
        admittedRoles[request.ClientId] = player.rol;
        return Approval.Granted;
    }

    // Every member can read every other's id, so a remote payload counts only if the relay says the same.
    private static PlayerInfo? Identify(ApprovalRequest request)
    {
        if (request.ClientId == NetSession.ServerId)
            return LocalPlayer;

        var id = Encoding.ASCII.GetString(request.Payload);
        return id == request.AuthenticatedPlayerId && id != VeskM.S.VeskAuth.signedPlayerID ? Lobby.GetPlayerLobbyInfo(id) : null;
    }

    private void OnClientConnected(ulong clientID)
    {
        Log.Info($"Client connected: {clientID}");
        if (!session.IsServer)
            return;

        if (FindPlayer(clientID) is { } player)
            session.SpawnPlayer(player.VRMode == PlayerVRMode.VR ? PlayerPrefabVR : PlayerPrefabNoVR, clientID);
        else
            session.Disconnect(clientID, Unauthorized);
    }

    private void OnClientDisconnect(ulong clientID)
    {
        admittedRoles.Remove(clientID);
        if (FindPlayer(clientID) is { } player)
            netPlayers.Remove(player.backendID);
    }

    private void LobbyLeft(object? sender, EventArgs args) => VeskM.S.VeskScene.LoadConnectionOptions();

    private void KickedFromLobby(object? sender, EventArgs args) => VeskM.S.VeskScene.LoadConnectionOptions();
}
