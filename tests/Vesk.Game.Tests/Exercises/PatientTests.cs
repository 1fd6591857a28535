/*
 * Checks the patient bed by reading back the geometry it shows. The constructor builds a world, an
 * app and one bed per test; SetUp then applies an exercise through the bed's controller and steps
 * the world once, so that positions read afterwards belong to the new patient. Skin works out
 * where skinned vertices lie in the world, which lets a test compare arms and blankets with the
 * mattress. Disposing the fixture disposes the world.
 */
using Vesk.Content.Models.People;
using Vesk.Engine.Physics;
using Vesk.Game.Exercises.Patients;
using static Vesk.Game.Exercises.UT6Data;

namespace Vesk.Game.Tests.Exercises;

public sealed class PatientTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestApp game;
    private readonly PatientBed bed;
    /// <summary>
    /// Resolved once, before any patient is set up, so the tests rely on these objects staying
    /// valid when the patient or the bed position changes.
    /// </summary>
    private readonly Dictionary<PatientAnchor, SceneObject> on;

    public PatientTests()
    {
        game = world.Add();
        bed = game.Read(() => new PatientBed());
        on = Enum.GetValues<PatientAnchor>().ToDictionary(anchor => anchor, bed.On);
        game.App.Scenes.Add(bed.Root);
    }

    public static TheoryData<Genero> Everyone => [.. Enum.GetValues<Genero>()];

    /// <summary>
    /// A direct child counts as a patient when it is active and its name parses as a Genero, which
    /// leaves out children such as the bed. TryParse also accepts numeric text, so a child named
    /// "1" would be counted.
    /// </summary>
    private IEnumerable<string> PatientsShown =>
        bed.Root.Children.Where(child => child.Active && Enum.TryParse<Genero>(child.Name, out _)).Select(child => child.Name);

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(Everyone))]
    public void The_chosen_patient_rises_with_the_bed_and_never_sinks_into_it(Genero patient)
    {
        SetUp(new Ejercicio { genero = patient });
        Assert.Equal([patient.ToString()], PatientsShown);
        var lying = on[PatientAnchor.Face].Position;
        var backrest = bed.Root.Find("Bed/Backrest")!;

        game.Do(() => bed.Controller.ChangePosition(Posicion.FowlerAlto));
        // Ten samples 0.3 s apart follow the skin while the backrest is moving, and not only once
        // it has come to rest.
        for (var moment = 0; moment < 10; moment++)
        {
            var overTheMattress = Skin("Arms").Concat(Skin("Blanket")).Where(point => MathF.Abs(point.X) < Bed.HalfWidth - 0.04f);
            // A point has to clear both the level of the hinge and the backrest, which is measured
            // in its own space so that the check follows the tilt. Both allow 0.002 of sinking in.
            Assert.All(overTheMattress, point =>
                Assert.True(point.Y > Bed.Hinge.Y - 0.002f && backrest.ToLocal(point).Y > -0.002f));
            world.Run(0.3);
        }

        // The backrest turns by -75 degrees about X, and the angle reads back between 0 and 360,
        // hence 285.
        Assert.Equal(360 - 75, backrest.LocalEulerAngles.X, 0.01f);
        Assert.True(on[PatientAnchor.Face].Position.Y > lying.Y + 0.2f);
    }

    [Theory]
    [InlineData(Genero.Hombre)]
    [InlineData(Genero.Mujer)]
    public void An_uncovered_adult_has_the_leads_in_their_places_and_the_bed_blocks_none(Genero patient)
    {
        SetUp(new Ejercicio { genero = patient, vestiduraInicial = Vestidura.TorsoDescubierto });
        Vector3 At(PatientAnchor anchor) => on[anchor].Position;

        // The patient's left is the bed's +X, and the head is towards +Z.
        float[] acrossTheChest = [.. Enumerable.Range(0, 6).Select(lead => At(PatientAnchor.V1 + lead).X)];
        // Sorting changes nothing only if X never falls from V1 to V6. Adding the lead number to
        // V1 relies on the six being consecutive in PatientAnchor.
        Assert.Equal(acrossTheChest.Order(), acrossTheChest);
        Assert.Equal(-At(PatientAnchor.V2).X, At(PatientAnchor.V1).X, 0.001f);
        Assert.True(At(PatientAnchor.V4).Z < At(PatientAnchor.V2).Z - 0.03f);
        Assert.Equal(At(PatientAnchor.V4).Z, At(PatientAnchor.V6).Z, 0.001f);
        Assert.True(At(PatientAnchor.RightArm).X < 0 && At(PatientAnchor.RightLeg).X < 0);
        Assert.True(At(PatientAnchor.LeftArm).X > 0 && At(PatientAnchor.LeftLeg).X > 0);
        // The blanket's smallest Z is its edge nearest the feet, and the leg lead has to lie more
        // than 0.05 beyond it.
        Assert.True(At(PatientAnchor.LeftLeg).Z < Skin("FoldedBlanket").Min(point => point.Z) - 0.05f);

        var eye = new Vector3(1, 1.6f, -1.4f);
        // Each ray ends at its anchor, so only something between the eye and the anchor can be
        // hit.
        Assert.All(on.Values, anchor => Assert.Null(game.Read(() =>
            game.App.Physics.Cast(new Ray(eye, (anchor.Position - eye).Normalized), Vector3.Distance(eye, anchor.Position)))));

        game.Do(() => bed.Controller.ChangePatientClothing(Vestidura.Completo));
        Assert.Equal(["Gown"], bed.Root.SelfAndDescendants(includeInactive: false).Select(each => each.Name)
            .Intersect(["Gown", "Torso"]));
    }

    [Fact]
    public void A_patient_who_does_not_exist_is_logged_with_the_exercise_and_leaves_the_bed_empty()
    {
        game.ExpectError("Exercise 12");
        // Moves the bed away from Supino first, so that finding Supino at the end proves a reset.
        game.Do(() => bed.Controller.ChangePosition(Posicion.Fowler));

        SetUp(new Ejercicio { id = 12, genero = (Genero)9 });

        Assert.True(game.HasLogged("Exercise 12"));
        Assert.Empty(PatientsShown);
        Assert.Equal(Posicion.Supino, bed.Controller.currentPosition);
    }

    [Fact]
    public void Prop_groups_follow_their_own_object()
    {
        // Both start opposite to what the active group gives them, so each controller has to act
        // for the first check to pass.
        var (cable, cover) = (new SceneObject("Cable").Inactive(), new SceneObject("Cover"));
        var group = game.App.Scenes.Add(new SceneObject("Group").With(
            new PropGroupController { relatedProps = [cable] },
            new ComplexPropGroupController { relatedProps = [new(activeSelf: false, cover)] }));
        Assert.Equal((true, false), (cable.Active, cover.Active));

        game.Do(() => group.Active = false);
        Assert.Equal((false, true), (cable.Active, cover.Active));
    }

    private void SetUp(Ejercicio exercise)
    {
        game.Do(() => bed.Controller.SetUpPatient(exercise));
        world.Step();
    }

    /// <summary>Where the vertices of a part that is shown are in the world, as the renderer would place them.</summary>
    private Vector3[] Skin(string part)
    {
        var renderer = bed.Root.GetAllBelow<MeshRenderer>().Single(each => each.Object.Name == part);
        var (bones, meshToBone) = renderer.Skeleton!;
        // Goes from mesh space to bone space, then to the world through the bone's current pose. A
        // Blend of 0 below takes the first bone's result alone, and 1 the second's.
        Vector3 OnBone(Vertex vertex, int bone) => bones[bone].ToWorld(Vector3.Transform(vertex.Position, meshToBone[bone]));

        // With no vertices, the checks over all points would pass without testing anything.
        Assert.NotEmpty(renderer.Mesh.Vertices);
        return [.. renderer.Mesh.Vertices.Zip(renderer.Mesh.Weights!, (vertex, weight) =>
            Vector3.Lerp(OnBone(vertex, weight.First), OnBone(vertex, weight.Second), weight.Blend))];
    }
}
