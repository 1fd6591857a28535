/*
 * Fills one scrolling list with a step's solutions, the local player's graded tasks or the records
 * of all players. Each fill first destroys the rows of the last one, which instantiatedSolutions
 * keeps track of. Ending the exercise leads from the button to
 * InstantiateSolutionsWithPuntuations, which takes the points from UT6GC, lists them and, online,
 * hands them back to be sent. Ids without a row in the interactions table get no line.
 */
using BackEndDataStructures;
using Vesk.Game.Core;
using Vesk.Game.Interactions;
using static BackEndDataStructures.Parser;
using static Vesk.Game.Online.Backend.VeskBackendManager;

namespace Vesk.Game.Exercises.Whiteboard;

// The board's list: a step's solutions, the player's graded tasks, or for a spectator everyone's.
public sealed partial class PanelInformativoController
{
    private readonly List<SolutionPrefabControl> instantiatedSolutions = [];

    public void ShowStepSolutionsFromServer()
    {
        (showSolutionsButton.Active, solutionsListPanel.Active) = (false, true);
        InstantiateStepSolutions();
    }

    public void FinalizeExerciseButtonClicked()
    {
        // Switched off before the grading, because each run of it online sends the results once
        // more.
        endEjButton.Active = false;
        ShowEjSolutionsWithPuntuations();
    }

    /// <summary>Grades the local player's role, lists the tasks and, online, sends the results.</summary>
    /// <returns>The grade out of 10.</returns>
    public float InstantiateSolutionsWithPuntuations()
    {
        ClearInstantiatedSolutionsList();
        var points = UT6GC.GetRolCurrentPoints(LocalPlayer.rol);
        foreach (var id in (int[])[FirstHandWashing, LastHandWashing])
        {
            // The points rest on a result shared by all players, whereas washing hands is judged
            // for each player. Whoever did not wash loses those points and the rest is not
            // rescaled: 2.5 lost from 10 leaves 7.5. If the role had no such entry, this adds one,
            // so the task is still listed with 0.
            if (Interaction.interactions.GetValueOrDefault(id) is MultiUserDirectInteraction washing && !washing.isDoneOnLocalPlayer())
                points[id] = 0;
        }

        // Correctness is derived from the points, so an interaction with a weight of 0 is listed
        // as not correct.
        var items = points.Select(each => new ExerciseItem { itemId = each.Key, correct = each.Value > 0, grade = each.Value }).ToList();
        items.ForEach(item => AddGradedRow(item.itemId, item));

        // Rounding can take a faultless sum a hair over the top grade.
        var total = MathF.Min(points.Values.Sum(), UT6GameController.TopGrade);
        if (!IsOffline)
            UT6GC.SendUserPuntuation(total, items);
        return total;
    }

    /// <summary>Shows every player's results. A record that cannot be read is left out.</summary>
    public void NotasEvaluador(string[] texts)
    {
        (solutionsListPanel.Active, totalPuntuationNumber.Object.Active) = (true, false);
        ClearInstantiatedSolutionsList();
        foreach (var text in texts)
        {
            // A record without an item list is skipped too, and the loop goes on with the next
            // player.
            if (RecordJson.Read<SenderUserExercisePuntuation>(text) is not { items: { } items } results)
            {
                Log.Warning($"A results record cannot be read: {text}");
                continue;
            }

            AddRow().InitPuntuationEvaluador($"ID usuario -> {results.userId} :: {results.role}", results.finalGrade);
            // The record holds the hand washings apart from its items, so they are put back here
            // as the first and last tasks.
            AddGradedRow(FirstHandWashing, results.handWashInit);
            foreach (var item in items)
                AddGradedRow(item?.itemId ?? 0, item);
            AddGradedRow(LastHandWashing, results.handWashEnd);
        }
    }

    /// <summary>Moves the list by a fraction of its length; 1 is the top.</summary>
    public void SolutionsScroll(float f) => scrollPanel.Position = Geometry.Clamp01(scrollPanel.Position + f);

    private void InstantiateStepSolutions()
    {
        ClearInstantiatedSolutionsList();
        // After the last step currentStep equals the number of steps, so no step is found and the
        // list stays empty.
        foreach (var id in UT6GC.currentEJ.pasos.ElementAtOrDefault(UT6GC.currentStep.Value)?.idsInteracciones ?? [])
            AddRowFor(id)?.InitStepSolution(id);
    }

    private void ShowEjSolutionsWithPuntuations()
    {
        solutionsListPanel.Active = true;
        totalPuntuationNumber.Text = $"{InstantiateSolutionsWithPuntuations():F2}";
    }

    private void ClearInstantiatedSolutionsList()
    {
        // Clearing the list alone would leave the old row objects on the board.
        instantiatedSolutions.ForEach(row => row.Object.Destroy());
        instantiatedSolutions.Clear();
        scrollPanel.Position = 1;
    }

    /// <summary>
    /// A null item, or one not marked correct, shows 0 points whatever grade it carries.
    /// </summary>
    private void AddGradedRow(int id, ExerciseItem? item) =>
        AddRowFor(id)?.InitEjSolutionWithPuntuation(id, item is { correct: true } ? item.grade : 0, item is { correct: true });

    private SolutionPrefabControl? AddRowFor(int id) => VeskM.S.UT6DataM.GetInteracciones().ContainsKey(id) ? AddRow() : null;

    private SolutionPrefabControl AddRow()
    {
        instantiatedSolutions.Add(solutionLabelPrefab.Instantiate(solutionListContent).Require<SolutionPrefabControl>());
        return instantiatedSolutions[^1];
    }
}
