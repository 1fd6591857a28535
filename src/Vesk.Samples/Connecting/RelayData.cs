namespace CoopRig.Manager;

/// <summary>The host's seat at the relay, and the code that lets others in.</summary>
public readonly record struct RelayHostData(
    string JoinCode,
    string IP4Address,
    ushort Port,
    Guid AllocationID,
    byte[] AllocationIDBytes,
    byte[] ConnectionData,
    byte[] Key);

/// <summary>A client's seat at the relay, and the code by which it was taken.</summary>
public readonly record struct RelayJoinData(
    string JoinCode,
    string IP4Address,
    ushort Port,
    Guid AllocationID,
    byte[] AllocationIDBytes,
    byte[] ConnectionData,
    byte[] HostConnectionData,
    byte[] Key);
