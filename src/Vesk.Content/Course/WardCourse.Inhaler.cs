using Vesk.Content.Interactions;
using Vesk.Content.Models.Instruments;
using Vesk.Content.Models.People;
using Vesk.Engine.Animation;
using Vesk.Game.Exercises.Patients;
using Vesk.Game.Interactions;
using Vesk.Hands.Mechanisms;
using static Vesk.Content.Interactions.Handling;
using static Vesk.Content.Interactions.Questions;
using static Vesk.Game.Exercises.UT6Data;

namespace Vesk.Content.Course;

// Giving a puff through a spacer. Each task has its own inhaler and spacer, which take over from those of the task before.
public sealed partial class WardCourse
{
    private SceneObject[] Inhaler()
    {
        var trolley = ward.Trolley;
        var (unshaken, shaken, worn) = (Inhalers.Inhaler(), Inhalers.Inhaler(), Inhalers.Worn());
        var (spacer, assembled, putBack) = (Inhalers.Spacer().Object, Inhalers.Assembled(), Inhalers.Assembled().Object);
        trolley.Spacer.With(spacer.Inactive(), putBack.Inactive());

        // The mask comes and goes with the worn spacer, on the face of whichever toddler is in the bed.
        var masks = ward.Patient.OnEach(PatientAnchor.Face, WearsMask, Inhalers.WornMask);
        worn.Object.Add(new PropGroupController { relatedProps = masks });

        return
        [
            overTrolley.Hold(Objects(29, selectMissing: false, Lay(TrayItems.ForInhaler(), trolley.Tray))),
            Touch(30, trolley.Inhaler, radius: 0.1f, shown: unshaken.Object)
                .When(Interaction.State.Hidden, Hide(spacer))
                .When(Interaction.State.Visible, Show(spacer))
                .OnceUsable(Show(spacer))
                .OnceDone(Hide(unshaken.Object)),
            Place(31, Shaking(shaken), trolley.Inhaler, trolley.Spacer, assembled.Object, radius: 0.12f, assembled.Centre)
                .OnceUsable(Show(spacer))
                .OnceDone(Hide(spacer, assembled.Object)),
            Place(32, Inhalers.Assembled(), trolley.Spacer, ward.Patient.On(PatientAnchor.Face, SpacerSeat), worn.Object, 0.16f,
                new(0, -0.055f, 0.13f)),
            PushButton(33, worn.Canister, Axis.NegY, radius: 0.08f).StartingVisible()
                .OnceDone(worn.Controller.TriggerInhaladorAnimation, ward.Monitor.Controller.SetFinalVitalConstantsValue),
            overBed.Hold(OneOf(34)).OnceDone(Hide(worn.Object), Show(putBack)),
            overOutlet.Hold(OneOf(36)),
        ];
    }

    /// <summary>
    /// A child of about four or more seals the lips round the spacer's mouthpiece; a younger one cannot, and breathes
    /// through a face mask on it.
    /// </summary>
    private static bool WearsMask(Genero patient) => patient is Genero.ChicaInfante or Genero.ChicoInfante;

    private static Vector3 SpacerSeat(Genero patient) => WearsMask(patient) ? Vector3.Zero : Inhalers.OnMouthpiece;

    /// <summary>Puts each item on its place, out of sight until its question says whether it is there.</summary>
    private static IEnumerable<SceneObject> Lay(IEnumerable<Prop> items, SceneObject[] places) =>
        places.Zip(items, (place, item) => place.With(item.Object.Inactive()).Children[^1]);

    /// <summary>Has an item jump up and shake as it appears.</summary>
    private static Prop Shaking(Prop item)
    {
        var height = new Channel(value => item.Object.At(0, value, 0));
        var shake = Curve.Smooth([.. Enumerable.Range(0, 11).Select(i => (i * 0.1f, i is 0 or 10 ? 0 : 0.05f + i % 2 * 0.07f))]);
        var animator = new Animator(new AnimationState("Shaking", 1) { Tracks = [(height, shake)] });
        return item with { Object = new SceneObject(item.Object.Name).With(animator).With(item.Object) };
    }
}
