using Vesk.Online;
using Vesk.Online.Relay;

namespace Vesk.Game.Online;

/// <summary>Reserves or joins the relay through which a game's players reach its host.</summary>
public sealed class VeskRelayManager : Component
{
    /// <summary>The host is not counted.</summary>
    public int maxRelayPlayers = 3;

    /// <summary>What the transport needs for the last successful allocation or join.</summary>
    public RelayServerData relayServerData = RelayServerData.Empty;

    private RelayClient Service => App.Require<OnlineServices>().Relay;

    public RelayServerData GetRelayServerData() => relayServerData;

    /// <summary>Gives either the join code of a new allocation or the reason why there is none.</summary>
    public async Task<(string? joinCode, ServiceException? error)> CreateRelay()
    {
        try
        {
            var allocation = await Service.AllocateAsync(maxRelayPlayers);
            var joinCode = await Service.GetJoinCodeAsync(allocation.AllocationId);
            relayServerData = allocation.ToServerData();
            return (joinCode, null);
        }
        catch (ServiceException error)
        {
            Log.Warning(error.Message);
            return (null, error);
        }
    }

    /// <summary>Gives null if the relay could not be joined, and never an earlier game's data.</summary>
    public async Task<RelayServerData?> JoinRelay(string joinCode)
    {
        Log.Info("Joining the relay with code: " + joinCode);
        try
        {
            return relayServerData = (await Service.JoinAsync(joinCode)).ToServerData();
        }
        catch (ServiceException error)
        {
            Log.Warning(error.Message);
            return null;
        }
    }
}
