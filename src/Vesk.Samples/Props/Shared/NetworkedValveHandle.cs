using Vesk.Engine.Physics;

namespace CoopRig.Assets;

public sealed class NetworkedValveHandle : Component
{
    /// <summary>Leaves the handle to gravity.</summary>
    public void SetupRigidbody() => Object.Require<RigidBody>().IsKinematic = false;
}
