/*
 * Lays out a test screen for the lobby service: buttons on the left call a TestLobby, and the
 * right side shows its joined lobby and the application's log. Build makes one bench and hands it
 * to both cards, then adds it to the scene so that its own sign-in, heartbeat and polling run.
 * Results come back without callbacks: LobbyReadout watches the bench's joinedLobby, and
 * everything else arrives as log lines.
 */
using CoopRig.Player;
using Vesk.Content.Interface;
using Vesk.Content.Models.Room;
using Vesk.Engine.UI;
using Vesk.Samples.Common;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Samples.Lobbies;

/// <summary>A button for each operation of the lobby bench, beside what it has logged.</summary>
public static class LobbyTestScene
{
    public static SceneDefinition Definition { get; } = new("lobby-test", Build, Backdrop.Prepare);

    private static SceneObject Build()
    {
        // Made before the cards because their buttons bind to its methods and the readout holds a
        // reference to it. A second instance in the scene would leave the buttons driving a bench
        // that is never signed in.
        var bench = new TestLobby();
        return new SceneObject("Lobby test").With(
            Backdrop.Build(),
            ScreenCanvas(
                Row(Operations(bench).Wide(640), Results(bench).Wide(500))
                    .Tall(600).Spaced(20).Aligned(Align.Stretch).Anchored(0.5f, 0.5f)),
            new SceneObject("TestLobby").With(bench));
    }

    private static SceneObject Operations(TestLobby bench)
    {
        // Null only until the card below is built, where the out parameters fill them. The two
        // local functions capture the variables and not their values, so they read the finished
        // fields when a button is pressed.
        InputField name = null!, code = null!;
        void Create() => bench.CreateLobby(name.Value);
        void JoinByCode() => bench.JoinLobbyByCode(code.Value);

        // Create and JoinByCode are each given to a button and to the field beside it, so both
        // controls run the same operation.
        var card = Card(
            Column(Title("Samples/LobbyTest"), Caption("Samples/LobbyTestHint")).Spaced(4),
            Operation(PrimaryButton("Samples/CreateLobby", Create), TextField(out name, "Samples/LobbyName", Create)),
            Operation(SecondaryButton("Samples/ListLobbies", bench.ListLobbies), Caption("Samples/ListLobbiesHint")),
            Operation(SecondaryButton("Samples/JoinLobby", bench.JoinLobby), Caption("Samples/JoinLobbyHint")),
            Operation(SecondaryButton("Samples/JoinByCode", JoinByCode), TextField(out code, "Samples/LobbyCode", JoinByCode)),
            Operation(SecondaryButton("Samples/QuickJoin", bench.QuickJoinLobby), Caption("Samples/QuickJoinHint")),
            Operation(SecondaryButton("Samples/LeaveLobby", bench.LeaveLobby), Caption("Samples/LeaveLobbyHint")),
            Divider(),
            Operation(
                SecondaryButton("Samples/RunScript", () => bench.StartRoutine(bench.CreateLobbyCoroutine())),
                Caption("Samples/RunScriptHint")));
        // Fills in a usable name without raising the field's change notification.
        name.SetWithoutNotify("Lobby 1");
        return card;
    }

    /// <summary>
    /// The fixed button width lines up the second column across the rows, and whatever stands
    /// beside takes the rest.
    /// </summary>
    private static SceneObject Operation(SceneObject button, SceneObject beside) =>
        Row(button.Wide(220), beside.Growing()).Spaced(Theme.Gap);

    private static SceneObject Results(TestLobby bench)
    {
        // The strip's arguments run before With attaches the readout, so its three labels are set
        // before its first OnFrame writes to them.
        var readout = new LobbyReadout { bench = bench };
        return Card(
            Strip(
                Captioned("Samples/JoinedLobby", Value(out readout.lobbyName)).Growing(),
                Captioned("Samples/Code", Value(out readout.code)).Wide(110),
                Captioned("Samples/Players", Value(out readout.players)).Wide(80)).With(readout),
            Heading("Samples/Log"),
            LogView.Build());
    }

    /// <summary>
    /// The dash is written to the label itself and not passed as a term. It stays until
    /// LobbyReadout first sees a joined lobby.
    /// </summary>
    private static SceneObject Value(out Label label) =>
        Text("", Theme.BodySize, FontWeight.SemiBold).Truncating().Its<Label>(value => value.Text = "–").Its(out label);
}
