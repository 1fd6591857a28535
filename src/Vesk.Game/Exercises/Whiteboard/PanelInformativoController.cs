/*
 * Drives the whiteboard of an exercise. InitialSetup has to run first: it stores the exercise,
 * fills in the texts, draws the current step and then listens to UT6GC.currentStep. From there
 * each change of that value goes through StepChanged, which hides the parts that depend on the
 * step and lets NewStep or ExerciseEnded show theirs. The step buttons only call the game
 * controller, so the board moves on when the step value does. Both exits put up a Processing
 * pop-up before they call the lobby or scene manager.
 */
using Vesk.Engine.Localization;
using Vesk.Engine.UI;
using Vesk.Game.Core;
using Vesk.Game.Online;
using static Vesk.Game.Core.Localization.VeskLocalizationManager;
using static Vesk.Game.Core.PopUps.VeskPopUpManager;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Exercises.Whiteboard;

/// <summary>The whiteboard: the case, the step, help with it, the grades and the ways out. It follows the session's step.</summary>
public sealed partial class PanelInformativoController : Component
{
    public required UT6GameController UT6GC;
    public SceneObject voiceChatMutedIcon = null!;
    public Label ejNumberText = null!;
    public LocalizedText enunciateText = null!;
    public Label stepNumberText = null!;
    public SceneObject showSolutionsButton = null!;
    public SceneObject resolveStepButton = null!;
    public SceneObject solutionsListPanel = null!;
    public required Template solutionLabelPrefab;
    public SceneObject solutionListContent = null!;
    public SceneObject endEjButton = null!;
    public SceneObject backToLobbyButton = null!;
    public SceneObject solutionsText = null!;
    public SceneObject puntuationsText = null!;
    public Label totalPuntuationNumber = null!;
    public ScrollView scrollPanel = null!;

    private UT6Data.Ejercicio currentEjInfo = new();

    private static VeskLobbyManager Lobby => VeskM.S.VeskLobby;

    private static PlayerInfo LocalPlayer => VeskM.S.VeskPlayer.GetPlayerInfo();

    private static bool IsOffline => LocalPlayer.connection == PlayerConnection.Offline;

    public void InitialSetup(UT6Data.Ejercicio ej)
    {
        SetBackToLobbyButton();
        // StepChanged reads the pasos of this exercise, so it is stored before that call below.
        currentEjInfo = ej;
        // Ids count from zero: id 0 is shown as "1", while its text is looked up under the key
        // "0".
        ejNumberText.Text = $"{ej.id + 1}";
        VeskM.S.VeskLocalization.SetLocalizeKey(enunciateText, localizationTables.Ejercicios, $"{ej.id}");
        ShowMutedIcon();
        // Draws the step that is already running, so a board set up in mid-exercise need not wait
        // for the next change.
        StepChanged(UT6GC.currentStep.Value);
        UT6GC.currentStep.Changed += StepChangeEvent;
    }

    public void ShowStepSolutions() => UT6GC.ShowStepSolutionsServerRpc();

    public void ResoStepButtonClicked() => UT6GC.ResolveCurrentStep();

    /// <summary>The polls then take everyone back, and the pop-up goes with the scene.</summary>
    public void GoBackToLobbyButtonClicked()
    {
        // Goes up before the request, because ReportFailure replaces whichever pop-up is current.
        VeskM.S.VeskPopUp.ShowPopUpPanel(PopUpType.Processing, "GoingBackToLobby");
        Lobby.ResetLobyGameStartedKey(onError: ReportFailure);
    }

    public void GoBackToMainMenuButtonClicked()
    {
        VeskM.S.VeskPopUp.ShowPopUpPanel(PopUpType.Processing, "ExitingGame");
        if (IsOffline)
            VeskM.S.VeskScene.LoadConnectionOptions();
        else
            LeaveLobby();
    }

    public void SwitchVoiceChat()
    {
        VeskM.S.VeskChat.SwitchVoiceChat();
        // Read after the switch, so that the icon shows the new setting and not the old one.
        ShowMutedIcon();
    }

    private static void LeaveLobby()
    {
        if (Lobby.PlayerIsHost())
            Lobby.CloseLobby(ReportFailure);
        else
            Lobby.LeaveLobby(ReportFailure);
    }

    private static void ReportFailure(object failure) =>
        VeskM.S.VeskPopUp.ReplaceCurrentPopUpPanel(PopUpType.Error, "LobbyConnectionFailed");

    /// <summary>
    /// The offline test comes first, so the lobby is not asked for its host when there is no
    /// connection.
    /// </summary>
    private void SetBackToLobbyButton() => backToLobbyButton.Active = !IsOffline && Lobby.PlayerIsHost();

    private void ShowMutedIcon() => voiceChatMutedIcon.Active = !VeskM.S.VeskChat.voiceChatEnabled;

    private void StepChangeEvent(int previousValue, int newValue) => StepChanged(newValue);

    private void StepChanged(int indicePaso)
    {
        // Everything that depends on the step goes off first, so each branch only names what it
        // shows. Neither branch shows solutionsListPanel again, so a list opened for one step
        // closes with it.
        SetActive(
            false, solutionsListPanel, showSolutionsButton, resolveStepButton, solutionsText, puntuationsText, totalPuntuationNumber.Object);
        // Steps count from zero, and a step equal to the count means the end. With three pasos, 0
        // to 2 are shown as "1" to "3", and 3 ends the exercise.
        if (indicePaso < currentEjInfo.pasos.Count)
            NewStep(indicePaso);
        else
            ExerciseEnded();
    }

    private void NewStep(int stepIndex)
    {
        stepNumberText.Text = $"{stepIndex + 1}";
        SetActive(true, showSolutionsButton, resolveStepButton, solutionsText);
    }

    private void ExerciseEnded() => SetActive(true, puntuationsText, totalPuntuationNumber.Object, endEjButton);

    private static void SetActive(bool active, params ReadOnlySpan<SceneObject> parts)
    {
        foreach (var part in parts)
            part.Active = active;
    }
}
