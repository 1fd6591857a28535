using Org.BouncyCastle.Tls;

namespace Vesk.Online.Relay.Dtls;

/// <summary>
/// Fits the library's blocking transport to datagrams that are pushed in. A handshake waits for them on its own thread;
/// after it, each is handed over and read back within one call.
/// </summary>
internal sealed class DatagramPipe(Action<ReadOnlySpan<byte>> transmit) : DatagramTransport
{
    private const int LongestBacklog = 32;

    private readonly Queue<byte[]> backlog = new();
    private readonly byte[] current = new byte[DtlsRecord.MaxSize];
    private int currentLength;
    private volatile bool isClosed;

    public bool IsClosed => isClosed;
    public bool IsHandshaking { get; set; } = true;

    public void Enqueue(ReadOnlySpan<byte> datagram)
    {
        lock (backlog)
        {
            if (backlog.Count < LongestBacklog)
                backlog.Enqueue(datagram.ToArray());
            Monitor.Pulse(backlog);
        }
    }

    public void HandOver(ReadOnlySpan<byte> datagram)
    {
        datagram.CopyTo(current);
        currentLength = datagram.Length;
    }

    public int Receive(Span<byte> buffer, int waitMillis)
    {
        if (IsHandshaking)
            return WaitForDatagram(buffer, waitMillis);

        // The library asks again when it has discarded a record, and would spin until its wait is over.
        // This is the one failure that makes it return at once and keep the session.
        if (currentLength == 0)
            throw new TlsFatalAlert(AlertDescription.bad_record_mac);

        var length = currentLength;
        currentLength = 0;
        current.AsSpan(0, length).CopyTo(buffer);
        return length;
    }

    public void Send(ReadOnlySpan<byte> buffer)
    {
        if (!isClosed)
            transmit(buffer);
    }

    public void Close()
    {
        lock (backlog)
        {
            isClosed = true;
            Monitor.Pulse(backlog);
        }
    }

    public int Receive(byte[] buf, int off, int len, int waitMillis) => Receive(buf.AsSpan(off, len), waitMillis);
    public void Send(byte[] buf, int off, int len) => Send(buf.AsSpan(off, len));
    public int GetSendLimit() => DtlsRecord.MaxSize;

    // The library allocates this much for every record.
    public int GetReceiveLimit() => currentLength > 0 ? currentLength : DtlsRecord.MaxSize;

    private int WaitForDatagram(Span<byte> buffer, int waitMillis)
    {
        lock (backlog)
        {
            if (backlog.Count == 0 && !isClosed)
                Monitor.Wait(backlog, Math.Max(1, waitMillis));
            if (isClosed)
                throw new IOException("The session was closed during its handshake.");
            if (!backlog.TryDequeue(out var datagram))
                return -1;

            datagram.CopyTo(buffer);
            return datagram.Length;
        }
    }
}
