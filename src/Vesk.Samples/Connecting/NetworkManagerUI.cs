using Vesk.Engine.UI;
using Vesk.Net;

namespace CoopRig.Manager;

/// <summary>Starts the scene's session as dedicated server, host or client, without any lobby.</summary>
public sealed class NetworkManagerUI : Component
{
    public Button serverBtn = null!, hostBtn = null!, clientBtn = null!;

    public InputField joinCodeInput = null!;

    /// <summary>Shows the host the code to pass on.</summary>
    public Label joinCode = null!;

    public required RelayManager relayManager;

    protected override void OnCreate()
    {
        serverBtn.Clicked.AddListener(() => NetSession.Current?.StartServer());
        hostBtn.Clicked.AddListener(() => StartHost().Forget());
        clientBtn.Clicked.AddListener(() => StartClient().Forget());
    }

    private async Task StartHost()
    {
        var code = relayManager.IsRelayEnabled ? (await relayManager.SetupRelay()).JoinCode : null;

        // After a double click the second allocation comes too late to be used, and its code would lead nowhere.
        if (NetSession.Current?.StartHost() == true && code is not null)
            joinCode.Text = code;
    }

    private async Task StartClient()
    {
        if (relayManager.IsRelayEnabled && joinCodeInput.Value.Length > 0)
            await relayManager.JoinRelay(joinCodeInput.Value);
        NetSession.Current?.StartClient();
    }
}
