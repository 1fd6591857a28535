using Vesk.Engine.Input;
using Vesk.Game.Core;
using Vesk.Game.Devices;
using Vesk.Game.Exercises.Patients;
using Vesk.Game.Exercises.Whiteboard;
using Vesk.Game.Interactions;
using Vesk.Game.Interactions.Panels;
using Vesk.Game.Players;
using Vesk.Net;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Exercises;

/// <summary>
/// Runs the exercise. Every peer sets the room up for it and grades its own player; the host drives the steps.
/// It must spawn before the interactions, so that their roles are known when they are first displayed.
/// </summary>
public sealed partial class UT6GameController : NetComponent
{
    private const float StartDelay = 1;

    public UT6Data.Ejercicio currentEJ = new();

    /// <summary>Equals the number of steps once the exercise is over.</summary>
    public readonly Replicated<int> currentStep = new(Wire.Int32);

    /// <summary>The interactions that earn nothing, because their solution was shown or a wrong item was used.</summary>
    public readonly ReplicatedList<int> showedInteractions = new(Wire.PackedInt32);

    private PanelInformativoController? pizarraController;
    private OrderedDictionary<int, UT6Data.Interaccion> interactionData = [];

    private static PlayerInfo LocalPlayer => VeskM.S.VeskPlayer.GetPlayerInfo();

    public bool LocalPlayerRolCheck(string rol) => RoleText.Includes(rol, LocalPlayer.rol);

    /// <summary>Whether an interaction is in one of the exercise's steps.</summary>
    public bool Uses(int id) => currentEJ.pasos.Exists(paso => paso.idsInteracciones.Contains(id));

    protected override void OnFirstFrame() => InitPanels();

    protected override void OnNetSpawn()
    {
        if (!SetEjercicio())
            return;

        pizarraController = App.Scenes.FindFirst<PanelInformativoController>();
        App.Scenes.FindFirst<PatientController>()?.SetUpPatient(currentEJ);
        pizarraController?.InitialSetup(currentEJ);
        App.Scenes.FindFirst<MonitorController>()?.InitialSetup(currentEJ);
        App.Scenes.FindFirst<EnfermeraFakeController>()?.InitialSetup(currentEJ);
        HandOutRoles();
        if (!IsServer)
            return;

        Interaction.OnInteractionDone += OnInteractionDone;
        currentRoles = VeskM.S.VeskLobby.GetCurrentPlayerRoles();
        CallLater(StartTaskSystem, StartDelay);
    }

    protected override void OnFrame()
    {
        if (App.Options.IsEditor && App.Input.Keys.WasPressed(Key.T))
            pendingInteractions.FirstOrDefault()?.InteractionDoneServerRpc(false, true);
    }

    protected override void OnDestroy()
    {
        Interaction.OnInteractionDone -= OnInteractionDone;
        NetSession.Current?.Object.Destroy();
    }

    private static void InitPanels()
    {
        foreach (var (id, question) in VeskM.S.UT6DataM.GetPanelData())
        {
            if (Interaction.interactions.GetValueOrDefault(id) is PanelInteraction panel and (ButtonPanelInteraction or TogglePanelInteraction))
                panel.InitPanel(question);
        }
    }

    /// <summary>The exercise that this game will play, if the tables hold it; known before the spawn.</summary>
    public static UT6Data.Ejercicio? ExpectedExercise() =>
        TableRow.ParseInteger(ChosenExercise() ?? "") is { } id ? VeskM.S.UT6DataM.GetEjercicios().GetValueOrDefault(id) : null;

    private static string? ChosenExercise()
    {
        var lobby = VeskM.S.VeskLobby;
        return LocalPlayer.connection == PlayerConnection.Offline
            ? $"{VeskM.S.VeskPlayer.GetOfflineExercise()}"
            : lobby.joinedLobby?.Data.GetValueOrDefault(lobby.lobbyExerciseIDKey)?.Value.Replace("ej", "");
    }

    /// <summary>Without the exercise there is no game: the player is told so, back at the main menu.</summary>
    private bool SetEjercicio()
    {
        var (exercises, key) = (VeskM.S.UT6DataM.GetEjercicios(), ChosenExercise() ?? "");
        if (TableRow.ParseInteger(key) is { } id && exercises.TryGetValue(id, out var exercise))
        {
            currentEJ = exercise;
            return true;
        }

        Log.Error($"No exercise with ID: {key}");
        NetGameManager.S?.GiveUp(exercises.Count == 0 ? "NoContent" : "UnknownExercise");
        return false;
    }

    private void HandOutRoles()
    {
        interactionData = VeskM.S.UT6DataM.GetInteracciones();
        foreach (var (id, interaction) in Interaction.interactions)
        {
            if (RowOf(id) is { } row)
                interaction.SetInteractionRole(row.rol, LocalPlayerRolCheck);
        }
    }

    private UT6Data.Interaccion? RowOf(int id)
    {
        if (!interactionData.TryGetValue(id, out var row))
            Log.Error($"No interaction data for ID: {id}");
        return row;
    }

    /// <summary>The interaction of a step's id, unless the tables or the scene leave it unplayable.</summary>
    private static Interaction? Playable(int id)
    {
        if (Interaction.interactions.GetValueOrDefault(id) is { interactionRole.Length: > 0 } interaction)
            return interaction;

        Log.Error($"Interaction {id} is skipped: it is not in the scene, or has no roles.");
        return null;
    }
}
