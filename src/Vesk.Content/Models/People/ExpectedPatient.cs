using Vesk.Game.Exercises;

namespace Vesk.Content.Models.People;

/// <summary>
/// Has the coming exercise's patient meshed while the rest of the ward is being set up. The patient is chosen only
/// when the session starts, and meshing one takes longer than anything else in the load.
/// </summary>
public sealed class ExpectedPatient(PatientBed bed) : Component
{
    protected override void OnCreate()
    {
        if (UT6GameController.ExpectedExercise() is { } exercise)
            bed.MeshAhead(exercise.genero);
    }
}
