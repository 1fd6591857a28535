using System.Buffers;
using System.Text;

namespace Vesk.Online.Relay;

/// <summary>
/// How a participant names its seat in the DTLS handshake: the room's id and the seat number, as 40 lowercase hex digits.
/// It is printable text because standard DTLS clients take a pre-shared key's identity as a string.
/// </summary>
public static class RelayIdentity
{
    private const int RoomSize = 16, Size = RoomSize + sizeof(int);

    /// <param name="roomId">The room's id in the byte order of <see cref="Guid.ToByteArray()"/>.</param>
    /// <param name="connectionData">The seat number's four bytes, as the relay's replies carry them.</param>
    public static string Of(ReadOnlySpan<byte> roomId, ReadOnlySpan<byte> connectionData) =>
        Convert.ToHexStringLower([.. roomId, .. connectionData]);

    public static string Of(Guid roomId, int seat) => Of(roomId.ToByteArray(), RelayPacket.SeatBytes(seat));

    /// <summary>Also reads the 20 raw bytes that earlier versions of the game sent.</summary>
    public static bool TryRead(ReadOnlySpan<byte> identity, out Guid roomId, out int seat)
    {
        (roomId, seat) = (Guid.Empty, 0);
        Span<byte> raw = stackalloc byte[Size];
        if (identity.Length == Size)
            identity.CopyTo(raw);
        else if (identity.Length != 2 * Size ||
                 Convert.FromHexString(Encoding.ASCII.GetString(identity), raw, out _, out _) != OperationStatus.Done)
            return false;

        (roomId, seat) = (new Guid(raw[..RoomSize]), RelayPacket.SeatNumber(raw[RoomSize..]));
        return true;
    }
}
