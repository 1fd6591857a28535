using Vesk.Engine.Physics;
using Vesk.Hands.Grabbing;
using Vesk.Net;

namespace CoopRig.General;

/// <summary>
/// Lets one player at a time hold an object. The first claim to reach the host wins, and makes the claimer's machine
/// the one that moves the object until somebody else claims it.
/// </summary>
public sealed class NetworkChangeOwnership : NetComponent, ICollisionListener
{
    public const ulong Nobody = ulong.MaxValue;

    private static readonly Request<NetworkChangeOwnership> claim = new(1905351911, static (self, sender) => self.Claim(sender));
    private static readonly Request<NetworkChangeOwnership> release =
        new(54328935, static (self, sender) => self.Release(sender));

    private static readonly Request<NetworkChangeOwnership, ulong> handOver =
        new(4252476023, Wire.PackedUInt64, static (self, clientId, _) => self.HandOver(clientId));

    private static readonly Request<NetworkChangeOwnership> giveToServer =
        new(2268153581, static (self, _) => self.NetObject.ChangeOwner(NetSession.ServerId));

    private static readonly Request<NetworkChangeOwnership> forceFree =
        new(1418811499, static (self, _) => self.InUse.Value = false);

    /// <summary>The claimer or, while the object is free, whoever last pushed it.</summary>
    public readonly Replicated<ulong> ClientIdOfUser = new(Wire.PackedUInt64);

    public readonly Replicated<bool> InUse = new(Wire.Bool);

    public bool IsHeldHere => InUse.Value && ClientIdOfUser.Value == LocalClientId;

    // A release clears the user before the flag.
    public bool IsHeldElsewhere => InUse.Value && ClientIdOfUser.Value != LocalClientId && ClientIdOfUser.Value != Nobody;

    public void SetOwnership() => ChangeOwnershipServerRpc();

    public void ResetOwnership() => ResetOwnershipServerRpc();

    public void ChangeOwnershipServerRpc() => claim.Send(this);

    public void ResetOwnershipServerRpc() => release.Send(this);

    public void ChangeOwnershipByIdServerRpc(ulong clientId) => handOver.Send(this, clientId);

    public void SetServerAsOwnerServerRpc() => giveToServer.Send(this);

    public void ForceUnUseServerRpc() => forceFree.Send(this);

    /// <summary>What a held object pushes is simulated where the push happens.</summary>
    void ICollisionListener.OnCollisionStart(Collider other, float speed)
    {
        if (InUse.Value && other.Owner.Get<NetworkChangeOwnership>() is { InUse.Value: false } struck)
            struck.ChangeOwnershipByIdServerRpc(OwnerId);
    }

    protected override void OnCreate() => Object.Get<Grabbable>()?.HeldElsewhere = () => IsHeldElsewhere;

    protected override void OnNetSpawn()
    {
        if (!IsServer)
            return;

        Free();
        Session.ClientDisconnected += Release;
    }

    private void Claim(ulong sender)
    {
        if (InUse.Value)
            return;

        ClientIdOfUser.Value = sender;
        InUse.Value = true;
        NetObject.ChangeOwner(sender);
    }

    private void Release(ulong sender)
    {
        if (IsServer && sender == ClientIdOfUser.Value)
            Free();
    }

    private void Free()
    {
        ClientIdOfUser.Value = Nobody;
        InUse.Value = false;
    }

    private void HandOver(ulong clientId)
    {
        // The contact may be older than a claim, or than the pusher's leaving.
        if (InUse.Value || !Session.ConnectedClientIds.Contains(clientId))
            return;

        ClientIdOfUser.Value = clientId;
        NetObject.ChangeOwner(clientId);
    }
}
