namespace Vesk.Engine.Scenes;

/// <summary>One behaviour of a scene object. Nothing of it runs until its object is active in a scene.</summary>
public abstract class Component
{
    private List<Routine>? routines;
    private List<Routine>? delayedCalls;
    private bool created;
    private bool creating;

    /// <summary>The object that carries this component.</summary>
    public SceneObject Object { get; internal set; } = null!;

    /// <summary>A disabled component gets no per-frame calls; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            CatchUp();
        }
    } = true;

    /// <summary>Between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    public Application App => Object.App;

    internal bool HadFirstFrame { get; set; }

    /// <summary>The per-frame lists of the lifecycle in which this component stands.</summary>
    internal FrameCalls Listed { get; set; }

    /// <summary>Runs the steps at once up to their first wait. They stop when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(steps, Application.Current.Clock);
        if (IsDestroyed || !Object.IsActiveInScene)
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static earlier => !earlier.IsRunning);
        routines.Add(routine);
        App.Scheduler.Start(routine);
        return routine;
    }

    public void StopRoutines()
    {
        routines?.ForEach(static routine => routine.Stop());
        routines?.Clear();
    }

    /// <summary>Calls the action after some game time, active or not, unless the component is gone by then.</summary>
    /// <remarks>Destruction stops the call, so that a waiting call doesn't keep an unloaded scene in memory.</remarks>
    public void CallLater(Action action, float seconds)
    {
        if (IsDestroyed)
            return;

        var call = new Routine(Delayed(), App.Clock);
        delayedCalls ??= [];
        delayedCalls.RemoveAll(static earlier => !earlier.IsRunning);
        delayedCalls.Add(call);
        App.Scheduler.Start(call);

        IEnumerable<Wait> Delayed()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>Takes this component off its object at the end of the frame.</summary>
    public void Remove() => App.Lifecycle.DestroyLater(() =>
    {
        Shut();
        Finish();
        Object.Detach(this);
    });

    /// <summary>Once, when the object first becomes active, even if this component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first per-frame call, and after every <see cref="OnCreate"/> of the scene.</summary>
    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>After every <see cref="OnFrame"/> and routine, for what follows something else that moves.</summary>
    protected internal virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>
    /// Makes whichever calls the present switches ask for. Those calls may flip switches in turn, which is why this
    /// compares states instead of following a change.
    /// </summary>
    internal void CatchUp()
    {
        if (Object is null || IsDestroyed)
            return;

        if (Object.IsActiveInScene && !created)
        {
            created = true;
            creating = true;
            Guard.Run(this, static component => component.OnCreate());
            creating = false;
        }

        if (creating)
            return;
        SetRunning(Enabled && Object.IsActiveInScene);
        if (!Object.IsActiveInScene)
            StopRoutines();
    }

    internal void Shut() => SetRunning(false);

    internal void Finish()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        StopRoutines();
        delayedCalls?.ForEach(static call => call.Stop());
        delayedCalls = null;
        if (created)
            Guard.Run(this, static component => component.OnDestroy());
    }

    private void SetRunning(bool running)
    {
        if (running == IsRunning)
            return;

        IsRunning = running;
        if (running)
        {
            App.Lifecycle.Enlist(this);
            Guard.Run(this, static component => component.OnEnable());
        }
        else
        {
            Guard.Run(this, static component => component.OnDisable());
        }
    }
}
