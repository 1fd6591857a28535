using System.Text;
using Org.BouncyCastle.Tls;

namespace Vesk.Online.Relay.Dtls;

/// <summary>
/// One end of an encrypted exchange of <see cref="RelayPacket"/>s, with no socket of its own. One thread feeds it through
/// <see cref="TryReceive"/>, another waits in the handshake, and any may send or close.
/// </summary>
public sealed class DtlsSession(Action<ReadOnlySpan<byte>> transmit)
{
    private readonly DatagramPipe pipe = new(transmit);
    private readonly byte[] received = new byte[DtlsRecord.MaxSize];
    private volatile DtlsTransport? transport;
    private bool peerHasSpoken;

    /// <summary>True once either end has closed the session, or its handshake has failed.</summary>
    public bool IsClosed => pipe.IsClosed;

    /// <summary>Blocks for the client's handshake. False when it failed, as it does with a wrong key.</summary>
    public bool Connect(RelayServerData seat)
    {
        var client = new DtlsPeers.Client(Encoding.ASCII.GetBytes(seat.Identity), seat.Key);
        return Handshake(() => new DtlsClientProtocol().Connect(client, pipe));
    }

    /// <summary>Blocks for the server's handshake with a client whose address has been verified.</summary>
    public bool Accept(DtlsRequest request, Func<byte[], byte[]?> findKey) =>
        Handshake(() => new DtlsServerProtocol().Accept(new DtlsPeers.Server(findKey), pipe, request));

    /// <summary>
    /// Takes a datagram from the network. True when it held a fresh, genuine packet, valid until the next call.
    /// </summary>
    public bool TryReceive(ReadOnlySpan<byte> datagram, out RelayPacket packet)
    {
        packet = default;
        if (transport is not { } established)
        {
            if (DtlsRecord.BelongsInHandshake(datagram))
                pipe.Enqueue(datagram);
            return false;
        }

        // A peer that missed the end of the handshake repeats its own last flight, which begins in the clear.
        if (IsClosed || !(DtlsRecord.IsEncrypted(datagram) || (!peerHasSpoken && DtlsRecord.IsClearHandshake(datagram))))
            return false;

        try
        {
            pipe.HandOver(datagram);
            var length = established.Receive(received, waitMillis: 1);
            peerHasSpoken |= length > 0;
            return length > 0 && RelayPacket.TryRead(received.AsSpan(0, length), out packet);
        }
        catch (IOException)
        {
            pipe.Close();
            return false;
        }
    }

    /// <summary>
    /// Sends without any promise of delivery; before the handshake has ended and after closing it does nothing.
    /// </summary>
    public void Send(RelayPacket packet)
    {
        if (!IsClosed)
            transport?.Send(packet.WriteTo(stackalloc byte[DtlsRecord.MaxSize]));
    }

    /// <summary>Tells the peer, if there is one yet, and ends a handshake that is still waiting.</summary>
    public void Close()
    {
        transport?.Close();
        pipe.Close();
    }

    private bool Handshake(Func<DtlsTransport> run)
    {
        try
        {
            var established = run();
            pipe.IsHandshaking = false;
            transport = established;
            return true;
        }
        catch (IOException)
        {
            pipe.Close();
            return false;
        }
    }
}
