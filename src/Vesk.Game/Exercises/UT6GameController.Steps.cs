using Vesk.Game.Interactions;
using Vesk.Net;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Exercises;

// The host's step machine, and the two requests by which any player can get help with a step.
public sealed partial class UT6GameController
{
    private static readonly Request<UT6GameController> resolveStep = new(1268015591, static (self, _) => self.ResolveStep());
    private static readonly Request<UT6GameController> showStepSolutions = new(2660990422, static (self, _) => self.ShowSolutions());

    private static readonly ClientMessage<UT6GameController> showSteps =
        new(1429016180, static self => self.pizarraController?.ShowStepSolutionsFromServer());

    /// <summary>On the server, what is left of the current step.</summary>
    private readonly List<Interaction> pendingInteractions = [];

    private List<PlayerRol> currentRoles = [];

    public void ResolveCurrentStep() => ResolveStepServerRpc();

    public void ResolveStepServerRpc() => resolveStep.Send(this);

    public void ShowStepSolutionsServerRpc() => showStepSolutions.Send(this);

    public void ShowStepsClientRpc() => showSteps.Send(this);

    public void ResolveNextPendingInteraction() => pendingInteractions.FirstOrDefault()?.InteractionDoneServerRpc(false, false);

    /// <summary>On the server. The interaction stays open, but earns nobody any points.</summary>
    public void SetInteractionAsWrong(int id)
    {
        if (IsServer && !showedInteractions.Contains(id))
            showedInteractions.Add(id);
    }

    public void HideCertainInteraction(int id) => Interaction.interactions.GetValueOrDefault(id)?.SetState(Interaction.State.Hidden);

    /// <summary>On the server: none of the players who started the exercise has one of its roles.</summary>
    public bool NobodyPlays(Interaction interaction) =>
        !currentRoles.Exists(rol => RoleText.Includes(interaction.interactionRole!, rol));

    private void StartTaskSystem()
    {
        if (!IsServer)
            return;

        currentStep.Value = 0;
        StartPaso();
    }

    private void StartPaso()
    {
        if (currentStep.Value >= currentEJ.pasos.Count)
        {
            Log.Info("EJ done");
            return;
        }

        // An interaction can complete the moment it is usable, and that can start the next step, so walk a copy.
        var step = currentEJ.pasos[currentStep.Value].idsInteracciones.Select(Playable).OfType<Interaction>().ToList();
        pendingInteractions.AddRange(step);
        step.ForEach(interaction => interaction.SetState(Interaction.State.Interactable));
        step.FindAll(NobodyPlays).ForEach(interaction => interaction.InteractionDoneServerRpc(false, false));
        if (step.Count == 0)
            StepDone();
    }

    private void OnInteractionDone(Interaction interaction, bool resolvedCorrectly)
    {
        if (!pendingInteractions.Remove(interaction))
        {
            Log.Error("Interaction done not in pending list!!!");
            return;
        }

        Log.Info($"Interaction done: {interaction.id}");
        if (pendingInteractions.Count == 0)
            StepDone();
    }

    private void StepDone()
    {
        Log.Info($"Step done: {currentStep.Value}");
        currentStep.Value++;
        StartPaso();
    }

    private void ResolveStep()
    {
        // The last completion fills the list with the next step, which is not to be resolved.
        foreach (var interaction in pendingInteractions.ToArray())
            interaction.InteractionDoneServerRpc(false, true);
    }

    private void ShowSolutions()
    {
        pendingInteractions.ForEach(interaction => SetInteractionAsWrong(interaction.id));
        ShowStepsClientRpc();
    }
}
