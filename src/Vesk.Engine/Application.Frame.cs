namespace Vesk.Engine;

public sealed partial class Application
{
    /// <summary>Input is in and no component has run yet: the moment to read devices and the network.</summary>
    public event Action? FrameStarting;

    /// <summary>Every component has had its <c>OnPhysicsStep</c>: the moment to simulate.</summary>
    public event Action? PhysicsStepping;

    /// <summary>The frame's physics steps are over and <c>OnFrame</c> comes next.</summary>
    public event Action? PhysicsSettled;

    /// <summary>Every component has run and the destroyed are gone: the moment to lay out and to send.</summary>
    public event Action? FrameEnding;

    internal Lifecycle Lifecycle { get; } = new();

    internal Scheduler Scheduler { get; } = new();

    /// <summary>Runs one frame that lasts the given real time.</summary>
    public void Step(double seconds)
    {
        using var scope = Enter();

        Input.BeginFrame();
        Clock.Advance(seconds);
        Scenes.ContinueLoad();
        Lifecycle.RunFirstFrames();
        continuations.RunQueued();
        Guard.Raise(FrameStarting);

        while (Clock.TakePhysicsStep())
        {
            Lifecycle.RunFirstFrames();
            Lifecycle.RunPhysicsStep();
            Guard.Raise(PhysicsStepping);
            Scheduler.ResumeAfterPhysics();
        }

        Guard.Raise(PhysicsSettled);
        Lifecycle.RunFirstFrames();
        Lifecycle.RunFrame();
        Scheduler.ResumeAfterFrame();
        Lifecycle.RunFirstFrames();
        Lifecycle.RunLateFrame();
        Lifecycle.RunDestructions();
        Guard.Raise(FrameEnding);
    }
}
