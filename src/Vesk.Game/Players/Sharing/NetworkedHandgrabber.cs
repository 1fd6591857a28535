using Vesk.Hands.Grabbing;

namespace CoopRig.General;

/// <summary>A hand that claims a socket before it takes anything out of it.</summary>
public sealed class NetworkedHandgrabber : HandGrabber
{
    protected override bool TryGrabFromSocket()
    {
        if (HoveredSocket?.Object.Get<NetworkChangeOwnership>() is not { } ownership)
            return false;

        ownership.ChangeOwnershipServerRpc();
        return base.TryGrabFromSocket();
    }
}
