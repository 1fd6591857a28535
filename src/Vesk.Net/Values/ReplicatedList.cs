/*
 * Keeps a list in step by sending single elements with their index. A local write passes the
 * permission check and a received one the bounds check, and both end in Put. The whole list
 * travels only through WriteWhole and ReadWhole, which replaces the items and raises nothing.
 */
using System.Collections;

namespace Vesk.Net;

/// <summary>A list that every peer holds and the server writes. Elements are appended or rewritten, never removed.</summary>
public sealed class ReplicatedList<T>(Wire<T> element) : ReplicatedState(WrittenBy.Server), IReadOnlyList<T>
{
    private readonly Wire<(int Index, T Value)> changeLayout = Wire.Pair(Wire.PackedInt32, element);
    private readonly Wire<T[]> wholeLayout = Wire.Array(element);
    private List<T> items = [];

    /// <summary>With the index and the new value of an element that was appended or rewritten.</summary>
    public event Action<int, T>? Changed;

    public int Count => items.Count;

    public T this[int index]
    {
        get => items[index];
        set
        {
            // An index equal to Count throws at the read below, so only Add appends.
            RequirePermission();
            if (!EqualityComparer<T>.Default.Equals(items[index], value))
                Put(index, value, author: null);
        }
    }

    public void Add(T value)
    {
        RequirePermission();
        Put(Count, value, author: null);
    }

    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal override void WriteWhole(NetWriter writer) => wholeLayout.Write(writer, [.. items]);

    internal override void ReadWhole(ref NetReader reader) => items = [.. wholeLayout.Read(ref reader)];

    internal override void Apply(ReadOnlySpan<byte> change, ulong author)
    {
        var (index, value) = changeLayout.ReadAll(change);
        // With three elements, 0 to 2 rewrite, 3 appends and 4 is refused.
        ProtocolException.Unless(index >= 0 && index <= Count, "a write beyond the end of a list");
        Put(index, value, author);
    }

    private void Put(int index, T value, ulong? author)
    {
        if (index == Count)
            items.Add(value);
        else
            items[index] = value;

        // The item is stored and shared before the event, so handlers see the new value and their
        // own writes are shared after this one.
        Share(changeLayout, (index, value), author);
        Guard.Raise(Changed, index, value);
    }
}
