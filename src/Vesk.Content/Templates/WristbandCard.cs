/*
 * Shows a temporary card with the patient's name and age at a given place. Show builds the card,
 * adds it to the open scenes and schedules its removal; OfThePatient supplies the texts for the
 * patient's gender.
 */
using Vesk.Content.Interface;
using Vesk.Engine.UI;
using Vesk.Game.Devices;
using Vesk.Game.Exercises;
using Vesk.Game.Exercises.Patients;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Content.Templates;

/// <summary>What is printed on the patient's wristband, large enough to read, for a few seconds.</summary>
public static class WristbandCard
{
    private const float Seconds = 7;

    /// <summary>
    /// Each call makes a new card with its own timer, so calls in quick succession leave several
    /// cards standing.
    /// </summary>
    public static void Show(UT6GameController session, Vector3 at)
    {
        var content = Column(
                Caption("Game/Wristband"),
                Title().Shrinking().With(OfThePatient(session, "PatientName")),
                Body().With(OfThePatient(session, "PatientAge")))
            .Padded(Theme.Gap).Spaced(2).Filled(Tone.Surface, Theme.CardRadius).Bordered(Tone.Primary);
        var card = WorldCanvas(units: 250, metres: 0.42f, content).Named("Wristband card").At(at)
            .Its<Canvas>(canvas => canvas.PixelsPerUnit = 2).With(new ElectrodoVCanvas());

        session.App.Scenes.Add(card);
        // The session runs the timer, as this class is static and has no object of its own.
        session.CallLater(card.Destroy, Seconds);
    }

    /// <summary>
    /// Lists one term for each gender, made of the key and the value's name, so every value of
    /// Genero needs a matching term for both "PatientName" and "PatientAge".
    /// </summary>
    private static GenderBasedPatientData OfThePatient(UT6GameController session, string key) => new()
    {
        UT6GC = session,
        gendersValues = [.. Enum.GetValues<UT6Data.Genero>().Select(each => new GenderBasedPatientData.GenderValue(each, $"{key}{each}"))],
    };
}
