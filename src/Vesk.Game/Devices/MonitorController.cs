/*
 * Feeds an exercise's vital signs to the monitor, setting each trace's rate together with its
 * label. InitialSetup stores the exercise that the later calls read, then either turns the screen
 * on with the initial values or leaves that to a later EncenderMonitor.
 * SetFinalVitalConstantsValue moves the display on to the exercise's final figures.
 */
using Vesk.Engine.UI;
using Vesk.Game.Exercises;
using Vesk.Game.Exercises.Patients;

namespace Vesk.Game.Devices;

/// <summary>The bedside monitor. Each player runs their own from their own copy of the exercise.</summary>
public sealed class MonitorController : Component
{
    public required CardiogramaController FCC;
    public required Label FCValue;
    public required CardiogramaController BPC;
    public required Label BPValue;
    public required CardiogramaController SPO2C;
    public required Label SPO2Value;
    public required CardiogramaController FRC;
    public required Label FRValue;
    public required Label TCValue;
    public required SceneObject UI;
    public required PropGroupController pulsioximetroGP;
    public required SceneObject cablePulsioximetro;
    public UT6Data.Ejercicio currentEj = new();

    /// <summary>Where the student is to put the oximeter on, the monitor waits for that.</summary>
    public void InitialSetup(UT6Data.Ejercicio ej)
    {
        currentEj = ej;
        pulsioximetroGP.Object.Active = cablePulsioximetro.Active = !ej.pulsioximetroInicio;
        if (!ej.pulsioximetroInicio)
            EncenderMonitor();
    }

    public void EncenderMonitor()
    {
        UI.Active = true;
        SetearConstantesVitalesIniciales();
    }

    public void SetearConstantesVitalesIniciales()
    {
        SetFC(currentEj.FCInicial);
        SetBP(currentEj.BP);
        SetSPO2(currentEj.SPO2Inicial);
        SetFR(currentEj.FRInicial);
        SetTC(currentEj.TC);
    }

    /// <summary>
    /// Blood pressure and temperature are not touched and keep what they show.
    /// </summary>
    public void SetFinalVitalConstantsValue()
    {
        SetSPO2(currentEj.SPO2Final);
        SetFC(currentEj.FCFinal);
        SetFR(currentEj.FRFinal);
    }

    public void SetFC(float value) => Show(FCC, FCValue, value);

    public void SetSPO2(float value) => Show(SPO2C, SPO2Value, value);

    public void SetFR(float value) => Show(FRC, FRValue, value);

    public void SetTC(float value) => TCValue.Text = value.ToString();

    /// <summary>The trace runs at the systolic figure, and lies flat if there is none.</summary>
    public void SetBP(string text)
    {
        // Takes the part before the slash, so "120/80" gives 120; text without a slash is parsed
        // whole. IsFinite turns away NaN and infinities, which TryParse can accept.
        var isNumber = float.TryParse(text.Split('/')[0], out var systolic) && float.IsFinite(systolic);
        if (!isNumber)
            Log.Error($"Exercise {currentEj.id}: the blood pressure '{text}' is not a number.");

        BPC.frecuencia = isNumber ? systolic : 0;
        // The label shows the text as it came, even when the trace goes flat.
        BPValue.Text = text;
    }

    /// <summary>
    /// One number serves as both the reading and the cycles a minute, so a saturation of 98 also
    /// runs its trace at 98.
    /// </summary>
    private static void Show(CardiogramaController trace, Label label, float value) =>
        (trace.frecuencia, label.Text) = (value, value.ToString());
}
