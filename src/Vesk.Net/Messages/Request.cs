namespace Vesk.Net;

/// <summary>
/// A reliable message from any client to the server. The handler's last argument is the true sender. The host's own
/// requests run inside <c>Send</c>; a dedicated server has no client and sends none.
/// </summary>
public sealed class Request<TSelf>(uint id, Action<TSelf, ulong> handler)
    : NetMessage<TSelf, ValueTuple>(id, isRequest: true, Wire.Nothing, (self, _, sender) => handler(self, sender))
    where TSelf : NetComponent
{
    public void Send(TSelf self) => Post(self, default);
}

/// <inheritdoc cref="Request{TSelf}"/>
public sealed class Request<TSelf, T>(uint id, Wire<T> layout, Action<TSelf, T, ulong> handler)
    : NetMessage<TSelf, T>(id, isRequest: true, layout, handler)
    where TSelf : NetComponent
{
    public void Send(TSelf self, T value) => Post(self, value);
}

/// <inheritdoc cref="Request{TSelf}"/>
public sealed class Request<TSelf, T1, T2>(uint id, Wire<T1> first, Wire<T2> second, Action<TSelf, T1, T2, ulong> handler)
    : NetMessage<TSelf, (T1, T2)>(
        id, isRequest: true, Wire.Pair(first, second), (self, pair, sender) => handler(self, pair.Item1, pair.Item2, sender))
    where TSelf : NetComponent
{
    public void Send(TSelf self, T1 first, T2 second) => Post(self, (first, second));
}
