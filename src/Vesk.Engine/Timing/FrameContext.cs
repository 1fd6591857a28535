using System.Collections.Concurrent;

namespace Vesk.Engine.Timing;

/// <summary>Brings awaited work back to the frame thread.</summary>
internal sealed class FrameContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = [];

    public override void Post(SendOrPostCallback callback, object? state) => queue.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunQueued()
    {
        // What these calls queue in turn waits for the next frame, so a chain of them cannot hold this one for ever.
        for (var left = queue.Count; left > 0 && queue.TryDequeue(out var work); left--)
            Guard.Run(work, static call => call.Callback(call.State));
    }
}
