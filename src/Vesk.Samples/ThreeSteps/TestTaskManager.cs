/*
 * Leads the exercise from step to step. OnCreate enters a lobby, defines the steps and listens for
 * finished interactions; once the object spawns on the server, StartTask opens the first step
 * after a delay. Each completion shortens pendingInteractions, and when that is empty StepDone
 * moves on and calls StartTask again, until no step is left. The interactions must be registered
 * before OnCreate, because the questions are handed to them there.
 */
using CoopRig.Manager;
using Vesk.Game.Interactions;
using Vesk.Game.Interactions.Panels;
using Vesk.Net;

namespace MultiplayerTest;

public readonly record struct TestStep(params int[] idsInteractions);

public readonly record struct TestTask(string id, TestStep[] pasos);

/// <summary>Runs a fixed exercise on the server, without roles or grades. Place it after the interactions.</summary>
public sealed class TestTaskManager : NetComponent
{
    private const float StartDelay = 2;

    private static readonly AppSlot<TestTaskManager?> instance = new();

    public required SimpleMatchmaking sm;

    public TestTask task;

    /// <summary>
    /// What the current step still waits for. StartTask fills it and OnInteractionDone empties it.
    /// </summary>
    public readonly List<Interaction> pendingInteractions = [];

    /// <summary>Known on the server only.</summary>
    public int currentStep;

    public static TestTaskManager S => instance.Value ?? throw new InvalidOperationException("No three-step scene is open.");

    public void CrearEjercicioDebug()
    {
        // The numbers are the ids given in TestInteractions.Build. An id changed in one place must
        // change in the other, or Find logs an error and the step goes on without it.
        task = new TestTask("0", [new(1, 2, 11, 13, 14), new(9, 10, 12), new(3, 4, 5, 6, 7, 8)]);

        Find<TogglePanelInteraction>(7)?.InitPanel(
            Question("¿Cuál es el resultado de la siguiente operación?", ["2", "3", "4"], correct: 2));
        Find<TogglePanelInteraction>(9)?.InitPanel(Question("¿Que objeto falta?", ["Cubo", "Esfera", "Cilindro"], correct: 2));
        Find<ButtonPanelInteraction>(13)?.InitPanel(
            Question("¿Que boton es el bueno?", ["El bueno", "Esfera", "Cilindro"], correct: 0));
    }

    /// <summary>Opens the current step, or ends the exercise.</summary>
    public void StartTask()
    {
        // After the third step currentStep is 3, equal to the number of steps, and the exercise
        // ends here.
        if (currentStep >= task.pasos.Length)
        {
            Log.Info("Task done");
            return;
        }

        // The list is filled completely before anything opens. Were they added one at a time, an
        // interaction that completes on opening could empty the list and end the step early.
        pendingInteractions.AddRange(task.pasos[currentStep].idsInteractions.Select(Find<Interaction>).OfType<Interaction>());

        // Opening an interaction can complete it, so walk a copy.
        foreach (var interaction in pendingInteractions.ToArray())
            interaction.SetState(Interaction.State.Interactable);
    }

    public void StepDone()
    {
        Log.Info($"Step done: {currentStep}");
        currentStep++;
        StartTask();
    }

    /// <summary>
    /// A wrong answer counts as done too, since the correct flag is not looked at. The first step
    /// has five ids, so with all of them registered the fifth completion ends it.
    /// </summary>
    public void OnInteractionDone(Interaction interact, bool correct)
    {
        if (!pendingInteractions.Remove(interact))
        {
            Log.Error("Interaction done not in pending list!!!");
            return;
        }

        Log.Info($"Interaction done: {interact.id}");
        if (pendingInteractions.Count == 0)
            StepDone();
    }

    protected override void OnCreate()
    {
        instance.Value = this;
        sm.CreateOrJoinLobby();
        CrearEjercicioDebug();
        Interaction.OnInteractionDone += OnInteractionDone;
    }

    /// <summary>
    /// A client stops here and never schedules the start, so the steps are opened by the server.
    /// </summary>
    protected override void OnNetSpawn()
    {
        if (!IsServer)
            return;

        currentStep = 0;
        CallLater(StartTask, StartDelay);
    }

    /// <summary>
    /// The slot is cleared only if it still holds this manager, so a successor that has already
    /// taken it stays reachable. The event belongs to the type and would go on calling a destroyed
    /// manager.
    /// </summary>
    protected override void OnDestroy()
    {
        // Held on to, it would keep the scene that was left in memory.
        if (instance.Value == this)
            instance.Value = null;
        Interaction.OnInteractionDone -= OnInteractionDone;
    }

    /// <summary>
    /// Logs and returns null both for an unknown id and for an interaction of another type; callers
    /// skip the null with ?. or OfType.
    /// </summary>
    private static T? Find<T>(int id) where T : Interaction
    {
        var registered = Interaction.interactions.GetValueOrDefault(id);
        if (registered is not T)
            Log.Error($"Interaction {id} of the test exercise is {(registered is null ? "missing" : $"no {typeof(T).Name}")}.");
        return registered as T;
    }

    /// <summary>
    /// Counts the correct option from 0: with "2", "3", "4" and correct 2, the answer is "4".
    /// </summary>
    private static PanelData Question(string title, string[] options, int correct) => new()
    {
        title = title,
        options = [.. options.Select((text, index) => new PanelData.Option { optionText = text, isCorrect = index == correct })],
    };
}
