/*
 * Sets up the library's pre-shared-key client and server with the same single cipher suite,
 * protocol version and timings. Both ends must change together, since a handshake fails when they
 * have no suite or version in common. The client brings its identity and key, while the server
 * asks findKey for the key during the handshake, once the client has named itself.
 */
using Org.BouncyCastle.Tls;
using Org.BouncyCastle.Tls.Crypto.Impl.BC;

namespace Vesk.Online.Relay.Dtls;

/// <summary>The one way both ends speak: DTLS 1.2, a pre-shared key, forward secrecy and ChaCha20-Poly1305.</summary>
internal static class DtlsPeers
{
    private const int Suite = CipherSuite.TLS_ECDHE_PSK_WITH_CHACHA20_POLY1305_SHA256;
    private const int HandshakeTimeoutMilliseconds = 5000;
    private const int FirstResendMilliseconds = 200;

    public sealed class Client(byte[] identity, byte[] key) : PskTlsClient(new BcTlsCrypto(), identity, key)
    {
        /// <summary>
        /// A damaged or stray datagram is dropped instead of ending the session with a fatal alert.
        /// </summary>
        public override bool IgnoreCorruptDtlsRecords => true;
        public override int GetHandshakeTimeoutMillis() => HandshakeTimeoutMilliseconds;
        public override int GetHandshakeResendTimeMillis() => FirstResendMilliseconds;
        protected override int[] GetSupportedCipherSuites() => [Suite];
        protected override ProtocolVersion[] GetSupportedVersions() => ProtocolVersion.DTLSv12.Only();
    }

    public sealed class Server(Func<byte[], byte[]?> findKey) : PskTlsServer(new BcTlsCrypto(), new Keys(findKey))
    {
        public override bool IgnoreCorruptDtlsRecords => true;
        public override int GetHandshakeTimeoutMillis() => HandshakeTimeoutMilliseconds;
        public override int GetHandshakeResendTimeMillis() => FirstResendMilliseconds;
        protected override int[] GetSupportedCipherSuites() => [Suite];
        protected override ProtocolVersion[] GetSupportedVersions() => ProtocolVersion.DTLSv12.Only();
    }

    /// <summary>
    /// When findKey returns null for an unknown identity, the null passes through and the library
    /// refuses the handshake.
    /// </summary>
    private sealed class Keys(Func<byte[], byte[]?> findKey) : TlsPskIdentityManager
    {
        public byte[]? GetHint() => null;

        // The library wipes the array it is given.
        public byte[]? GetPsk(byte[] identity) => findKey(identity)?.ToArray();
    }
}
