using CoopRig.General;
using Vesk.Engine.Input;
using Vesk.Game.Exercises;
using Vesk.Game.Exercises.Whiteboard;
using Vesk.Game.Interactions;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Bench.Soak;

// The orders that are given inside a game.
internal sealed partial class Pupil
{
    private const int MostAttempts = 8;

    private static readonly PlayerRol[] Roles = [PlayerRol.Assistant, PlayerRol.Nurse, PlayerRol.Medic];

    private UT6GameController Session => player.Exercise;

    public int Steps() => Session.currentEJ.pasos.Count;

    public void AwaitStep(int step) => room.Until(() => Session.currentStep.Value >= step, Patience);

    /// <summary>Does this player's share of a step, and waits for the others to do theirs.</summary>
    public void PlayStep(int step)
    {
        AwaitStep(step);
        var share = Session.currentEJ.pasos[step].idsInteracciones;
        for (var attempt = 1; ; attempt++)
        {
            room.Until(() => Session.currentStep.Value > step || player.OpenTasks.Exists(share.Contains), Patience);
            if (Session.currentStep.Value > step)
                return;

            try
            {
                player.Perform(player.OpenTasks.Find(share.Contains));
            }
            catch (Exception miss) when (miss is InvalidOperationException or TimeoutException && attempt < MostAttempts)
            {
                // Players in different roles race for the same tasks, and the slower one finds its panel or item gone.
                Console.WriteLine($"Missed: {miss.Message}");
                player.App.Input.Send(new KeyChanged(Key.W, Down: false));
                room.Run(0.5);
            }
        }
    }

    /// <summary>Skips what is left of the exercise, as the whiteboard lets anyone do.</summary>
    public void SkipToEnd() => room.Until(() =>
    {
        player.Do(Session.ResolveCurrentStep);
        return Session.currentStep.Value >= Steps();
    }, Patience);

    /// <returns>Whether the host has granted this player the item of a task.</returns>
    public bool PickUp(int task)
    {
        room.Until(() => player.OpenTasks.Contains(task), Patience);
        player.Take(ItemOf(task));
        room.Run(0.5);
        return ItemOf(task).Require<NetworkChangeOwnership>().IsHeldHere;
    }

    /// <summary>Asks for the grade and returns it, once the game has confirmed that it is stored.</summary>
    /// <param name="byHand">Walks up to the whiteboard for it, which takes a while.</param>
    public double Finish(bool byHand)
    {
        AwaitStep(Steps());
        var board = player.Find<PanelInformativoController>();
        if (byHand)
            player.AskForGrade();
        else
            player.Do(board.FinalizeExerciseButtonClicked);
        room.Until(() => player.Game.Shows("PopUpMessages/PuntuationsSended"), Patience);
        player.Game.Press(Key.Enter);
        return double.Parse(board.totalPuntuationNumber.Text);
    }

    /// <summary>What all peers must agree on: the step, every interaction's state, and what each role has earned.</summary>
    public string View() => player.Read(() => string.Join(' ', [
        $"step {Session.currentStep.Value}, shown [{string.Join(',', Session.showedInteractions)}],",
        .. Interaction.interactions.OrderBy(each => each.Key)
            .Select(each => $"{each.Key}:{each.Value.actualState.Value}:{each.Value.resolvedCorrectly.Value}"),
        .. Roles.Select(role => $"{role}={Session.GetRolCurrentPoints(role).Values.Sum():F2}")]));

    private SceneObject ItemOf(int task) => player.Interaction(task) switch
    {
        GrabInteraction place => place.grabbable.Object,
        var fitting => ((VRGrabSocketInteraction)fitting).correctGrabbable.Object,
    };
}
