/*
 * Shows a player the session's state and a checklist of the first unfinished step. Build lays out
 * the card, OnFirstFrame adds one page of rows for each step of TestTaskManager's task, and
 * OnFrame works out afresh what to show from the interactions' states. The manager and the
 * interactions must therefore exist before the first frame. Nothing here changes the exercise.
 */
using MultiplayerTest;
using Vesk.Content.Interface;
using Vesk.Engine.UI;
using Vesk.Game.Interactions;
using Vesk.Net;
using Vesk.Samples.Common;
using Vesk.Samples.Connecting;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Samples.ThreeSteps;

/// <summary>
/// Lists what is left of the current step, which a client can only tell from the interactions' states. Without a
/// session it shows the log, where the matchmaker says why.
/// </summary>
public sealed class TaskList : Component
{
    private readonly List<(SceneObject Page, List<(Interaction Interaction, SceneObject Tick)> Rows)> steps = [];
    /// <summary>
    /// Filled in by Build, which is why the component is made there and not on its own.
    /// </summary>
    private SceneObject card = null!, log = null!, finished = null!;

    public static SceneObject Build()
    {
        var list = new TaskList();
        list.card = Column(
                SessionStatus.Build(),
                list.log = Column(Caption("Samples/ThreeStepsHint"), LogView.Build()).Tall(200).Spaced(Theme.SmallGap),
                list.finished = Row(Glyph(Icons.Check, Tone.Success), Heading("Samples/TaskDone"))
                    .Spaced(Theme.SmallGap).Inactive())
            .Wide(330).Padded(Theme.Gap, 12).Spaced(6).Filled(Tone.Surface).Bordered().Anchored(0, 0, Theme.Gap, Theme.Gap);
        // The component sits on the canvas, not on the log or a page, so hiding those does not
        // switch off the object whose OnFrame must show them again.
        return ScreenCanvas(list.card).Named("Task list").With(new CanvasGroup { BlocksPointer = false }, list);
    }

    protected override void OnFirstFrame()
    {
        foreach (var (index, step) in TestTaskManager.S.task.pasos.Index())
        {
            steps.Add((Column(Heading($"Samples/Step{index + 1}")).Spaced(4).Inactive(), []));
            // An id without a registered interaction gets no row, just as the manager leaves it
            // out of the step.
            foreach (var id in step.idsInteractions.Where(Interaction.interactions.ContainsKey))
            {
                var tick = Glyph(Icons.Check, Tone.Success, size: 18);
                steps[index].Rows.Add((Interaction.interactions[id], tick));
                // The tick lies in a bordered box of its own, which stays as an empty checkbox
                // while the tick is inactive.
                steps[index].Page.With(Row(
                    Stack(tick).Sized(18, 18).Filled(Tone.Ground, radius: 5).Bordered(),
                    Text($"Samples/Task{id}", Theme.CaptionSize).Growing()).Spaced(Theme.SmallGap));
            }
            card.With(steps[index].Page);
        }
    }

    /// <summary>
    /// Carries isReached from step to step, so at most one page shows. With step 1 done and step 2
    /// not, page 1 hides, page 2 shows and turns isReached false, which hides page 3 and the
    /// finished line. Without a connection it starts false and just the log is left.
    /// </summary>
    protected override void OnFrame()
    {
        var isReached = NetSession.Current is { IsConnected: true };
        log.Active = !isReached;
        foreach (var (page, rows) in steps)
        {
            var isDone = true;
            // The assignment to the tick runs for each row, since &= does not stop at the first
            // unfinished one.
            foreach (var (interaction, tick) in rows)
                isDone &= tick.Active = interaction.actualState.Value == Interaction.State.Done;
            page.Active = isReached && !isDone;
            isReached &= isDone;
        }
        finished.Active = isReached;
    }
}
