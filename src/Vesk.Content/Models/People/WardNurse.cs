/*
 * Drives the nurse with one animator, whose tracks write her position and heading and whose events
 * report to the game controller. The constructor joins the figure, channels, controller and speech
 * bubbles, and then Animator turns two floor routes into timed states. Triggers bring her from the
 * corridor to her station, where she waits between waving and fetching the strip. No state leads
 * back outside.
 */
using Vesk.Content.Interface;
using Vesk.Content.Models.Kit;
using Vesk.Content.Models.Room;
using Vesk.Engine.Animation;
using Vesk.Engine.Physics;
using Vesk.Engine.UI;
using Vesk.Game.Devices;
using Vesk.Game.Exercises;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Content.Models.People;

/// <summary>
/// The non-player nurse. She watches from the corridor until she is wanted, and then stays, so the door can be shut.
/// </summary>
public sealed class WardNurse
{
    /// <summary>The trigger that has her come in, if she is not in yet, and wave.</summary>
    public const string Responds = "Responde";

    /// <summary>The trigger that has her fetch the ECG strip.</summary>
    public const string FetchesStrip = "Recoge";

    private const float DoorX = (FloorPlan.DoorLeft + FloorPlan.DoorRight) / 2 - 0.05f;

    /// <summary>Near enough to the doorway, and off to its far side, for her bubble to be read from round the bed.</summary>
    private static readonly Spot Corridor = new(DoorX + 0.3f, FloorPlan.Foot - 0.35f, 0);
    private static readonly Spot Station = new(-1.3f, -2.75f, 25);
    private static readonly Spot AtTheMachine = new(FloorPlan.EcgCart.X - 0.64f, FloorPlan.EcgCart.Z - 0.5f, 14);
    private static readonly IconShape BubbleTail = new("M5 2 L12 14 L19 2 Z M8 4 L12 11 L16 4 Z M10 5 L12 8 L14 5 Z");

    private static readonly Shape Sheet = new(m => m.Box(Color.Hex(0xFBE3E0), default, new(0.19f, 0.26f, 0.002f)));

    private readonly StaffFigure figure = Staff.Nurse.Standing();
    private readonly SceneObject heldStrip = Sheet.Show("Strip").At(0, -0.22f, -0.022f).Inactive();
    private readonly Channel x, z, heading;

    public WardNurse(ElectrocardiografoController ecgMachine)
    {
        Root = Corridor.Put(figure.Root.Named("Nurse"));
        // Each channel changes one axis and keeps the rest of the position, so x and z can play
        // together without undoing each other, and her height is left alone.
        x = new Channel(value => Root.LocalPosition = Root.LocalPosition with { X = value });
        z = new Channel(value => Root.LocalPosition = Root.LocalPosition with { Z = value });
        heading = new Channel(value => Root.Turned(0, value, 0));
        // Her hair is a bun, so the figure has no cap and this colours only the top and the
        // trousers.
        Array.ForEach(figure.Scrubs, part => part.Material = new Material(Color.Hex(0x45B5AC)));
        figure.Rig[Bone.Hand].With(heldStrip);

        // Must be set before Animator runs, because the Fetching state binds a method of the
        // controller while it is being built. The channels must exist by then too, since Walking
        // reads them.
        Controller = new EnfermeraFakeController
        {
            electrocardiografoController = ecgMachine,
            bocadilloSupervision = Bubble("Game/NurseSupervising").As(out var supervising),
            bocadilloaAyuda = Bubble("Game/NurseHelping").As(out var helping),
        };
        Root.With(supervising, helping).With(Animator(Root.Require<Gait>(), out var courtesy), courtesy, Controller, Skip);
    }

    public SceneObject Root { get; }

    public EnfermeraFakeController Controller { get; }

    public NurseInteractionSkip Skip { get; } = new();

