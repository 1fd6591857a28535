/*
 * Lets the player pick a direct or relay route and start as host, client or server. Build lays out
 * the controls, whose out parameters fill the fields of a NetworkManagerUI, and that component
 * then does the starting through the RelayManager it shares with this panel. The panel itself only
 * switches the route and, on each frame, decides whether the large card or the corner line is
 * visible.
 */
using CoopRig.Manager;
using Vesk.Content.Interface;
using Vesk.Engine.UI;
using Vesk.Net;
using Vesk.Net.Transports;
using Vesk.Online.Relay;
using Vesk.Samples.Common;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Samples.Connecting;

/// <summary>Chooses how to start a session, and shrinks to a line in the corner while one runs.</summary>
public sealed class ConnectionPanel : Component
{
    /// <summary>Beside the port of an offline game, so that both can run on one machine.</summary>
    private static readonly DirectRoute ThisMachine = new("127.0.0.1", 7001);

    private readonly NetworkManagerUI ui = new() { relayManager = new RelayManager() };
    private SceneObject choices = null!, corner = null!, code = null!;

    public static SceneObject Build(string title, string hint)
    {
        // The arguments of ScreenCanvas run before With, so the buttons and fields of ui are
        // filled before it is attached. Its OnCreate adds listeners to those buttons and would
        // fail on null ones.
        var panel = new ConnectionPanel();
        return ScreenCanvas(panel.Choices(title, hint), panel.Corner())
            .Named("Connection panel").With(panel.ui.relayManager, panel.ui, panel);
    }

    /// <summary>
    /// Puts the session's route and the controls in step with the unticked check box.
    /// </summary>
    protected override void OnFirstFrame() => UseRelay(false);

    protected override void OnFrame()
    {
        // Without a session the pattern does not match, so the choices stay up.
        corner.Active = NetSession.Current is { IsListening: true };
        choices.Active = !corner.Active;
        // The code is written only after a relay host has started, so until then the corner shows
        // the status alone.
        code.Active = ui.relayManager.IsRelayEnabled && ui.joinCode.Text.Length > 0;
    }

    private static SceneObject Choice(SceneObject button, string hint) =>
        Row(button.Wide(170), Caption(hint).Growing()).Spaced(Theme.Gap);

    /// <summary>
    /// Must run before ui is attached, since it supplies the three buttons and the code field.
    /// Submitting the code field presses the client button, so both take the same path.
    /// </summary>
    private SceneObject Choices(string title, string hint) => choices = Card(
            Column(Title(title), Caption(hint)).Spaced(4),
            Row(
                CheckBox(out _, "Samples/UseRelay", UseRelay).Growing(),
                TextField(out ui.joinCodeInput, "Samples/JoinCode", () => ui.clientBtn.Press()).Wide(210)).Spaced(Theme.Gap),
            Choice(PrimaryButton("Samples/Host").Its(out ui.hostBtn), "Samples/HostHint"),
            Choice(SecondaryButton("Samples/Client").Its(out ui.clientBtn), "Samples/ClientHint"),
            Choice(SecondaryButton("Samples/Server").Its(out ui.serverBtn), "Samples/ServerHint"),
            Column(SessionStatus.Build(), LogView.Build()).Tall(110).Padded(Theme.Gap, 12, 4, 4).Filled(Tone.Ground))
        .Wide(600).Anchored(0.5f, 0.5f);

    private SceneObject Corner() => corner = Row(
            SessionStatus.Build(),
            code = Row(Caption("Samples/JoinCode"), Heading().Its(out ui.joinCode)).Spaced(Theme.SmallGap))
        .Padded(Theme.Gap, 10).Spaced(24).Filled(Tone.Surface).Bordered().Anchored(0, 0, Theme.Gap, Theme.Gap).Inactive();

    /// <summary>The relay seats a host, so a dedicated server can only be reached directly.</summary>
    private void UseRelay(bool relay)
    {
        // The empty relay data only makes IsRelayEnabled true, as that tests the route's type;
        // SetupRelay or JoinRelay puts the real seat in its place. Without a session no route is
        // set, yet the controls still switch.
        NetSession.Current?.Route = relay ? new RelayRoute(RelayServerData.Empty) : ThisMachine;
        (ui.joinCodeInput.Interactable, ui.serverBtn.Interactable) = (relay, !relay);
    }
}
