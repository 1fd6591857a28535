using System.Net;
using Org.BouncyCastle.Tls;
using Org.BouncyCastle.Tls.Crypto.Impl.BC;
using Vesk.Online.Relay;
using Vesk.Online.Relay.Dtls;

namespace Vesk.Server.Relay;

/// <summary>Answers a stranger's hello with a cookie, which only the true holder of the address can send back.</summary>
internal sealed class AddressVerifier(UdpReceiver socket)
{
    private readonly DtlsVerifier cookies = new(new BcTlsCrypto());

    /// <summary>The request to accept, once a hello carries the right cookie.</summary>
    public DtlsRequest? Verify(ReadOnlySpan<byte> datagram, SocketAddress from)
    {
        if (!DtlsRecord.IsClientHello(datagram))
            return null;

        try
        {
            var sender = from.Buffer.Span[..from.Size].ToArray();
            return cookies.VerifyRequest(sender, datagram.ToArray(), 0, datagram.Length, new Reply(socket, from));
        }
        catch (Exception)
        {
            // The library fails on a malformed hello in many ways, none of which may stop the relay.
            return null;
        }
    }

    private sealed class Reply(UdpReceiver socket, SocketAddress to) : DatagramSender
    {
        public int GetSendLimit() => DtlsRecord.MaxSize;

        public void Send(byte[] buf, int off, int len) => Send(buf.AsSpan(off, len));

        public void Send(ReadOnlySpan<byte> buffer) => socket.Send(buffer, to);
    }
}
