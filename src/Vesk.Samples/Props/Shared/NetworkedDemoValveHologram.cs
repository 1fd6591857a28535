using Vesk.Net;

namespace CoopRig.Assets;

/// <summary>
/// Destroyed on one peer, its object is destroyed on all. Add it before the <see cref="NetObject"/>, whose own
/// destruction ends all sending.
/// </summary>
public sealed class NetworkedDemoValveHologram : NetComponent
{
    private static readonly Request<NetworkedDemoValveHologram> destroy =
        new(3827234992, static (self, _) => self.Object.Destroy());

    protected override void OnDestroy() => DestroyServerRpc();

    private void DestroyServerRpc() => destroy.Send(this);
}
