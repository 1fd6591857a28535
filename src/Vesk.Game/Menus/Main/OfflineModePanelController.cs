using Vesk.Engine.UI;
using Vesk.Game.Core;
using Vesk.Game.Menus.Pickers;
using static Vesk.Game.Core.Localization.VeskLocalizationManager;

namespace Vesk.Game.Menus.Main;

/// <summary>Sets up an exercise to be played alone.</summary>
public sealed class OfflineModePanelController : MainMenusPanel
{
    public MainMenuExerciseSelectionlWindowController mmeswc = null!;
    public Label selectedOfflineExerciseText = null!;
    public Label selectedOfflineExerciseStatement = null!;
    public PlayerConnectionParametersController parameters = null!;

    public override void Init()
    {
        mmeswc.Hide();
        SetSelectedExerciseValue();
    }

    public void StartOfflineBtn()
    {
        if (!CheckForm())
            return;

        // The record may hold the spectator role, which this panel does not offer.
        parameters.SetPlayerRol(parameters.locClientRolSelector.Dropdown.Value);
        mmcc.StartOffline(UserName);
    }

    public void SetSelectedExerciseValue()
    {
        var id = VeskM.S.VeskPlayer.GetOfflineExercise();
        selectedOfflineExerciseText.Text = $"{id + 1}";
        selectedOfflineExerciseStatement.ShowTerm(localizationTables.Ejercicios, id);
    }

    public void OpenExerciseSelectionPanel() => mmeswc.Show();

    public void SelectOfflineExercise(int taskID)
    {
        VeskM.S.VeskPlayer.SetOfflineExercise(taskID);
        mmeswc.Hide();
        Log.Info($"Offline exercise: {taskID}");
        SetSelectedExerciseValue();
    }
}
