using Vesk.Engine.UI;
using Vesk.Game.Core;
using Vesk.Game.Exercises;
using Vesk.Game.Menus.Lobbies;
using Vesk.Game.Menus.Main;

namespace Vesk.Game.Menus.Pickers;

/// <summary>Lists the exercises that match a filter. It keeps no selection: the choice goes to its owner.</summary>
public abstract class ExerciseSelectionWindow : Component
{
    public Template lobbyExerciseLabelPrefab = null!;
    public SceneObject lobbyExercisesParent = null!;
    public readonly List<SceneObject> instantiatedExerciseLabels = [];
    public InputField exerciseFilterField = null!;
    public SceneObject nothingFoundHint = null!;

    public void Show()
    {
        Object.Active = true;
        Init();
    }

    public void Hide() => Object.Active = false;

    public void Init()
    {
        ClearInstantiadedExerciseLabelsList();
        FilterExercises();
    }

    public void ClearInstantiadedExerciseLabelsList() => Rows.Clear(instantiatedExerciseLabels);

    public void FilterExercises() => InstantiateLobbyExercises(VeskM.S.UT6DataM.FilterExercise(exerciseFilterField.Value));

    public void InstantiateLobbyExercises(OrderedDictionary<int, UT6Data.Ejercicio> exercises)
    {
        ClearInstantiadedExerciseLabelsList();
        foreach (var exercise in exercises.Values)
            InstantiateExerciseLabel(exercise);
        nothingFoundHint.Active = instantiatedExerciseLabels.Count == 0;
    }

    public void InstantiateExerciseLabel(UT6Data.Ejercicio exercise)
    {
        var row = Rows.Add<LobbyExerciseLabelController>(
            instantiatedExerciseLabels, lobbyExerciseLabelPrefab, lobbyExercisesParent, $"Exercise {exercise.id + 1}");
        row.parentLobbyController = this as LobbyExerciseSelectionlWindowController;
        row.parentMainMenuController = this as MainMenuExerciseSelectionlWindowController;
        row.SetExerciseLabelValues(exercise);
    }

    public abstract void SelectExercise(UT6Data.Ejercicio exercise);
}

/// <summary>The host's picker. It stays open until the lobby has accepted the choice.</summary>
public sealed class LobbyExerciseSelectionlWindowController : ExerciseSelectionWindow
{
    public required LobbyCanvasController lcc;

    public override void SelectExercise(UT6Data.Ejercicio exercise) => lcc.SetThisLobbyExercise(exercise);
}

/// <summary>The offline panel's picker.</summary>
public sealed class MainMenuExerciseSelectionlWindowController : ExerciseSelectionWindow
{
    public required OfflineModePanelController ompc;

    public override void SelectExercise(UT6Data.Ejercicio exercise) => ompc.SelectOfflineExercise(exercise.id);
}
