using Vesk.Engine.Input;
using Vesk.Engine.UI;
using Vesk.Game.Core;
using Vesk.Game.Core.PopUps;
using static Vesk.Game.Core.VeskPlayerManager;
using static Vesk.Game.Interactions.Interaction;
using static Vesk.Harness.PracticeRoom;

namespace Vesk.Game.Tests.Players;

public sealed class FirstPersonTests
{
    [Fact]
    public void TheCrosshairTellsWhatAClickWouldDo()
    {
        using var room = Practice.Start(PlayerRol.Nurse, PlayerRol.Assistant);
        var (nurse, assistant) = room.Players;
        room.Open(TouchId, ButtonId, PlaceId, SocketId);

        Assert.Equal(["Take", "Drop", "Take", "Dot", "Dot", "Dot"],
            Icons(nurse, "Wristband", "Cap", "Clip", "Finger", "Face", "Sink"));
        nurse.Take(nurse.Shown("Clip"));
        Assert.Equal(["Drop", "Dot"], Icons(nurse, "Finger", "Face"));
        Assert.Equal(["Dot"], Icons(assistant, "Clip"));

        Assert.True(nurse.Take(nurse.Shown("Mask")));
        Assert.Equal(["Dot", "Drop"], Icons(nurse, "Finger", "Face"));
        nurse.Drop();
        Assert.Null(nurse.Carried);
    }

    [Fact]
    public void FurnitureStopsAPlayerAndIsWalkedAround()
    {
        using var room = Practice.Start(PlayerRol.Nurse);
        var nurse = room.Host;
        nurse.WalkTo(default);
        nurse.AimAt(new Vector3(0, 1.6f, 9));

        nurse.App.Input.Send(new KeyChanged(Key.W, Down: true));
        room.Run(2);
        nurse.App.Input.Send(new KeyChanged(Key.W, Down: false));
        Assert.InRange(nurse.Feet.Z, 0.8f, 0.9f);

        nurse.WalkTo(new Vector3(0, 0, 2.5f));
        Assert.InRange(nurse.Feet.Z, 2.3f, 2.7f);
    }

    [Fact]
    public void EscapeFreesTheMouseAndAPopUpHasItWithoutAsking()
    {
        using var room = Practice.Start(PlayerRol.Nurse);
        var (nurse, input) = (room.Host, room.Host.App.Input);
        room.Open(TouchId);
        nurse.AimAt(nurse.Shown("Wristband"));

        nurse.Game.Press(Key.Escape);
        Assert.False(input.CursorLocked);
        nurse.Game.Press(Key.Escape);

        foreach (var close in (Action[])[() => nurse.Game.Press(Key.Escape), () => nurse.Game.ClickOn("Global/Accept")])
        {
            nurse.Do(() => VeskM.S.VeskPopUp.ShowPopUpPanel(VeskPopUpManager.PopUpType.Error, "LobbyConnectionFailed"));
            room.Run(0.5);
            Assert.False(input.CursorLocked);
            close();
            room.Run(0.5);
            Assert.True(input.CursorLocked);
        }
        Assert.Equal(State.Interactable, nurse.StateOf(TouchId));

        input.Send(new MouseMoved(default, new Vector2(300, 5000)));
        room.World.Step();
        Practice.AssertNear(-Vector3.Up, nurse.Hands.cam.Forward);
        nurse.Game.Press(Key.F5);
        nurse.Game.Press(Key.Escape);
        Practice.AssertNear(Vector3.Forward, nurse.Hands.cam.Forward);
    }

    [Fact]
    public void TakingTheMouseBackClosesTheMenu()
    {
        using var room = Classroom.Offline(exercise: 0, PlayerRol.Nurse);
        var nurse = room.Host;
        nurse.OpenOverlay();
        Assert.True(nurse.Game.Shows("Lobby/LeaveGame"));

        nurse.Game.Press(Key.Escape);
        room.Run(0.1);
        Assert.True(nurse.App.Input.CursorLocked);
        Assert.False(nurse.Game.Shows("Lobby/LeaveGame"));

        nurse.OpenOverlay();
        Assert.True(nurse.Game.Shows("Lobby/LeaveGame"));
    }

    [Fact]
    public void OnAMobileDeviceSticksWalkAndLookAndAButtonClicks()
    {
        using var room = Practice.Start(new Seat(PlayerRol.Nurse) { Options = new() { IsMobile = true } });
        var nurse = room.Host;
        room.Open(TouchId);
        Assert.Empty(nurse.Game.LabelFaults());

        Hold("Controls/Walk", new(20, 0), until: () => nurse.Feet.X > -1.32f);
        Hold("Controls/Look", new(0, 30), until: () => nurse.Crosshair == "Take");
        Hold("Controls/TouchUse", default, until: () => true);

        Assert.Equal(State.Done, nurse.StateOf(TouchId));

        void Hold(string control, Vector2 offset, Func<bool> until)
        {
            var element = Element.Of(nurse.Shown(control));
            var pixel = Vector2.Transform(element.Rect.Centre + offset, element.ToCanvas);
            nurse.App.Input.Send(new TouchChanged(1, pixel, Down: true));
            room.Until(until, seconds: 3);
            nurse.App.Input.Send(new TouchChanged(1, pixel, Down: false));
            room.Run(0.2);
        }
    }

    private static List<string> Icons(Player player, params string[] targets) => [.. targets.Select(target =>
    {
        player.AimAt(player.Shown(target));
        return player.Crosshair;
    })];
}
