/*
 * Makes a value on the first request for its key and stamps it with the current frame at each
 * request; EndFrame, called once a frame after the requests, drops those left unused too long.
 */
namespace Vesk.Desktop.Rendering;

/// <summary>Keeps what the renderer made for something while that is asked for, and disposes of it soon after.</summary>
internal sealed class FrameCache<TKey, TValue>(Func<TKey, TValue> create, int framesKept) where TKey : class
{
    private readonly Dictionary<TKey, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private long frame;

    public TValue this[TKey key]
    {
        get
        {
            if (!entries.TryGetValue(key, out var entry))
                entries[key] = entry = new Entry(create(key));
            entry.LastUsed = frame;
            return entry.Value;
        }
    }

    public void EndFrame()
    {
        foreach (var (key, entry) in entries)
        {
            // With framesKept at 60, a value last used in frame 10 goes at the end of frame 71.
            // Removing during the loop is allowed for a Dictionary.
            if (frame - entry.LastUsed > framesKept && entries.Remove(key))
                (entry.Value as IDisposable)?.Dispose();
        }

        frame++;
    }

    private sealed class Entry(TValue value)
    {
        public TValue Value => value;

        public long LastUsed { get; set; }
    }
}
