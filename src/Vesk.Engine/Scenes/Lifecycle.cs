/*
 * Keeps one list of components for each kind of per-frame call, and queues for first frames and
 * destructions. Enlist takes a component that starts running, queues it for its first frame and
 * offers it to the lists whose call its type overrides. The lists pass over a component until
 * RunFirstFrames has dealt with it. A stopped component leaves a list only on that list's next
 * pass, and its Listed flags keep it from being added twice.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vesk.Engine.Scenes;

[Flags]
internal enum FrameCalls
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
    LateFrame = 4,
}

/// <summary>Makes the per-frame calls of an application's components, and carries out destructions.</summary>
internal sealed class Lifecycle
{
    // Most components override no per-frame call. Knowing which do keeps them out of the frame altogether.
    private static readonly ConcurrentDictionary<Type, FrameCalls> overridden = [];

    private readonly Queue<Component> awaitingFirstFrame = [];
    private readonly Queue<Action> destructions = [];
    private readonly CallList physicsStep = new(FrameCalls.PhysicsStep, static component => component.OnPhysicsStep());
    private readonly CallList frame = new(FrameCalls.Frame, static component => component.OnFrame());
    private readonly CallList lateFrame = new(FrameCalls.LateFrame, static component => component.OnLateFrame());

    /// <summary>Components about to learn that their object was switched. Nested switches stack on the same list.</summary>
    public List<Component> Affected { get; } = [];

    public void Enlist(Component component)
    {
        if (!component.HadFirstFrame)
            awaitingFirstFrame.Enqueue(component);

        // A type that overrides Frame and LateFrame (6) and still stands in the Frame list (2)
        // lacks only LateFrame: 6 & ~2 = 4.
        var missing = overridden.GetOrAdd(component.GetType(), FindOverrides) & ~component.Listed;
        physicsStep.Offer(component, missing);
        frame.Offer(component, missing);
        lateFrame.Offer(component, missing);
    }

    public void DestroyLater(Action destruction) => destructions.Enqueue(destruction);

    public void RunFirstFrames()
    {
        while (awaitingFirstFrame.TryDequeue(out var component))
        {
            // A component that stopped and restarted before its first frame is queued twice. One
            // that is stopped now will be queued again when it next runs.
            if (component.HadFirstFrame || !component.IsRunning)
                continue;

            component.HadFirstFrame = true;
            Guard.Run(component, static starting => starting.OnFirstFrame());
        }
    }

    public void RunPhysicsStep() => physicsStep.Run();

    public void RunFrame() => frame.Run();

    public void RunLateFrame() => lateFrame.Run();

    public void RunDestructions()
    {
        // A destruction queued by another one is carried out in the same run.
        while (destructions.TryDequeue(out var destruction))
            destruction();
    }

    private static FrameCalls FindOverrides(Type type)
    {
        return If(nameof(Component.OnPhysicsStep), FrameCalls.PhysicsStep)
            | If(nameof(Component.OnFrame), FrameCalls.Frame)
            | If(nameof(Component.OnLateFrame), FrameCalls.LateFrame);

        // Any declaring type below Component counts, so an override inherited from an intermediate
        // base class is found too.
        FrameCalls If(string method, FrameCalls call) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType == typeof(Component)
                ? FrameCalls.None
                : call;
    }

    private sealed class CallList(FrameCalls kind, Action<Component> call)
    {
        private readonly List<Component> components = [];

        public void Offer(Component component, FrameCalls wanted)
        {
            if ((wanted & kind) == 0)
                return;

            component.Listed |= kind;
            components.Add(component);
        }

        /// <summary>Calls those that run, and drops those that have stopped as it passes them.</summary>
        public void Run()
        {
            // Calls may add components, which land beyond count and wait for the next pass. With 5
            // listed, 2 of them stopped and 1 added, RemoveRange(3, 2) closes the gap and keeps
            // the newcomer.
            var (kept, count) = (0, components.Count);
            for (var i = 0; i < count; i++)
            {
                var component = components[i];
                if (!component.IsRunning)
                {
                    // Lets Enlist add the component again when it restarts.
                    component.Listed &= ~kind;
                    continue;
                }

                components[kept++] = component;
                if (component.HadFirstFrame)
                    Guard.Run(component, call);
            }
            components.RemoveRange(kept, count - kept);
        }
    }
}
