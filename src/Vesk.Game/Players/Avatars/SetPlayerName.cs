/*
 * Fills the name tag by a question and an answer: on spawn, a copy that its viewer does not own
 * sends the local client id, the server looks up the avatar's owner, and the reply sets the label
 * on the asking client alone.
 */
using Vesk.Engine.UI;
using Vesk.Game.Interactions;
using Vesk.Net;

namespace Vesk.Game.Players.Avatars;

/// <summary>Asks the host for the name of this avatar's owner, and shows it to everybody else.</summary>
public sealed class SetPlayerName : NetComponent
{
    private static readonly ClientMessage<SetPlayerName, string?> SetPlayerNameTextClientRpc =
        new(197670161, Wire.Text, static (self, name) => self.playerNameLabel.Text = name ?? "");

    private static readonly Request<SetPlayerName, ulong> getName =
        new(2467990301, Wire.PackedUInt64, static (self, asker, sender) =>
        {
            // A foreign id or an unknown owner gets no reply, and the label keeps its text.
            if (asker == sender && NetGameManager.S?.FindPlayer(self.OwnerId) is { } owner)
                SetPlayerNameTextClientRpc.Send(self, owner.loggedUserName, RpcHelper.OnlyOnClient(asker));
        });

    public required Label playerNameLabel;

    public void GetPlayerNameServerRpc(ulong senderID) => getName.Send(this, senderID);

    protected override void OnNetSpawn()
    {
        if (IsOwner)
            playerNameLabel.Enabled = false;
        else
            GetPlayerNameServerRpc(LocalClientId);
    }
}
