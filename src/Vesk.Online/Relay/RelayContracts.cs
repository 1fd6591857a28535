using System.Text.Json.Serialization;

namespace Vesk.Online.Relay;

public sealed record AllocationRequest(int MaxConnections);

/// <summary>The short text that lets other players into an allocation.</summary>
public sealed record RelayJoinCode(string JoinCode);

/// <summary>One participant's place at the relay, as granted by allocating, joining or entering a voice channel.</summary>
/// <param name="Identity">What the handshake names the seat by, with <see cref="Key"/> as its pre-shared key.</param>
public sealed record RelaySeat(
    string Address,
    ushort Port,
    Guid AllocationId,
    byte[] Key,
    byte[] ConnectionData,
    byte[]? HostConnectionData,
    string Identity)
{
    [JsonIgnore]
    public byte[] AllocationIdBytes => AllocationId.ToByteArray();

    public RelayServerData ToServerData() => new(Address, Port, AllocationIdBytes, Key, ConnectionData, HostConnectionData);
}
