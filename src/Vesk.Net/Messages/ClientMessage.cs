namespace Vesk.Net;

/// <summary>
/// A reliable message from the server to clients. The host's own copy runs inside <c>Send</c>, after the others' have
/// been queued. Sent on a client, it does nothing.
/// </summary>
public sealed class ClientMessage<TSelf>(uint id, Action<TSelf> handler)
    : NetMessage<TSelf, ValueTuple>(id, isRequest: false, Wire.Nothing, (self, _, _) => handler(self))
    where TSelf : NetComponent
{
    public void Send(TSelf self, Recipients to = default) => Post(self, default, to);
}

/// <inheritdoc cref="ClientMessage{TSelf}"/>
public sealed class ClientMessage<TSelf, T>(uint id, Wire<T> layout, Action<TSelf, T> handler)
    : NetMessage<TSelf, T>(id, isRequest: false, layout, (self, value, _) => handler(self, value))
    where TSelf : NetComponent
{
    public void Send(TSelf self, T value, Recipients to = default) => Post(self, value, to);
}

/// <inheritdoc cref="ClientMessage{TSelf}"/>
public sealed class ClientMessage<TSelf, T1, T2>(uint id, Wire<T1> first, Wire<T2> second, Action<TSelf, T1, T2> handler)
    : NetMessage<TSelf, (T1, T2)>(
        id, isRequest: false, Wire.Pair(first, second), (self, pair, _) => handler(self, pair.Item1, pair.Item2))
    where TSelf : NetComponent
{
    public void Send(TSelf self, T1 first, T2 second, Recipients to = default) => Post(self, (first, second), to);
}
