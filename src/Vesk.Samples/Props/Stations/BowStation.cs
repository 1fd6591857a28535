/*
 * Builds a bow whose nock slides on a Drawer. Grabbing the nock claims ownership and starts the
 * NetworkedBowAnimator, which sends the drawer's travel to the server in each frame. The tension
 * that comes back picks the moment of the "Draw" state to show, and its one channel poses the
 * limbs, bead and string. What is seen therefore follows the network, while the nock itself
 * follows the hand.
 */
using CoopRig.Assets;
using CoopRig.General;
using Vesk.Content.Models.Kit;
using Vesk.Engine.Animation;
using Vesk.Engine.Physics;
using Vesk.Hands.Grabbing;
using Vesk.Hands.Mechanisms;
using Vesk.Net;
using static Vesk.Content.Models.Kit.Finish;

namespace Vesk.Samples.Props;

/// <summary>A bow clamped to a stand, side on to the room.</summary>
internal static class BowStation
{
    private const float Height = 0.47f, Grip = 0.08f, Draw = 0.26f, BendDegrees = 15;

    /// <summary>The end of a limb, from where it leaves the grip.</summary>
    private static readonly Vector3 Tip = new(-0.13f, 0.33f, 0);

    /// <summary>
    /// The origin is the middle of the grip, so the foot is modelled Height below it. Build raises
    /// the bow by the same Height, which puts the foot's underside at the station's level.
    /// </summary>
    private static readonly Shape Stand = new(m =>
    {
        m.Box(Slate, new(0, 0.012f - Height, -0.08f), new(0.22f, 0.024f, 0.22f), 0.008f);
        m.Pipe(Steel, 0.012f, 0.04f, new(0, -Height, -0.13f), new(0, 0, -0.13f), default);
        m.Box(Teal, default, new(0.04f, 2 * Grip + 0.03f, 0.036f), 0.014f);
    }, Satin);

    private static readonly Shape Limb = new(m =>
        m.Hose(Color.Hex(0x9A5F2C), 0.012f, default, new(-0.012f, 0.1f, 0), new(-0.06f, 0.22f, 0), Tip), Satin);

    private static readonly Shape Bead = new(m => m.Ellipsoid(Orange, default, new(0.02f, 0.04f, 0.02f)), Satin);

    public static SceneObject Build()
    {
        // At the same x as the limb tips, so the string is straight at rest. The nock runs from x
        // -0.13 to -0.39.
        var rest = Tip with { Y = 0 };
        var nock = new Drawer { startPosition = rest, endPosition = rest - Vector3.Right * Draw };
        var bow = Stand.Show("Bow").At(0.15f, Height, 0.08f);
        var (ownership, animator) = (new NetworkChangeOwnership(), new NetworkedBowAnimator { Animator = Bending(bow, nock) });

        var handle = new Grabbable { HeldElsewhere = () => ownership.IsHeldElsewhere };
        handle.handGrabbed.Bind(ownership.SetOwnership);
        handle.handGrabbed.Bind(animator.StartAnimating);
        // This sends a last tension of 0. Without it the other peers would keep the bow bent,
        // since a stopped animator sends nothing more.
        handle.handReleased.Bind(animator.StopAnimating);
        handle.handReleased.Bind(ownership.ResetOwnership);

        // The animator goes first, so that the tension has the last word on the pose in every frame.
        bow.With(new NetObject(), ownership, new PhysicsBow { nock = nock }, animator.Animator, animator).With(
            new SceneObject("Nock").At(rest)
                .With(new BoxCollider(0.07f, 0.16f, 0.05f), new RigidBody { IsKinematic = true }, nock, handle));
        return new SceneObject("Bow station").With(bow);
    }

    /// <summary>Gives the bow its limbs and string, and returns what bends them.</summary>
    private static Animator Bending(SceneObject bow, Drawer track)
    {
        var (upper, lower) = (Limb.Show("Upper limb").At(0, Grip, 0), Limb.Show("Lower limb").At(0, -Grip, 0));
        var bead = Bead.Show("Bead");
        var cord = new LineRenderer { Points = new Vector3[3], Width = 0.005f, Color = Black };
        bow.With(upper, lower, bead).With(cord);

        // Poses everything from the tension alone. At 0.5 the upper limb is turned by 7.5 degrees
        // and the bead is at x -0.26. The lower limb is the upper one flipped about the x axis, so
        // it must be set second, and the string's ends are read from the limbs once both are
        // turned.
        var draw = new Channel(tension =>
        {
            upper.Turned(0, 0, BendDegrees * tension);
            lower.LocalRotation = Quaternion.FromEuler(180, 0, 0) * upper.LocalRotation;
            cord.Points[0] = upper.LocalPosition + upper.LocalRotation * Tip;
            cord.Points[1] = bead.LocalPosition = Vector3.Lerp(track.startPosition, track.endPosition, tension);
            cord.Points[2] = lower.LocalPosition + lower.LocalRotation * Tip;
        });
        // The state lasts one unit and its curve is a straight line, so the time it is played at
        // equals the tension.
        return new Animator(new AnimationState("Draw", 1) { Tracks = [(draw, Curve.Linear((0, 0), (1, 1)))] });
    }
}
