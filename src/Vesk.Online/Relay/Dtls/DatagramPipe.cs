using Org.BouncyCastle.Tls;

namespace Vesk.Online.Relay.Dtls;

/// <summary>
/// Fits the library's blocking transport to datagrams that are pushed in. A handshake waits for them on its own thread;
/// after it, each is handed over and read back within one call.
/// </summary>
internal sealed class DatagramPipe(Action<ReadOnlySpan<byte>> transmit) : DatagramTransport
{
    private const int LongestBacklog = 32, LongestHandshake = 64;

    private readonly Queue<byte[]> backlog = new();
    private readonly byte[] current = new byte[DtlsRecord.MaxSize];
    private readonly HashSet<ulong> handedOver = [];
    private int currentLength;
    private volatile bool isClosed;
    private Stage stage;

    /// <summary>How far a client's last flight has reached the library, in the order in which it can be read.</summary>
    private enum Stage
    {
        Opening,
        KeysExchanged,
        CipherChanged,
        FinishedHandedOver,
    }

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
        // The library answers a finished message that it could read.
        if (stage == Stage.FinishedHandedOver)
            stage = Stage.CipherChanged;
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
        // The library drops a finished message that it cannot decrypt and waits on. Read after the client's keys and its
        // change of cipher, that message was made with another key, and the client had better hear so than time out.
        if (stage == Stage.FinishedHandedOver)
            throw new TlsFatalAlert(AlertDescription.decrypt_error, "The client's key is wrong.");

        lock (backlog)
        {
            if (backlog.Count == 0 && !isClosed)
                Monitor.Wait(backlog, Math.Max(1, waitMillis));
            if (isClosed)
                throw new IOException("The session was closed during its handshake.");
            if (!backlog.TryDequeue(out var datagram))
                return -1;

            datagram.CopyTo(buffer);
            stage = NextStage(datagram);
            return datagram.Length;
        }
    }

    // The library drops a record that it has been handed before, and a change of cipher that came before the keys. Only
    // records that it reads in the order of the flight count, and in a long handshake none do.
    private Stage NextStage(ReadOnlySpan<byte> datagram) => stage switch
    {
        _ when handedOver.Count >= LongestHandshake || !handedOver.Add(DtlsRecord.Number(datagram)) => stage,
        _ when DtlsRecord.IsClientKeyExchange(datagram) => Stage.KeysExchanged,
        Stage.KeysExchanged when DtlsRecord.IsCipherChange(datagram) => Stage.CipherChanged,
        Stage.CipherChanged when DtlsRecord.IsEncrypted(datagram) => Stage.FinishedHandedOver,
        _ => stage,
    };
}
