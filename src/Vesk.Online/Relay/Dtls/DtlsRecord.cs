using System.Buffers.Binary;
using Org.BouncyCastle.Tls;

namespace Vesk.Online.Relay.Dtls;

/// <summary>Judges a datagram by its clear header, before the library sees it: one short record would end a session.</summary>
public static class DtlsRecord
{
    public const int MaxSize = 1400;

    private const int HeaderSize = 13;
    private const int TagSize = 16;

    public static bool IsClientHello(ReadOnlySpan<byte> datagram) =>
        IsClearHandshake(datagram) && datagram[HeaderSize] == HandshakeType.client_hello;

    internal static bool IsClientKeyExchange(ReadOnlySpan<byte> datagram) =>
        IsClearHandshake(datagram) && datagram[HeaderSize] == HandshakeType.client_key_exchange;

    internal static bool IsClearHandshake(ReadOnlySpan<byte> datagram) =>
        IsWhole(datagram, TagSize) && Epoch(datagram) == 0 && datagram[0] == ContentType.handshake;

    internal static bool IsCipherChange(ReadOnlySpan<byte> datagram) =>
        IsWhole(datagram, 1) && Epoch(datagram) == 0 && datagram[0] == ContentType.change_cipher_spec;

    internal static bool IsEncrypted(ReadOnlySpan<byte> datagram) =>
        IsWhole(datagram, TagSize + 1) && Epoch(datagram) == 1 &&
        (short)datagram[0] is ContentType.application_data or ContentType.alert or ContentType.handshake;

    /// <summary>Anyone can forge a clear alert, so those take no part even in a handshake.</summary>
    internal static bool BelongsInHandshake(ReadOnlySpan<byte> datagram) =>
        (IsWhole(datagram, 1) && datagram[0] == ContentType.handshake && Epoch(datagram) == 0) ||
        IsCipherChange(datagram) || IsEncrypted(datagram);

    /// <summary>The epoch and sequence number, which together tell a record from every other of its session.</summary>
    internal static ulong Number(ReadOnlySpan<byte> datagram) => BinaryPrimitives.ReadUInt64BigEndian(datagram[3..]);

    private static int Epoch(ReadOnlySpan<byte> datagram) => BinaryPrimitives.ReadUInt16BigEndian(datagram[3..]);

    /// <summary>Exactly one record, whose body has at least the given size.</summary>
    private static bool IsWhole(ReadOnlySpan<byte> datagram, int smallestBody) =>
        datagram.Length >= HeaderSize + smallestBody && datagram.Length <= MaxSize &&
        BinaryPrimitives.ReadUInt16BigEndian(datagram[11..]) == datagram.Length - HeaderSize;
}
