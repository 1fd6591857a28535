using Vesk.Engine.Animation;
using static Vesk.Game.Exercises.UT6Data;

namespace Vesk.Game.Exercises.Patients;

/// <summary>Chooses the patient in the bed, the bed's position and the clothing of the torso. Each peer runs its own.</summary>
public sealed class PatientController : Component
{
    public required SceneObject MalePatient;
    public required SceneObject FemalePatient;
    public required SceneObject BoyPatient;
    public required SceneObject GirlPatient;
    public required SceneObject LittleBoyPatient;
    public required SceneObject LittleGirlPatient;
    public Posicion currentPosition;
    public string animatorPositionIndexName = "PositionIndex";
    public Animator[] characterAnimators = [];

    /// <summary>The bed's animator.</summary>
    public Animator? camillaAnimator;

    public PrendaTorsoActiveself[] prendasTorso = [];

    /// <summary>A patient who has no model is logged and leaves the bed empty; the rest of the set-up goes on.</summary>
    public void SetUpPatient(Ejercicio ejercicio)
    {
        if (!Enum.IsDefined(ejercicio.genero))
            Log.Error($"Exercise {ejercicio.id} asks for patient {ejercicio.genero}, and there is no such patient.");

        ChangePatientType(ejercicio.genero);
        ChangePosition(Posicion.Supino);
        ChangePatientClothing(ejercicio.vestiduraInicial);
    }

    public void ChangePatientType(Genero type)
    {
        // Found first: whatever hangs from the last patient is about to be hidden with them.
        var attachments = App.Scenes.FindAll<CharacterBasedParent>();
        MalePatient.Active = type == Genero.Hombre;
        FemalePatient.Active = type == Genero.Mujer;
        BoyPatient.Active = type == Genero.Chico;
        GirlPatient.Active = type == Genero.Chica;
        LittleBoyPatient.Active = type == Genero.ChicoInfante;
        LittleGirlPatient.Active = type == Genero.ChicaInfante;
        if (!Enum.IsDefined(type))
            return;

        foreach (var attachment in attachments.Union(App.Scenes.FindAll<CharacterBasedParent>()))
            attachment.InitSocketEnparentation(type);
    }

    public void ChangePosition(Posicion position)
    {
        foreach (var animator in characterAnimators)
            animator.SetInteger(animatorPositionIndexName, (int)position);
        camillaAnimator?.SetInteger(animatorPositionIndexName, (int)position);
        currentPosition = position;
    }

    public void ChangePosition(int position) => ChangePosition((Posicion)position);

    public void ChangePatientClothing(Vestidura cloth)
    {
        foreach (var garment in prendasTorso)
            garment.prenda.Active = garment.activeSelf == (cloth == Vestidura.Completo);
    }

    public void ChangePatientClothing(int cloth) => ChangePatientClothing((Vestidura)cloth);

    /// <param name="activeSelf">Whether it shows on a clothed patient. Uncovering the torso turns this round.</param>
    public sealed record PrendaTorsoActiveself(bool activeSelf, SceneObject prenda);
}
