/*
 * Keeps the keypads of all peers in step by sending keys, not the resulting entry. A key or an
 * unlock goes to the server as a request, comes back as a message, and only then changes the
 * Keypad on the same object, even for the peer that pressed it.
 */
using Vesk.Net;

namespace CoopRig.Assets;

/// <summary>Applies every peer's key presses to each peer's own keypad, in the order in which the server got them.</summary>
public sealed class NetworkedKeyPad : NetComponent
{
    public const char Erase = '<', Confirm = '+';

    private static readonly Request<NetworkedKeyPad, char> press =
        new(1654298793, Wire.Char, static (self, c, _) => self.OnButtonDownClientRpc(c));

    private static readonly ClientMessage<NetworkedKeyPad, char> pressed =
        new(2652187206, Wire.Char, static (self, c) => self.Apply(c));

    private static readonly Request<NetworkedKeyPad> unlock = new(3803652241, static (self, _) => self.UnlockClientRpc());

    private static readonly ClientMessage<NetworkedKeyPad> unlocked =
        new(2999590843, static self => self.Object.Require<Keypad>().NetworkUnlock());

    public void OnButtonDownServerRpc(char c) => press.Send(this, c);

    public void UnlockServerRpc() => unlock.Send(this);

    private void OnButtonDownClientRpc(char c) => pressed.Send(this, c);

    private void UnlockClientRpc() => unlocked.Send(this);

    /// <summary>
    /// Erasing an empty entry does nothing, a wrong code leaves the entry as it was, and characters
    /// beyond the code's length are dropped. The display fills up from the right: with a code of
    /// four, an entry of "25" shows as "**25".
    /// </summary>
    private void Apply(char c)
    {
        var keypad = Object.Require<Keypad>();
        var length = keypad.code?.Length ?? 0;
        switch (c)
        {
            case Erase when keypad.entry.Length == 0:
                return;
            case Erase:
                keypad.entry = keypad.entry[..^1];
                break;
            case Confirm when keypad.entry == keypad.code:
                keypad.NetworkUnlock();
                break;
            case not Confirm when keypad.entry.Length < length:
                keypad.entry += c;
                break;
        }
        keypad.display?.Text = keypad.entry.PadLeft(length, '*');
    }
}
