namespace Vesk.Net;

/// <summary>
/// Gives an object one identity and one owner on every peer. Those of a scene may be nested; a template has one.
/// Destroying it on the server destroys it everywhere.
/// </summary>
public sealed class NetObject : Component
{
    private readonly HashSet<ulong> formerOwners = [];

    /// <summary>Never 0 for a spawned object.</summary>
    public ulong Id { get; internal set; }

    public ulong OwnerId { get; internal set; }

    public bool IsSpawned => Role is not null;

    public bool IsOwner => Role?.LocalClientId == OwnerId;

    internal Role? Role { get; set; }

    /// <summary>For a spawned instance, its template's place in the session's list and its topmost object.</summary>
    internal (int Template, SceneObject Root)? Instance { get; set; }

    internal NetComponent[] Members { get; private set; } = [];

    /// <summary>On the server, hands the object to itself or to a connected client. Anything else does nothing.</summary>
    public void ChangeOwner(ulong clientId) => (Role as ServerRole)?.ChangeOwner(this, clientId);

    /// <summary>Fixes which components belong here, so that peers agree on them however objects are moved later.</summary>
    internal void Bind()
    {
        Members = [.. Object.GetAllBelow<NetComponent>(includeInactive: true).Where(IsNearest)];
        for (var i = 0; i < Members.Length; i++)
            Members[i].Bind(this, i);

        bool IsNearest(NetComponent member) => member.Object.GetAbove<NetObject>() == this;
    }

    internal bool WasOwnedBy(ulong clientId) => formerOwners.Contains(clientId);

    internal void SetOwner(ulong clientId)
    {
        var wasOwner = IsOwner;
        formerOwners.Add(OwnerId);
        OwnerId = clientId;
        foreach (var transform in Members.OfType<NetTransform>())
            transform.OwnerChanged();

        if (IsOwner && !wasOwner)
            Tell(static member => member.OnOwnershipGained());
        else if (wasOwner && !IsOwner)
            Tell(static member => member.OnOwnershipLost());
    }

    internal void Tell(Action<NetComponent> call)
    {
        foreach (var member in Members)
        {
            if (!member.IsDestroyed)
                Guard.Run(member, call);
        }
    }

    internal void DestroyWhole() => (Instance?.Root ?? Object).Destroy();

    protected override void OnDestroy() => Role?.Despawn(this);
}

/// <summary>A networked object as messages and values name it. The default names none.</summary>
public readonly record struct NetReference(ulong Id)
{
    public static NetReference To(NetObject? target) => new(target?.Id ?? 0);

    /// <summary>The object on this peer, unless it is gone.</summary>
    public NetObject? Resolve() => NetSession.Current?.Find(Id);
}