    private static SceneObject Bubble(string term) => new SceneObject("Speech bubble").At(0, 1.92f, 0).Inactive()
        .With(new ElectrodoVCanvas())
        .With(WorldCanvas(units: 330, metres: 0.8f, Column(
            Row(Text(term, Theme.HeadingSize, FontWeight.SemiBold, Tone.Surface).TextAligned(Align.Centre).Growing())
                .Padded(18, 12).Filled(Tone.Primary, Theme.CardRadius),
            Glyph(BubbleTail, Tone.Primary, size: 40)).Spaced(-8).Aligned(Align.Centre)));

    /// <param name="courtesy">Stops her walks short of the players in her way.</param>
    private Animator Animator(Gait gait, out MakesWay courtesy)
    {
        var entrance = new Route(Corridor).Stay(0.5f)
            .WalkTo(Station, (DoorX, FloorPlan.Foot), (DoorX - 0.25f, -2.95f), (0.7f, -2.75f));
        // The waypoint is a fixed floor position, whereas the destination follows the cart, so
        // moving the cart calls for a look at this path.
        var errand = new Route(Station).WalkTo(AtTheMachine, (-1.2f, -1.1f));
        // Read before the route grows: here it is the moment she reaches the machine, and after
        // the next line Seconds also covers the stay and the walk back. The reach and both
        // fetching events are timed from it.
        var arrival = errand.Seconds;
        errand.Stay(1.4f).WalkTo(Station, (-1.2f, -1.1f));

        // Called lets one trigger do two jobs. Leaving Outside spends the trigger, so the state's
        // event sets it again, and it is still pending when Entra ends in Waiting, which then
        // passes to Waving. The trigger named Entra brings her in without the wave. In Fetching,
        // the strip appears 0.7 s after arrival, just as the reach peaks at 1.
        var animator = new Animator(
            new AnimationState("Outside"),
            new AnimationState("Entra", entrance.Seconds)
            {
                Trigger = "Entra",
                From = "Outside",
                Next = "Waiting",
                Tracks = Walking(entrance),
                Events = [(1, SlipInIfTheDoorIsShut)],
            },
            new AnimationState("Called")
            {
                Trigger = Responds,
                From = "Outside",
                Next = "Entra",
                Events = [(0, () => Controller.at.SetTrigger(Responds))],
            },
            new AnimationState("Waiting"),
            new AnimationState("Waving", 2.6f)
            {
                Trigger = Responds,
                From = "Waiting",
                Next = "Waiting",
                Tracks = [(new Channel(value => gait.Waving = value), Curve.Smooth((0, 0), (0.5f, 1), (2, 1), (2.6f, 0)))],
            },
            new AnimationState("Fetching", errand.Seconds)
            {
                Trigger = FetchesStrip,
                From = "Waiting",
                Next = "Waiting",
                Tracks =
                [
                    .. Walking(errand),
                    (new Channel(value => gait.Reaching = value),
                        Curve.Smooth((arrival, 0), (arrival + 0.7f, 1), (arrival + 1.4f, 0.3f))),
                ],
                Events = [(arrival + 0.7f, Controller.MeLlevoElElectro), (arrival + 0.7f, () => heldStrip.Active = true)],
            });
        // These names must match the states above, and each route must be the one that its state
        // plays.
        courtesy = new MakesWay(animator).Along("Entra", entrance).Along("Fetching", errand);
        return animator;
    }

    private (Channel, Curve)[] Walking(Route route) =>
        [(x, route.Of(spot => spot.X)), (z, route.Of(spot => spot.Z)), (heading, route.Of(spot => spot.Heading))];

    /// <summary>
    /// A player who joins late may find the door shut. To the others she came in long ago, so she is simply there.
    /// </summary>
    private void SlipInIfTheDoorIsShut()
    {
        // Runs at chest height from 0.3 outside the room's face of the wall to 0.5 inside it. A
        // shut leaf blocks it, while an open one has swung into the room and clear of the middle.
        // On a hit, the state jumps to its end, which puts her at her station.
        var throughTheDoorway = new Ray(new Vector3(DoorX, 1, FloorPlan.Foot - 0.3f), Vector3.Forward);
        if (Root.App.Physics.Cast(throughTheDoorway, 0.8f, Layers.SceneryMask) is not null)
            Controller.at.Play(null, normalizedTime: 1);
    }
}
