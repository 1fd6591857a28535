using System.Text;
using Vesk.Hands.Pointing;
using Vesk.Net;

namespace MultiplayerTest;

/// <summary>Admits everybody, and gives each the kind of avatar that they ask for.</summary>
public sealed class TestPlayerManager : Component
{
    /// <summary>This window plays without a headset.</summary>
    public bool ModoNoVR;

    public required Template PlayerPrefabVR;

    public required Template PlayerPrefabNoVR;

    /// <summary>By client id. Empty on a client.</summary>
    public readonly Dictionary<ulong, PlayerData> players = [];

    private NetSession session = null!;

    public Approval ApprovalCheck(ApprovalRequest request)
    {
        players[request.ClientId] = new PlayerData(Encoding.ASCII.GetString(request.Payload) == "VR");
        return Approval.Granted;
    }

    public void OnClientConnected(ulong clientID)
    {
        if (session.IsServer)
            session.SpawnPlayer(players.GetValueOrDefault(clientID).modoNoVR ? PlayerPrefabVR : PlayerPrefabNoVR, clientID);
    }

    public void OnClientDisconnect(ulong clientID) => players.Remove(clientID);

    public void SetEventSystem(bool modoNoVR) => HandInputModule.Switch(App, on: !modoNoVR);

    protected override void OnFirstFrame()
    {
        session = NetSession.Current!;
        session.Approve = ApprovalCheck;
        session.ClientConnected += OnClientConnected;
        session.ClientDisconnected += OnClientDisconnect;
        session.ConnectionPayload = Encoding.ASCII.GetBytes(ModoNoVR ? "NoVR" : "VR");

        App.Scenes.FindTagged("Player")?.Active = !ModoNoVR;
        SetEventSystem(ModoNoVR);
    }

    /// <param name="modoNoVR">Despite its name, true for a player who has a headset.</param>
    public readonly record struct PlayerData(bool modoNoVR);
}
