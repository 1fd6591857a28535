/*
 * Relays a press through the server: ButtonActivated sends a request, the request's handler sends
 * a message out, and that message's handler unlocks the pane on each client it reaches. Unlocking
 * twice does no harm.
 */
using Vesk.Net;
using Vesk.Samples.Props;

namespace CoopRig.Assets;

/// <summary>Opens a pane of glass on every client.</summary>
public sealed class NetworkButtonScript : NetComponent
{
    private static readonly Request<NetworkButtonScript> activate =
        new(3790412838, static (self, _) => self.ButtonActivatedClientClientRpc());

    private static readonly ClientMessage<NetworkButtonScript> activated =
        new(1885725220, static self => self.demoGlass.Unlock());

    public required DemoGlass demoGlass;

    public void ButtonActivated() => ButtonActivatedServerRpc();

    private void ButtonActivatedServerRpc() => activate.Send(this);

    private void ButtonActivatedClientClientRpc() => activated.Send(this);
}
