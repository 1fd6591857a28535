using Vesk.Engine.Physics;
using Vesk.Hands.Grabbing;
using Vesk.Net;

namespace CoopRig.General;

/// <summary>Lets a loose object fall only on the machine that drives its pose, and leaves a claimed one to its holder.</summary>
public sealed class NetGrababbleRigidbody : NetComponent
{
    private bool m_IsServerAuthoritative;
    private RigidBody? m_Rigidbody;
    private NetTransform m_NetworkTransform = null!;
    private Grabbable grabbable = null!;
    private bool m_OriginalInterpolation;
    private bool m_IsAuthority;

    private NetworkChangeOwnership Lock => field ??= Object.Require<NetworkChangeOwnership>();

    protected override void OnCreate()
    {
        m_NetworkTransform = Object.Require<NetTransform>();
        m_IsServerAuthoritative = m_NetworkTransform.IsServerAuthoritative;
        grabbable = Object.Require<Grabbable>();
        m_Rigidbody = Object.Require<RigidBody>();
        m_OriginalInterpolation = m_Rigidbody.Interpolate;
        m_Rigidbody.Interpolate &= !m_NetworkTransform.interpolate;
        m_Rigidbody.IsKinematic = true;
        App.Physics.IgnoreCollisions(Layers.LooseItems, Layers.OwnBody);

        // An object that starts hidden is created long after it has spawned.
        if (IsSpawned)
            UpdateOwnershipAuthority();
    }

    protected override void OnNetSpawn()
    {
        Lock.InUse.Changed += OnLockChanged;
        UpdateOwnershipAuthority();
    }

    protected override void OnOwnershipGained() => UpdateOwnershipAuthority();

    protected override void OnOwnershipLost() => UpdateOwnershipAuthority();

    protected override void OnNetDespawn()
    {
        Lock.InUse.Changed -= OnLockChanged;
        m_IsAuthority = false;
        m_Rigidbody?.Interpolate = m_OriginalInterpolation;
        m_Rigidbody?.IsKinematic = true;
    }

    // Displays and releases free the body on every peer, where a copy would drop out of another player's still hand.
    protected override void OnPhysicsStep()
    {
        if (!m_IsAuthority || grabbable.Holder is not null)
            m_Rigidbody!.IsKinematic = true;
    }

    private void OnLockChanged(bool wasInUse, bool inUse) => UpdateOwnershipAuthority();

    private void UpdateOwnershipAuthority()
    {
        if (m_Rigidbody is null)
            return;

        m_IsAuthority = m_IsServerAuthoritative ? IsServer : IsOwner;
        if (!Lock.InUse.Value)
            m_Rigidbody.IsKinematic = !m_IsAuthority || !grabbable.Enabled || grabbable.Holder is not null;
        m_Rigidbody.Interpolate = m_IsAuthority && m_OriginalInterpolation;
    }
}
