/*
 * Runs an iterator one step per Resume, which the Scheduler calls at the start and then whenever
 * IsDue or WaitsForPhysics reports that the last yielded wait is over.
 */
namespace Vesk.Engine.Timing;

/// <summary>Work that is spread over frames: an iterator that yields what it waits for.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private readonly Clock clock;
    private Wait wait;
    private long waitingSinceFrame;
    private double waitingUntil;

    internal Routine(IEnumerable<Wait> steps, Clock clock) => (this.steps, this.clock) = (steps.GetEnumerator(), clock);

    public bool IsRunning { get; private set; } = true;

    internal bool WaitsForPhysics => IsRunning && wait.Kind == WaitKind.PhysicsStep;

    /// <summary>
    /// Resumed in frame 7, a routine is due in frame 8 at the earliest, even after Seconds(0).
    /// Physics waits give false, as WaitsForPhysics answers for them.
    /// </summary>
    internal bool IsDue => IsRunning && clock.FrameCount > waitingSinceFrame && wait.Kind switch
    {
        WaitKind.Frame => true,
        WaitKind.GameTime => clock.Time >= waitingUntil,
        WaitKind.RealTime => clock.RealTime >= waitingUntil,
        WaitKind.Task => wait.Task!.IsCompleted,
        _ => false,
    };

    /// <summary>
    /// A step that is already running still goes on to its next yield.
    /// </summary>
    public void Stop() => IsRunning = false;

    internal void Resume()
    {
        try
        {
            if (!steps.MoveNext())
            {
                Stop();
                return;
            }

            wait = steps.Current;
            waitingSinceFrame = clock.FrameCount;
            waitingUntil = (wait.Kind == WaitKind.RealTime ? clock.RealTime : clock.Time) + wait.Duration;
        }
        catch (Exception exception)
        {
            // A step that throws ends only its own routine; the scheduler's loop carries on.
            Stop();
            Log.Error(exception);
        }
    }
}
