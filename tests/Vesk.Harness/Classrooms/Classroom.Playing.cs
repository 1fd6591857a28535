namespace Vesk.Harness;

// The class at work: the players take turns, each doing only what is open to their own role.
public sealed partial class Classroom
{
    /// <param name="wrongly">The tasks that get a wrong answer, or a wrong device first.</param>
    public void PlayToTheEnd(params int[] wrongly) => PlayUntil(() => players.TrueForAll(player => player.IsExerciseOver), wrongly);

    /// <summary>Stops as soon as a task is open to somebody, with that task still to do.</summary>
    public void PlayUpTo(int task, params int[] wrongly) =>
        PlayUntil(() => players.Exists(player => player.OpenTasks.Contains(task)), wrongly);

    private void PlayUntil(Func<bool> isThere, int[] wrongly)
    {
        for (var turn = 0; ; turn++)
        {
            Until(() => isThere() || players.Exists(player => player.OpenTasks.Count > 0), what: "somebody has a task");
            if (isThere())
                return;

            var player = players[turn % players.Count];
            if (player.OpenTasks is [var task, ..])
            {
                player.Perform(task, wrongly.Contains(task));

                // The others must have heard of it before they choose what to do.
                Run(0.1 + 2 * (Network.Delay + Network.Jitter));
            }
        }
    }
}
