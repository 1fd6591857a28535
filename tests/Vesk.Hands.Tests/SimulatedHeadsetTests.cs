/*
 * Plays the rig through the simulated headset, using mouse and keyboard events only. LookAt turns
 * the head by sending a mouse movement, Click presses the button and waits for the hand to finish,
 * and the tests then read the state of the items on the Workbench scene. Aims are off by 3 degrees
 * unless a test says otherwise, so targets must be found without an exact hit.
 */
using Vesk.Engine.Input;
using Vesk.Engine.Physics;
using Vesk.Engine.UI;
using Vesk.Hands.Headsets;
using Vesk.Hands.Rig;
using Vesk.Hands.Simulator;

namespace Vesk.Hands.Tests;

/// <summary>Played with mouse and keyboard alone, and never aiming exactly.</summary>
public sealed class SimulatedHeadsetTests : Workbench
{
    private readonly PlayerRig rig;

    public SimulatedHeadsetTests()
    {
        app.App.Provide(new HeadsetRuntime(new SimulatedHeadset()));
        rig = app.Read(() => PlayerRig.Current!);
        // The rig has already run in the base constructor, so a step follows the change of headset
        // before the first input.
        world.Step();
    }

    [Fact]
    public void ClicksTakeTwoItemsAndPlaceEachWhereItGoes()
    {
        Click(mask.Object.Position);
        Click(cannula.Object.Position);
        // The first item goes to the left hand and the second to the right, so the order of the
        // clicks matters.
        Assert.Equal((mask, cannula), (rig.leftHand.Held, rig.rightHand.Held));

        Click(socket.Object.Position, degreesOff: 9);
        Click(new Vector3(-0.7f, 0.8f, 1.4f), degreesOff: 0);

        Assert.Same(mask, socket.Held);
        Assert.Equal(0, Vector3.Distance(new Vector3(-0.7f, 0.82f, 1.4f), cannula.Object.Position), 0.03f);
    }

    [Fact]
    public void AClickWorksADoorADrawerOrAButton()
    {
        Click(door.Object.Require<Collider>().WorldCenter);
        // The drawer is 0.4 deep, so 0.2 back from its centre is its front face.
        Click(drawer.Object.Position - Vector3.Forward * 0.2f);
        Click(button.Object.Position);
        Assert.Equal((true, true, 1), (door.IsOpened, drawer.IsOpened, presses));

        // Aims at the collider's centre because the door's box is set 0.25 to the side of the
        // object's position.
        Click(door.Object.Require<Collider>().WorldCenter);
        Assert.Equal(0, door.Travel, 0.001f);
    }

    [Fact]
    public void TouchingAZonePullsTheTriggerWithoutClickingThePanelBehindIt()
    {
        var (zone, behind, clicks) = (new Zone(), new Button(), 0);
        behind.Clicked.Bind(() => clicks++);
        Add(new SceneObject("Zone").At(0, 1.6f, 1).With(new SphereCollider(0.05f) { IsTrigger = true }, zone));
        module.canvases.Add(new Canvas { InWorld = true }.As(out var canvas));
        Add(Layouts.Stack().Sized(900, 600).With(canvas, behind).At(0, 1.6f, 1.5f).Turned(0, 180, 0));

        // The panel lies half a metre behind the zone on nearly the same line of sight, so one
        // click could reach both.
        Click(zone.Object.Position, degreesOff: 1);
        Assert.Equal((1, 0), (zone.Touches, clicks));

        Click(new Vector3(0.3f, 1.7f, 1.5f));
        Assert.Equal((1, 1), (zone.Touches, clicks));
    }

    [Fact]
    public void APlayerTeleportsWhileCarryingAndThenLetsGo()
    {
        Click(mask.Object.Position);
        LookAt(new Vector3(2, 0, -3), degreesOff: 0);
        app.Press(Key.Space);
        world.Run(0.5);
        app.Press(MouseButton.Right);
        world.Run(2);

        // The mask began about 4.9 from this spot, so finding it within 1 of the player shows that
        // it travelled along.
        Assert.Equal(0, Vector3.Distance(new Vector3(2, 0, -3), rig.controller.Object.Position), 0.05f);
        Assert.InRange(Vector3.Distance(mask.Object.Position, rig.controller.Object.Position), 0, 1);
    }

    private void Click(Vector3 point, float degreesOff = 3)
    {
        LookAt(point, degreesOff);
        app.Press(MouseButton.Left);
        world.Run(2);
    }

    private void LookAt(Vector3 point, float degreesOff)
    {
        const float DegreesPerPixel = 0.15f;
        var turn = Quaternion.Facing(point - rig.head.Position).EulerAngles - rig.head.Rotation.EulerAngles;
        // The error goes into the pitch alone, and the remainder takes the short way round: 350 -
        // 3 = 347 becomes -13 degrees, or about -87 pixels.
        var motion = new Vector2(turn.Y, MathF.IEEERemainder(turn.X - degreesOff, 360));
        app.App.Input.Send(new MouseMoved(default, motion / DegreesPerPixel));
        world.Step(3);
    }

    private sealed class Zone : Component, ITriggerListener
    {
        private readonly InputAction trigger = new(HeadsetInput.Trigger) { Enabled = true };
        private int hands;

        public int Touches { get; private set; }

        /// <summary>
        /// A count rather than a flag, so one hand leaving does not hide another that is still
        /// inside.
        /// </summary>
        public void OnTriggerEnter(Collider other) => hands += other.Object.Tag == "Hand" ? 1 : 0;

        public void OnTriggerExit(Collider other) => hands -= other.Object.Tag == "Hand" ? 1 : 0;

        protected override void OnFrame() => Touches += hands > 0 && trigger.Triggered ? 1 : 0;
    }
}
