using Vesk.Engine.Animation;
using Vesk.Game.Exercises;
using Vesk.Game.Exercises.Patients;
using static Vesk.Game.Exercises.UT6Data;

namespace Vesk.Content.Models.People;

/// <summary>The bed with all six patients in it, of whom the controller shows one.</summary>
public sealed class PatientBed
{
    private readonly Dictionary<Genero, Patient> patients =
        PatientModel.All.ToDictionary(model => model.Key, model => model.Value.Build(model.Key.ToString()));

    public PatientBed()
    {
        var bed = Bed.Build();
        Controller = new PatientController
        {
            MalePatient = patients[Genero.Hombre].Root,
            FemalePatient = patients[Genero.Mujer].Root,
            BoyPatient = patients[Genero.Chico].Root,
            GirlPatient = patients[Genero.Chica].Root,
            LittleBoyPatient = patients[Genero.ChicoInfante].Root,
            LittleGirlPatient = patients[Genero.ChicaInfante].Root,
            characterAnimators = [.. patients.Values.Select(patient => patient.Root.Require<Animator>())],
            camillaAnimator = bed.Require<Animator>(),
            prendasTorso = [.. patients.Values.SelectMany(patient => patient.Garments)],
        };
        Root = new SceneObject("Patient").With(Controller).With([bed, .. patients.Values.Select(patient => patient.Root)]);
    }

    public SceneObject Root { get; }

    public PatientController Controller { get; }

    /// <summary>
    /// Starts meshing the patient of the exercise about to be played, if it is known, while the rest of the ward is still
    /// being built. The patient is chosen only when the session starts, and meshing one takes longer than all the rest.
    /// </summary>
    public static void MeshAhead(Application app)
    {
        if (UT6GameController.ExpectedExercise() is { } exercise)
            PatientModel.All.GetValueOrDefault(exercise.genero)?.MeshAhead(app);
    }

    /// <summary>
    /// A new object in the scene that moves onto an anchor of whichever patient is chosen. Keep it active, and switch what
    /// is put under it.
    /// </summary>
    public SceneObject On(PatientAnchor anchor) => Holder(anchor, patient => patients[patient].Anchors[anchor]);

    /// <summary>Such an object, which stands off the anchor by what suits each patient, in the anchor's space.</summary>
    public SceneObject On(PatientAnchor anchor, Func<Genero, Vector3> offset) => Holder(anchor, patient =>
    {
        var seat = new SceneObject($"{anchor} seat").At(offset(patient));
        patients[patient].Anchors[anchor].With(seat);
        return seat;
    });

    /// <summary>
    /// Hangs a part of its own on the anchor of each patient that <paramref name="wears"/> it, where only the patient who
    /// is shown shows it. Returns the parts, each inactive.
    /// </summary>
    public SceneObject[] OnEach(PatientAnchor anchor, Func<Genero, bool> wears, Func<SceneObject> part) =>
    [
        .. patients.Where(patient => wears(patient.Key)).Select(patient =>
        {
            var made = part().Inactive();
            patient.Value.Anchors[anchor].With(made);
            return made;
        }),
    ];

    private SceneObject Holder(PatientAnchor anchor, Func<Genero, SceneObject> parentOf)
    {
        var holder = new SceneObject($"On{anchor}").At(Bed.Hinge).With(new CharacterBasedParent
        {
            characterTypesAndParentTransforms = [.. patients.Keys.Select(patient =>
                new CharacterBasedParent.CharacterTypeAndParentTransform(patient, parentOf(patient)))],
        });
        Root.With(holder);
        return holder;
    }
}
