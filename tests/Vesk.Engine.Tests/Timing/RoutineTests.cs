/*
 * Checks when routines, delayed calls and awaited work resume. Tests start work on a Runner inside
 * a test application and then advance time by hand. Note records the clock's real time in times,
 * which is compared with the expected moments.
 */
namespace Vesk.Engine.Tests.Timing;

public sealed class RoutineTests : IDisposable
{
    private readonly TestWorld world = new() { FrameSeconds = 0.125 };
    private readonly TestApp app;
    private readonly Runner runner = new();
    private readonly List<double> times = [];

    public RoutineTests()
    {
        app = world.Add();
        app.App.Scenes.Add(new SceneObject("Runner").With(runner));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ARoutineRunsAtOnceAndThenWaitsOnTheApplicationsClock()
    {
        var timeout = Task.Delay(TimeSpan.FromSeconds(3), app.App.Clock);
        // A frame leads to 0.125, half a second to 0.625 and a physics step to 0.75. The timeout
        // has been running since 0, so its wait ends at 3, not 3.75.
        app.Do(() => runner.StartRoutine(Noting(Wait.Frame, Wait.Seconds(0.5f), Wait.PhysicsStep, Wait.For(timeout))));
        world.Run(4);

        Assert.Equal([0, 0.125, 0.625, 0.75, 3], times);
    }

    [Fact]
    public void AStallPassesInRealTimeButHardlyInGameTime()
    {
        app.Do(() => runner.StartRoutine(Noting(Wait.RealSeconds(4), Wait.Seconds(4))));
        // One 5 s step outlasts the 4 real seconds, but two of them do not add up to 4 s of game
        // time, so the second wait leaves no note.
        app.App.Step(5);
        app.App.Step(5);

        Assert.Equal([0, 5], times);
    }

    [Fact]
    public void DeactivationStopsRoutinesButOnlyDestructionCancelsDelayedCalls()
    {
        app.Do(() =>
        {
            runner.StartRoutine(Noting(Wait.Seconds(0.5f)));
            runner.CallLater(Note, 1);
            runner.CallLater(Note, 3);
            runner.Object.Active = false;
        });
        world.Run(2);
        // The call due at 1 s has come by now although the object is inactive; the one due at 3 s
        // is lost here.
        runner.Object.Destroy();
        world.Run(2);

        Assert.Equal([0, 1], times);
    }

    [Fact]
    public void ACallThatWaitsDoesNotKeepItsDestroyedComponentInMemory()
    {
        // Only a weak reference leaves the lambda, so no local of the test keeps the component
        // alive.
        var destroyed = app.Read(() =>
        {
            var waiting = new Runner();
            app.App.Scenes.Add(new SceneObject("Waiting").With(waiting));
            waiting.CallLater(Note, 60);
            waiting.Object.Destroy();
            return new WeakReference(waiting);
        });
        world.Run(1);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(destroyed.IsAlive);
    }

    [Fact]
    public void AwaitedWorkResumesInsideItsOwnApplication()
    {
        var answer = new TaskCompletionSource();
        var other = world.Add();
        Application? resumedIn = null;
        app.ExpectError("late");
        app.Do(() => AwaitAnswer().Forget());

        // Set from the other application, the answer must not run the continuation there and then.
        other.Do(answer.SetResult);
        Assert.Null(resumedIn);
        world.Step(2);

        Assert.Same(app.App, resumedIn);
        Assert.True(app.HasLogged("late"));

        async Task AwaitAnswer()
        {
            await answer.Task;
            resumedIn = Application.Current;
            throw new InvalidOperationException("late");
        }
    }

    private void Note() => times.Add(app.App.Clock.RealTime);

    private IEnumerable<Wait> Noting(params Wait[] waits)
    {
        Note();
        foreach (var wait in waits)
        {
            yield return wait;
            Note();
        }
    }

    private sealed class Runner : Component;
}
