namespace Vesk.Engine.Timing;

/// <summary>What a routine yields to say when it goes on. Every wait but a physics step's lasts at least a frame.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0, Task? task = null) => (Kind, Duration, Task) = (kind, seconds, task);

    public static Wait Frame => default;

    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal Task? Task { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    /// <summary>Until the task has ended, whether it succeeded or not.</summary>
    public static Wait For(Task task) => new(WaitKind.Task, task: task);
}

internal enum WaitKind
{
    Frame,
    PhysicsStep,
    GameTime,
    RealTime,
    Task,
}
