/*
 * Turns the mouse and keyboard into one headset report per call of Act. The view is turned first,
 * then Look finds what it meets, Click may start a gesture on a SimulatedHand, and last both hands
 * report their poses. That order matters: Click decides by the Target and gaze hit that Look has
 * just stored. Yaw, pitch, the scroll time and the panel click carry over from call to call, so
 * one wearer serves one rig.
 */
using Vesk.Engine.Input;
using Vesk.Engine.UI;
using Vesk.Hands.Headsets;
using Vesk.Hands.Pointing;
using Vesk.Hands.Rig;

namespace Vesk.Hands.Simulator;

/// <summary>
/// Turns mouse and keyboard into the movements of someone wearing the headset. The left hand takes things first, which
/// leaves the right one free to point and to teleport.
/// </summary>
internal sealed class SimulatedWearer
{
    private const float DegreesPerMouseUnit = 1.5f;

    // Enough to scroll, too little to teleport.
    private const float ScrollDeflection = 0.55f;
    private const float SecondsPerNotch = 0.15f;

    private readonly InputState input;
    private readonly TargetFinder finder;
    private readonly Pointer gaze;
    private readonly SimulatedHand left, right;
    private float yaw, pitch, scrollSeconds;
    /// <summary>
    /// Holds the right trigger down from a click on a panel until the mouse button is released.
    /// </summary>
    private bool clicksPanel;

    public SimulatedWearer(PlayerRig rig)
    {
        (Rig, input, finder, gaze) = (rig, rig.App.Input, new TargetFinder(rig), new Pointer(rig.App));
        (left, right) = (new SimulatedHand(rig, HandSide.Left), new SimulatedHand(rig, HandSide.Right));
        input.CursorLocked = true;

        // The left hand never presses anything, so its beam would only light up the wrong control.
        rig.leftPointer.Enabled = false;
    }

    public PlayerRig Rig { get; }

    public Target Target { get; private set; }

    public HeadsetState Act()
    {
        if (input.Keys.WasPressed(Key.Escape))
            input.CursorLocked = !input.CursorLocked;

        // Read after the toggle, so Escape takes effect in the same call.
        var attentive = input.CursorLocked;
        if (attentive)
        {
            yaw += input.MouseAxes.X * DegreesPerMouseUnit;
            pitch = Math.Clamp(pitch - input.MouseAxes.Y * DegreesPerMouseUnit, -80, 80);
        }

        var head = HeadsetState.Standing.Head with { Rotation = Quaternion.FromEuler(pitch, yaw, 0) };
        // The head is reported relative to the play area, but rays and hand poses need it in the
        // world.
        var eyes = Rig.PlayArea * head;
        // Yaw without pitch, so a carried object doesn't tilt when the wearer looks up or down.
        var level = Rig.PlayArea.Rotation * Quaternion.FromEuler(0, yaw, 0);
        var sticks = (Left: Vector2.Zero, Right: Vector2.Zero);
        Vector3? pointedAt = null;
        if (attentive)
        {
            pointedAt = Look(new Ray(eyes.Position, eyes.Rotation * Vector3.Forward));
            Click(level);
            if (!input.IsTyping)
                sticks = (input.MoveAxes / MathF.Max(1, input.MoveAxes.Length()), RightStick());
        }
        else
        {
            // With the cursor free nothing is aimed at or pressed, yet both hands still report
            // below, so a gesture under way runs on.
            gaze.Cancel();
            (Target, clicksPanel) = (default, false);
        }

        var rightHand = right.Report(Rest(HandSide.Right, eyes, level, pointedAt));
        return new HeadsetState(
            head,
            left.Report(Rest(HandSide.Left, eyes, level, pointedAt: null)) with { Stick = sticks.Left },
            rightHand with { Stick = sticks.Right, Trigger = clicksPanel ? 1 : rightHand.Trigger });
    }

    /// <returns>The point that the right hand should point at.</returns>
    private Vector3 Look(Ray view)
    {
        gaze.Point(view, down: false, UIPointer.Reach);
        // No target during a gesture, so a click can't replace one that is still running.
        Target = left.IsBusy || right.IsBusy || input.Keys.IsHeld(Key.Space) ? default : finder.Find(view, gaze.Hit?.Distance);
        // Without a panel the point stays at least 1 away, since the hand rests about 0.5 ahead
        // and would twist aside towards anything nearer.
        return view.At(gaze.Hit?.Distance
            ?? MathF.Max(1, Rig.App.Physics.Cast(view, UIPointer.Reach, Layers.SceneryMask)?.Distance ?? UIPointer.Reach));
    }

    private void Click(Quaternion level)
    {
        clicksPanel &= input.MouseButtons.IsHeld(MouseButton.Left);
        if (input.MouseButtons.WasPressed(MouseButton.Right))
            (Rig.rightHand.Held is null ? left : right).LetGo();
        if (!input.MouseButtons.WasPressed(MouseButton.Left))
            return;

        var hand = Target switch
        {
            { Gesture: Gesture.None } => null,
            { Holder: { } holder } => holder.side == HandSide.Left ? left : right,
            { Gesture: Gesture.Take } => left.IsFree ? left : right,
            _ => right.IsFree ? right : left,
        };
        hand?.Perform(Target, level);
        // Only a click that started no gesture may press the panel, and only while the right hand
        // is idle, as its beam does the pressing.
        clicksPanel = hand is null && !right.IsBusy && gaze.Hit is not null;
    }

    private Vector2 RightStick()
    {
        // Each notch buys 0.15 seconds of deflection, so two quick ones hold the stick for about
        // 0.3; notches the other way cancel them.
        scrollSeconds = Geometry.MoveTowards(scrollSeconds + input.Wheel.Y * SecondsPerNotch, 0, Rig.App.Clock.FrameTime);
        var turn = (input.Keys.IsHeld(Key.E) ? 1 : 0) - (input.Keys.IsHeld(Key.Q) ? 1 : 0);
        return new Vector2(turn, input.Keys.IsHeld(Key.Space) ? 1 : MathF.Sign(scrollSeconds) * ScrollDeflection);
    }

    /// <summary>In a lower corner of the view: level while it carries, else pointing, else relaxed.</summary>
    private Pose Rest(HandSide side, Pose eyes, Quaternion level, Vector3? pointedAt)
    {
        var position = eyes * new Vector3(side == HandSide.Left ? -0.24f : 0.24f, -0.245f, 0.48f);
        // A carrying hand stays level unless the gaze meets a panel, which it must then point at.
        if (Rig.Hand(side).Held is not null && (pointedAt is null || gaze.Hit is null))
            return new Pose(position, level);

        return new Pose(position, pointedAt is { } point ? Quaternion.Facing(point - position) : eyes.Rotation);
    }
}
