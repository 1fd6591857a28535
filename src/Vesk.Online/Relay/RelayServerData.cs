namespace Vesk.Online.Relay;

/// <summary>What a transport needs to connect through the relay. The link is always encrypted.</summary>
/// <param name="AllocationIdBytes">The room at the relay.</param>
/// <param name="Key">The secret of this participant alone.</param>
/// <param name="ConnectionData">This participant's seat in the room.</param>
/// <param name="HostConnectionData">The host's seat; none on the host itself.</param>
public sealed record RelayServerData(
    string Address,
    ushort Port,
    byte[] AllocationIdBytes,
    byte[] Key,
    byte[] ConnectionData,
    byte[]? HostConnectionData = null)
{
    public static RelayServerData Empty { get; } = new("", 0, [], [], []);

    /// <summary>What the handshake names this seat by.</summary>
    public string Identity => RelayIdentity.Of(AllocationIdBytes, ConnectionData);
}
