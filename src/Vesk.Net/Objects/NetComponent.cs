namespace Vesk.Net;

/// <summary>
/// A component with messages and replicated state, belonging to the nearest <see cref="Net.NetObject"/> at or above
/// it. It spawns and receives whether or not it is enabled or its object active.
/// </summary>
public abstract class NetComponent : Component
{
    private NetObject? bound;

    public NetObject NetObject =>
        bound ?? Object.GetAbove<NetObject>() ?? throw new InvalidOperationException($"'{Object}' is in no networked object.");

    public NetSession Session =>
        NetSession.Of(App) ?? throw new InvalidOperationException("The scene has no network session.");

    public bool IsSpawned => Role is not null;

    /// <summary>Like the other questions about this peer, false until the component is spawned.</summary>
    public bool IsServer => Role is ServerRole;

    public bool IsClient => IsSpawned && Session.IsClient;

    public bool IsOwner => bound is { IsOwner: true };

    public ulong OwnerId => NetObject.OwnerId;

    public ulong LocalClientId => Role?.LocalClientId ?? NetSession.ServerId;

    internal Role? Role => bound?.Role;

    internal int Index { get; private set; }

    internal Declarations Declared { get; private set; } = null!;

    internal ReplicatedState[] States { get; private set; } = [];

    /// <summary>On every peer, once every object that arrives with this one has its values.</summary>
    protected internal virtual void OnNetSpawn() { }

    protected internal virtual void OnNetDespawn() { }

    /// <summary>On the peer that has just become the owner; not at spawn.</summary>
    protected internal virtual void OnOwnershipGained() { }

    protected internal virtual void OnOwnershipLost() { }

    internal void Bind(NetObject netObject, int index)
    {
        (bound, Index, Declared) = (netObject, index, Declarations.Of(GetType()));
        States = Declared.StatesOf(this);
        for (var i = 0; i < States.Length; i++)
            (States[i].Component, States[i].Index) = (this, i);
    }

    internal virtual void WriteWhole(NetWriter writer)
    {
        foreach (var state in States)
            state.WriteWhole(writer);
    }

    internal virtual void ReadWhole(ref NetReader reader)
    {
        foreach (var state in States)
            state.ReadWhole(ref reader);
    }
}
