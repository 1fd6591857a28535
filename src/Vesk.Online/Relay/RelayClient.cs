namespace Vesk.Online.Relay;

/// <summary>The relay service. While the host is in a lobby, only that lobby's members can join its allocation.</summary>
public sealed class RelayClient(ServiceConnection connection)
{
    /// <summary>Reserves a room for the caller as host and this many clients.</summary>
    public Task<RelaySeat> AllocateAsync(int maxConnections) =>
        connection.CallAsync<RelaySeat>(HttpMethod.Post, "relay/allocations", new AllocationRequest(maxConnections));

    /// <summary>For the allocation's host only.</summary>
    public async Task<string> GetJoinCodeAsync(Guid allocationId) =>
        (await connection.CallAsync<RelayJoinCode>(HttpMethod.Get, $"relay/allocations/{allocationId}/code")).JoinCode;

    /// <summary>Takes a client's seat, in place of any that the caller had in that room.</summary>
    public Task<RelaySeat> JoinAsync(string joinCode) =>
        connection.CallAsync<RelaySeat>(HttpMethod.Post, "relay/join", new RelayJoinCode(joinCode));
}
