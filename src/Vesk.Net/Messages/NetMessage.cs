namespace Vesk.Net;

/// <summary>
/// A message with its id, layout and handler. Declare it in a static readonly field of the component that handles it.
/// To override one under a second id, declare that id in the derived class too; both stay known to it.
/// </summary>
public abstract class NetMessage
{
    private protected NetMessage(uint id, bool isRequest) => (Id, IsRequest) = (id, isRequest);

    internal uint Id { get; }

    /// <summary>Travels from a client to the server, and never the other way.</summary>
    internal bool IsRequest { get; }

    internal abstract void Deliver(NetComponent target, ReadOnlySpan<byte> payload, ulong sender);
}

public abstract class NetMessage<TSelf, T> : NetMessage where TSelf : NetComponent
{
    private readonly Wire<T> layout;
    private readonly Action<TSelf, T, ulong> handler;

    private protected NetMessage(uint id, bool isRequest, Wire<T> layout, Action<TSelf, T, ulong> handler)
        : base(id, isRequest) => (this.layout, this.handler) = (layout, handler);

    // The payload is read whole before the handler runs, so the handler may send in turn.
    internal override void Deliver(NetComponent target, ReadOnlySpan<byte> payload, ulong sender) =>
        Guard.Run(
            (handler, self: (TSelf)target, value: layout.ReadAll(payload), sender),
            static call => call.handler(call.self, call.value, call.sender));

    /// <summary>Dropped silently unless the component is spawned.</summary>
    private protected void Post(TSelf self, T value, Recipients to = default)
    {
        if (self.Role is not { } role)
            return;

        layout.Write(role.Scratch.Cleared(), value);
        role.SendMessage(self, this, role.Scratch.Written, to);
    }
}

/// <summary>The clients that a message goes to. The default is all of them, the host's own included.</summary>
public readonly record struct Recipients(ulong[]? ClientIds)
{
    internal bool Includes(ulong clientId) => ClientIds is null || Array.IndexOf(ClientIds, clientId) >= 0;
}
