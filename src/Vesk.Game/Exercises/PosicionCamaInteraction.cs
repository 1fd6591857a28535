/*
 * Turns the answer to a panel question into a bed position. A correct click, or the server's
 * preselection, goes out as a request that stores the position in the replicated selectedOption;
 * when the interaction reaches its done state, that value is applied to the patient.
 */
using Vesk.Game.Exercises.Patients;
using Vesk.Game.Interactions.Panels;
using Vesk.Net;
using static Vesk.Game.Exercises.UT6Data;

namespace Vesk.Game.Exercises;

/// <summary>Asks for the position of the bed, and moves it there. Option k of its question stands for position k.</summary>
public sealed class PosicionCamaInteraction : ButtonPanelInteraction
{
    private static readonly Request<PosicionCamaInteraction, Posicion> setSelectedOption =
        new(1376212927, Wire.Enum<Posicion>(), static (self, option, _) => self.selectedOption.Value = option);

    /// <summary>Only a correct answer changes it.</summary>
    public readonly Replicated<Posicion> selectedOption = new(Wire.Enum<Posicion>());

    public void SetSelectedOptionServerRpc(Posicion option)
    {
        // Drops numbers that name no position, such as the -1 that SelectFirstCorrectOption passes
        // when there is no question or no correct option.
        if (Enum.IsDefined(option))
            setSelectedOption.Send(this, option);
    }

    public override void InitPanel(PanelData data)
    {
        base.InitPanel(data);
        // Gives selectedOption a right position from the start, since the step machine can
        // complete an interaction without any click.
        if (IsServer)
            SelectFirstCorrectOption();
    }

    public void SelectFirstCorrectOption() =>
        SetSelectedOptionServerRpc((Posicion)(panelData?.options.FindIndex(option => option.isCorrect) ?? -1));

    public override void OnButtonClick(bool value, int buttonID)
    {
        if (panelData?.options[buttonID].isCorrect == true)
            SetSelectedOptionServerRpc((Posicion)buttonID);
        base.OnButtonClick(value, buttonID);
    }

    protected override void StateDone()
    {
        base.StateDone();
        App.Scenes.FindFirst<PatientController>()?.ChangePosition(selectedOption.Value);
    }
}
