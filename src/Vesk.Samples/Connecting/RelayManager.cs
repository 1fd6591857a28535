using Vesk.Net;
using Vesk.Net.Transports;
using Vesk.Online;
using Vesk.Samples.Common;

namespace CoopRig.Manager;

/// <summary>Points the scene's session at the relay, for the connection panel. It catches no failure.</summary>
public sealed class RelayManager : Component
{
    public string env = "production";

    public int maxconnections = 10;

    public NetSession? Transport => NetSession.Current;

    public bool IsRelayEnabled => Transport?.Route is RelayRoute;

    private OnlineServices Services => App.Require<OnlineServices>();

    /// <summary>Makes a new allocation and leaves the session ready to host through it.</summary>
    public async Task<RelayHostData> SetupRelay()
    {
        Log.Info($"Relay Server Starting with max connections {maxconnections}");
        await Services.EnterAsync(env);
        var seat = await Services.Relay.AllocateAsync(maxconnections);
        var code = await Services.Relay.GetJoinCodeAsync(seat.AllocationId);

        Transport?.Route = new RelayRoute(seat.ToServerData());
        Log.Info("Relay Server generated a join code " + code);
        return new(code, seat.Address, seat.Port, seat.AllocationId, seat.AllocationIdBytes, seat.ConnectionData, seat.Key);
    }

    /// <summary>Leaves the session ready to join the allocation of a code.</summary>
    public async Task<RelayJoinData> JoinRelay(string JoinCode)
    {
        await Services.EnterAsync(env);
        var seat = await Services.Relay.JoinAsync(JoinCode);

        Transport?.Route = new RelayRoute(seat.ToServerData());
        Log.Info("Client joined game with join code " + JoinCode);
        return new(
            JoinCode, seat.Address, seat.Port, seat.AllocationId, seat.AllocationIdBytes,
            seat.ConnectionData, seat.HostConnectionData ?? [], seat.Key);
    }
}
