namespace Vesk.Net;

public enum WrittenBy
{
    Server,
    Owner,
}

/// <summary>State that every peer can read. Keep it in a readonly field of a <see cref="NetComponent"/>.</summary>
public abstract class ReplicatedState
{
    private protected ReplicatedState(WrittenBy writer) => Writer = writer;

    internal WrittenBy Writer { get; }

    internal NetComponent? Component { get; set; }

    internal int Index { get; set; }

    internal abstract void WriteWhole(NetWriter writer);

    /// <summary>Takes the server's state at spawn, without raising a change.</summary>
    internal abstract void ReadWhole(ref NetReader reader);

    /// <summary>Checks another peer's change and makes it as if it were made here.</summary>
    internal abstract void Apply(ReadOnlySpan<byte> change, ulong author);

    /// <summary>Before spawn anyone may write, and nothing is sent.</summary>
    private protected void RequirePermission()
    {
        if (Component is { IsSpawned: true } && !(Writer == WrittenBy.Server ? Component.IsServer : Component.IsOwner))
            throw new InvalidOperationException($"This value of '{Component.Object}' is written by: {Writer}.");
    }

    /// <param name="author">The peer that the change came from, which has it already; null for this one.</param>
    private protected void Share<T>(Wire<T> layout, T change, ulong? author)
    {
        if (Component?.Role is not { } role)
            return;

        layout.Write(role.Scratch.Cleared(), change);
        role.SendChange(this, role.Scratch.Written, author);
    }
}
