/*
 * Relays a break through the server: DestroyBottle sends a request, whose handler sends out a
 * message, and each client reached destroys its own copy. The Destructible must sit on this same
 * object.
 */
using Vesk.Net;
using Vesk.Samples.Props;

namespace CoopRig.Assets;

/// <summary>Breaks the destructible beside it on every client.</summary>
public sealed class NetworkDestroyBottle : NetComponent
{
    private static readonly Request<NetworkDestroyBottle> destroy =
        new(3919815261, static (self, _) => self.DestroyBottleClientClientRpc());

    private static readonly ClientMessage<NetworkDestroyBottle> destroyed =
        new(2015763591, static self => self.Object.Require<Destructible>().Destroy());

    public void DestroyBottle() => DestroyBottleServerRpc();

    private void DestroyBottleServerRpc() => destroy.Send(this);

    private void DestroyBottleClientClientRpc() => destroyed.Send(this);
}
