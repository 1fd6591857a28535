using Vesk.Engine.UI;
using Vesk.Game.Exercises;
using static Vesk.Game.Core.Localization.VeskLocalizationManager;

namespace Vesk.Game.Menus.Pickers;

/// <summary>An exercise in either picker. Exactly one of its two parents is set.</summary>
public sealed class LobbyExerciseLabelController : Component
{
    public LobbyExerciseSelectionlWindowController? parentLobbyController;
    public MainMenuExerciseSelectionlWindowController? parentMainMenuController;
    public UT6Data.Ejercicio thisLabelExercise = null!;
    public Label exerciseID = null!;
    public Label exerciseDescription = null!;

    public void SetExerciseLabelValues(UT6Data.Ejercicio exercise)
    {
        thisLabelExercise = exercise;
        SetLabelUIData();
    }

    public void SetLabelUIData()
    {
        exerciseID.Text = $"{thisLabelExercise.id + 1}";
        exerciseDescription.ShowTerm(localizationTables.Ejercicios, thisLabelExercise.id);
    }

    public void SelectExercise()
    {
        parentLobbyController?.SelectExercise(thisLabelExercise);
        parentMainMenuController?.SelectExercise(thisLabelExercise);
    }
}
