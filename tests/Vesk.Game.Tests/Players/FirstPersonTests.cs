/*
 * Checks what a player's controls do with mouse and keys and on a touch screen: crosshair,
 * walking, mouse capture, menus and on-screen sticks. Input is sent as device events and takes
 * effect as the world steps, so tests run the room before they look. Finger holds one touch from
 * its press to its Lift, moving it a step per frame. Icons aims at targets in turn and collects
 * what the crosshair shows.
 */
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

        // Empty-handed, the nurse gets only a dot on Finger; the same target offers Drop once the
        // clip is carried.
        Assert.Equal(["Take", "Drop", "Take", "Dot", "Dot", "Dot"],
            Icons(nurse, "Wristband", "Cap", "Clip", "Finger", "Face", "Sink"));
        nurse.Take(nurse.Shown("Clip"));
        Assert.Equal(["Drop", "Dot"], Icons(nurse, "Finger", "Face"));
        Assert.Equal(["Dot"], Icons(assistant, "Clip"));

        // The clip was not dropped first, so taking the mask replaces it in the hand: Drop moves
        // from Finger to Face.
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
        // Level with the eyes and straight along Z, so that W walks directly at the furniture.
        nurse.AimAt(new Vector3(0, 1.6f, 9));

        nurse.App.Input.Send(new KeyChanged(Key.W, Down: true));
        room.Run(2);
        nurse.App.Input.Send(new KeyChanged(Key.W, Down: false));
        // The key is held for two seconds, yet the player comes to rest before one metre.
        Assert.InRange(nurse.Feet.Z, 0.8f, 0.9f);

        // The target lies beyond the obstacle on the same line, so reaching it takes a way round.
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
        // Locks the mouse again, the state in which each pass of the loop begins and ends.
        nurse.Game.Press(Key.Escape);

        // Both ways of closing the pop-up, by key and by its button, must give the mouse back to
        // the game.
        foreach (var close in (Action[])[() => nurse.Game.Press(Key.Escape), () => nurse.Game.ClickOn("Global/Accept")])
        {
            nurse.Do(() => VeskM.S.VeskPopUp.ShowPopUpPanel(VeskPopUpManager.PopUpType.Error, "LobbyConnectionFailed"));
            room.Run(0.5);
            Assert.False(input.CursorLocked);
            close();
            room.Run(0.5);
            Assert.True(input.CursorLocked);
        }
        // The crosshair was on the wristband throughout, so a click meant for the pop-up would
        // have changed this state.
        Assert.Equal(State.Interactable, nurse.StateOf(TouchId));

        // Far more downward movement than a quarter turn needs: the view must stop at straight
        // down and not tip over.
        input.Send(new MouseMoved(default, new Vector2(300, 5000)));
        room.World.Step();
        Practice.AssertNear(-Vector3.Up, nurse.Hands.cam.Forward);
        nurse.Game.Press(Key.F5);
        nurse.Game.Press(Key.Escape);
        // Both the sideways turn and the downward tilt have to be gone after these two keys.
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

        // Opening it once more shows that Escape really closed the menu and did not leave it half
        // open.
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

        // The finger stays down where it slid to, so the player keeps walking until Lift.
        var walk = Finger.On(room, nurse, "Controls/Walk").Slide(new(20, 0), frames: 1);
        room.Until(() => nurse.Feet.X > -1.32f, seconds: 3);
        walk.Lift();

        var look = Finger.On(room, nurse, "Controls/Look");
        // One pixel a frame, because this stick turns by distance and a resting finger would
        // change nothing. The limit turns an endless search into a failure.
        for (var pixels = 0; nurse.Crosshair != "Take"; pixels++)
        {
            Assert.True(pixels < 200, "Dragging down never brought the wristband into the crosshair");
            look.Slide(new(0, 1), frames: 1);
        }
        look.Lift();

        // Putting the finger down and lifting it at once is a tap; Lift also runs the room, so the
        // click has been handled by the next line.
        Finger.On(room, nurse, "Controls/TouchUse").Lift();
        Assert.Equal(State.Done, nurse.StateOf(TouchId));
    }

    [Fact]
    public void TheLookStickTurnsByHowFarTheFingerGoesAndNotHowLongItStays()
    {
        using var room = Practice.Start(new Seat(PlayerRol.Nurse) { Options = new() { IsMobile = true } });
        // Sliding a third of the window's width is a quarter turn: in a window 1200 pixels wide,
        // 400 pixels are 90 degrees and 200 are 45.
        var (nurse, third) = (room.Host, room.Host.App.Stage.ScreenSize.X / 3);
        var cam = nurse.Hands.cam;

        // Leftwards, for a third of the window to the right of the stick lies outside it.
        foreach (var frames in (int[])[3, 120])
        {
            // Taken anew in each pass, since the pass before has turned the camera.
            var left = -cam.Right;
            var finger = Finger.On(room, nurse, "Controls/Look").Slide(new(-third, 0), frames);
            room.Run(0.1);
            AssertWithin(degrees: 2, left, cam.Forward);
            // The finger rests for another second, which must not turn the view any further.
            room.Run(1);
            AssertWithin(degrees: 2, left, cam.Forward);
            finger.Lift();
        }

        var ahead = cam.Forward;
        // Half of a third is 45 degrees, halfway between ahead and up.
        var up = Finger.On(room, nurse, "Controls/Look").Slide(new(0, -third / 2), frames: 10);
        room.Run(0.1);
        AssertWithin(degrees: 2, Vector3.Normalize(ahead + Vector3.Up), cam.Forward);
        // Adds another 90 degrees to the 45, but the view must stop at straight up.
        up.Slide(new(0, -third), frames: 10);
        room.Run(0.1);
        AssertWithin(degrees: 2, Vector3.Up, cam.Forward);
        up.Lift();
    }

    private static void AssertWithin(float degrees, Vector3 expected, Vector3 actual)
    {
        // Rounding can push the dot product of unit vectors just past 1, where Acos gives NaN,
        // hence the clamp.
        var apart = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(expected), Vector3.Normalize(actual)), -1, 1));
        Assert.True(apart * 180 / MathF.PI < degrees, $"{actual} is {apart * 180 / MathF.PI:F1} degrees from {expected}");
    }

    /// <summary>One finger on an on-screen control, moved a step each frame.</summary>
    private sealed class Finger
    {
        private readonly Classroom room;
        private readonly Player player;
        /// <summary>
        /// Where the finger is now; the next Slide starts here, and Lift reports this place.
        /// </summary>
        private Vector2 pixel;

        private Finger(Classroom room, Player player, Vector2 pixel) => (this.room, this.player, this.pixel) = (room, player, pixel);

        public static Finger On(Classroom room, Player player, string control)
        {
            var element = Element.Of(player.Shown(control));
            // The control's centre, taken from its own coordinates to the canvas's, where touches
            // are given.
            var finger = new Finger(room, player, Vector2.Transform(element.Rect.Centre, element.ToCanvas));
            finger.Send(down: true);
            return finger;
        }

        public Finger Slide(Vector2 by, int frames)
        {
            var from = pixel;
            for (var frame = 1; frame <= frames; frame++)
            {
                // Measured from the start and not added up, so the last frame lands exactly: -300
                // in 3 frames gives -100, -200, -300.
                pixel = from + (by * frame / frames);
                Send(down: true);
            }
            return this;
        }

        public void Lift()
        {
            Send(down: false);
            room.Run(0.2);
        }

        private void Send(bool down)
        {
            // Each Finger uses touch number 1, so lift one before putting down the next.
            player.App.Input.Send(new TouchChanged(1, pixel, down));
            room.World.Step();
        }
    }

    /// <summary>
    /// Each aim turns the player, who is left looking at the last target.
    /// </summary>
    private static List<string> Icons(Player player, params string[] targets) => [.. targets.Select(target =>
    {
        player.AimAt(player.Shown(target));
        return player.Crosshair;
    })];
}
