namespace Vesk.Engine.Timing;

/// <summary>Resumes an application's routines, in the order in which they were started.</summary>
internal sealed class Scheduler
{
    private readonly List<Routine> routines = [];

    public void Start(Routine routine)
    {
        routine.Resume();
        if (routine.IsRunning)
            routines.Add(routine);
    }

    public void ResumeAfterPhysics()
    {
        // A routine started by one of these waits for the next step, so the count is taken first.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].WaitsForPhysics)
                routines[i].Resume();
        }
    }

    public void ResumeAfterFrame()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].IsDue)
                routines[i].Resume();
        }
        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
