using Vesk.Engine.Physics;
using Vesk.Engine.UI;
using Vesk.Hands.Grabbing;
using Vesk.Hands.Headsets;
using Vesk.Hands.Mechanisms;
using Vesk.Hands.Rig;

namespace Vesk.Harness;

/// <summary>
/// Takes the place of an application's headset and acts as its wearer. The left hand takes and touches; the right one
/// points and teleports. Nothing reaches the game except poses, grips, triggers and sticks.
/// </summary>
public sealed class VrPlayer : IHeadsetLoader
{
    private const double Moment = 0.1;

    private readonly TestApp app;

    public VrPlayer(TestApp app)
    {
        this.app = app;
        var runtime = new HeadsetRuntime(this);
        if (app.App.Optional<HeadsetRuntime>()?.ActiveLoader is not null)
            runtime.InitializeLoader();
        app.App.Provide(runtime);
    }

    /// <summary>What the headset reports; set it for anything that the actions below don't cover.</summary>
    public HeadsetState State { get; set; } = HeadsetState.Standing;

    public PlayerRig Rig => app.Read(() => PlayerRig.Current) ?? throw new InvalidOperationException("No VR rig is active.");

    public Grabbable? Held => Rig.leftHand.Held;

    private TestWorld World => app.World;

    HeadsetState IHeadsetLoader.Read() => State;

    /// <summary>Aims at the floor under a point and jumps, which lands in front of whatever is in the way.</summary>
    public void TeleportNear(Vector3 point)
    {
        PointAt(point with { Y = 0 });
        PushStick(Vector2.UnitY);
        LowerRightHand();
    }

    /// <summary>Holds the right stick for a while and lets it go.</summary>
    public void PushStick(Vector2 stick, double seconds = Moment)
    {
        Set(State with { Right = State.Right with { Stick = stick } }, seconds);
        Set(State with { Right = State.Right with { Stick = default } });
    }

    /// <summary>Puts the palm at a point, however far away it is.</summary>
    public void Reach(Vector3 point, double stay = Moment)
    {
        var pose = State.Left.Pose with { Position = Rig.PlayArea.Inverted * point };
        Set(State with { Left = State.Left with { Pose = pose } }, stay);
    }

    /// <summary>Closes the hand on an object; <see cref="Held"/> tells whether it got it.</summary>
    public void Grab(SceneObject target)
    {
        Reach(MiddleOf(target));
        Set(State with { Left = State.Left with { Grip = 1 } }, 2 * Moment);
    }

    /// <summary>Brings the middle of what is held to the middle of a zone or socket.</summary>
    public void CarryTo(SceneObject place) => CarryTo(MiddleOf(place));

    public void CarryTo(Vector3 point)
    {
        var held = Held ?? throw new InvalidOperationException("The hand holds nothing.");
        Reach(Rig.leftHand.Object.Position + point - MiddleOf(held.Object), stay: 4 * Moment);
    }

    /// <summary>Opens the hand and takes it back.</summary>
    public void Release()
    {
        Set(State with { Left = State.Left with { Grip = 0 } });
        Set(State with { Left = HeadsetState.Standing.Left });
    }

    /// <summary>Puts the hand into a zone or onto a push-button, pulls the trigger, and takes it back.</summary>
    public void Touch(SceneObject target)
    {
        Reach(MiddleOf(target), stay: 2 * Moment);
        Set(State with { Left = State.Left with { Trigger = 1 } });
        Set(State with { Left = HeadsetState.Standing.Left });
    }

    /// <summary>Grips a door or a drawer, draws it along its track, and lets go.</summary>
    /// <param name="travel">From 0, closed, to 1, open.</param>
    public void Pull(Mechanism mechanism, float travel = 1)
    {
        const int Frames = 30;
        Grab(mechanism.Object.GetBelow<Grabbable>()!.Object);
        var (grip, from) = (mechanism.Object.ToLocal(Rig.leftHand.Object.Position), mechanism.Travel);
        for (var frame = 1; frame <= Frames; frame++)
            Reach(mechanism.PointAt(grip, float.Lerp(from, travel, (float)frame / Frames)), World.FrameSeconds);
        Release();
    }

    public void PointAt(Vector3 point)
    {
        var raised = HeadsetState.Standing.Head.Position + new Vector3(0.1f, -0.2f, 0);
        var pose = new Hands.Pose(raised, Quaternion.Facing(Rig.PlayArea.Inverted * point - raised));
        Set(State with { Right = State.Right with { Pose = pose } });
    }

    /// <param name="across">Where on the element, from 0 at its left edge to 1 at its right.</param>
    public void PointAt(SceneObject element, float across = 0.5f)
    {
        var laid = element.Require<Element>();
        var point = new Vector2(float.Lerp(laid.Rect.Min.X, laid.Rect.Max.X, across), laid.Rect.Centre.Y);
        PointAt(laid.Canvas!.ToWorld(Vector2.Transform(point, laid.ToCanvas)));
    }

    /// <summary>Points at a control and pulls the trigger. It fails if the pointer meets anything else.</summary>
    public void Click(SceneObject control, float across = 0.5f)
    {
        PointAt(control, across);
        if (Rig.rightPointer.CurrentElement?.Object is var met && met?.IsWithin(control) != true)
            throw new InvalidOperationException($"Pointing at '{control}' meets {met?.ToString() ?? "nothing"}.");

        Set(State with { Right = State.Right with { Trigger = 1 } });
        Set(State with { Right = State.Right with { Trigger = 0 } });
        LowerRightHand();
    }

    private static Vector3 MiddleOf(SceneObject target) => target.GetBelow<Collider>()?.WorldCenter ?? target.Position;

    private void LowerRightHand() => Set(State with { Right = HeadsetState.Standing.Right });

    private void Set(HeadsetState state, double seconds = Moment)
    {
        State = state;
        World.Run(seconds);
    }
}
