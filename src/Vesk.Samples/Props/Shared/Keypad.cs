using Vesk.Hands.Mechanisms;
using Vesk.Samples.Props;

namespace CoopRig.Assets;

/// <summary>A keypad whose keys and unlocking go to every peer, through the <see cref="NetworkedKeyPad"/> beside it.</summary>
public sealed class Keypad : DemoKeypad
{
    private NetworkedKeyPad Networked => Object.Require<NetworkedKeyPad>();

    protected override void OnButtonDown(PushButton button)
    {
        if (button.Object.Get<KeypadKey>() is { } key)
            Networked.OnButtonDownServerRpc(key.Character);
    }

    public override void Unlock() => Networked.UnlockServerRpc();

    /// <summary>Unlocks on this peer only.</summary>
    public void NetworkUnlock() => UnlockLocally();
}
