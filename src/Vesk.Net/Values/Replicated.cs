namespace Vesk.Net;

/// <summary>One value that every peer holds. Writing an equal value does nothing; writing without permission throws.</summary>
public sealed class Replicated<T>(Wire<T> layout, T initial = default!, WrittenBy writer = WrittenBy.Server)
    : ReplicatedState(writer)
{
    private T current = initial;

    /// <summary>With the previous and the new value: on the writer at once, on the others when the write arrives.</summary>
    public event Action<T, T>? Changed;

    public T Value
    {
        get => current;
        set
        {
            RequirePermission();
            Set(value, author: null);
        }
    }

    internal override void WriteWhole(NetWriter writer) => layout.Write(writer, current);

    internal override void ReadWhole(ref NetReader reader) => current = layout.Read(ref reader);

    internal override void Apply(ReadOnlySpan<byte> change, ulong author) => Set(layout.ReadAll(change), author);

    private void Set(T value, ulong? author)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return;

        (var previous, current) = (current, value);
        Share(layout, value, author);
        Guard.Raise(Changed, previous, value);
    }
}
