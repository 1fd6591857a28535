/*
 * Checks the rig's own movement and view on the Workbench scene: teleporting, turning, scrolling
 * and fading. A VrPlayer drives the controls, and results are read from the rig's body, the
 * panel's list or the fader. Panels are built by Show, which puts them in the scene and in the
 * hand input module's list of canvases.
 */
using Vesk.Content.Interface;
using Vesk.Content.Templates;
using Vesk.Engine.UI;
using Vesk.Game.Core;

namespace Vesk.Hands.Tests;

public sealed class RigTests : Workbench
{
    private readonly VrPlayer player;

    public RigTests() => player = new VrPlayer(app);

    private SceneObject Body => player.Rig.controller.Object;

    [Fact]
    public void ATeleportLandsWhereThereIsRoomAndNeverWhileTheGripIsHeld()
    {
        player.TeleportNear(new Vector3(3, 0, -2));
        Assert.Equal(0, Vector3.Distance(new Vector3(3, 0, -2), Body.Position), 0.02f);

        player.TeleportNear(new Vector3(0, 0, -1));
        // The table covers Z 1.0 to 1.8, so a teleport to 1.4 has no room and must end short of
        // its edge.
        player.TeleportNear(new Vector3(0, 0, 1.4f));
        Assert.InRange(Body.Position.Z, 0.6f, 0.8f);

        // Only the right grip changes; the position must then stay where the last teleport left
        // it.
        player.State = player.State with { Right = player.State.Right with { Grip = 1 } };
        player.TeleportNear(new Vector3(3, 0, -2));
        Assert.InRange(Body.Position.Z, 0.6f, 0.8f);
    }

    [Fact]
    public void TheComfortPanelChoosesHowTheStickTurns()
    {
        var panel = Show(VrScreens.ComfortPanel).Require<CoopRig.Manager.UIManager>();
        Assert.Equal(30, TurnForHalfASecond(), 0.1f);

        // The clicks build on each other, so their order matters: a 30 degree turn at first, then
        // 50 in half a second, then none.
        player.Click(panel.SmoothTurnToggle.Object);
        Assert.Equal(50, TurnForHalfASecond(), 0.1f);

        player.Click(panel.LocoMotion.Object);
        Assert.Equal(0, TurnForHalfASecond(), 0.1f);
    }

    [Fact]
    public void OverAPanelTheStickScrollsInsteadOfTurningOrTeleporting()
    {
        var panel = Show(() => Widgets.WorldCanvas(400, 0.8f, Widgets.Card(
            Widgets.ScrollList(Enumerable.Range(0, 30).Select(_ => Widgets.Strip()))).Tall(300)));
        var list = panel.GetBelow<ScrollView>()!;
        player.PointAt(list.Object);

        // A push of 0.1 is too slight to move the list from its starting position of 1. The
        // stronger pushes that follow would turn or teleport the body if the panel did not claim
        // them.
        player.PushStick(new Vector2(0, -0.1f));
        Assert.Equal(1, list.Position);
        player.PushStick(new Vector2(0.7f, -0.7f));
        Assert.InRange(list.Position, 0.5f, 0.99f);
        player.PushStick(Vector2.UnitY);
        Assert.Equal(Pose.Identity, Pose.Of(Body));
    }

    [Fact]
    public void TheFadesEndOnceTheViewIsBlackOrClear()
    {
        var (rig, fader) = (player.Rig, player.Rig.screenFader!);

        var fadeOut = app.Read(() => rig.StartRoutine(new VeskSceneManager().FadeOutVR(rig)));
        world.Until(() => !fadeOut.IsRunning, seconds: 1.1);
        Assert.Equal((1, true), (fader.veil.Alpha, fader.canvas.Enabled));

        // Starts from the black view that the fade-out left behind.
        var fadeIn = app.Read(() => rig.StartRoutine(new VeskSceneManager().FadeInVR(rig)));
        world.Until(() => !fadeIn.IsRunning, seconds: 2.1);
        Assert.Equal((0, false), (fader.veil.Alpha, fader.canvas.Enabled));
    }

    private SceneObject Show(Func<SceneObject> build)
    {
        // The table is on the positive Z side, so the panel at -1.5 stands clear of it.
        var panel = Add(app.Read(build).At(0, 1.6f, -1.5f));
        module.canvases.Add(panel.Require<Canvas>());
        return panel;
    }

    private float TurnForHalfASecond()
    {
        // Measured from the rotation at the start of the call, so earlier turns do not add to the
        // result.
        var before = Body.Rotation;
        player.PushStick(Vector2.UnitX, seconds: 0.5);
        return before.AngleTo(Body.Rotation);
    }
}
