using System.Buffers.Binary;
using System.Text;

namespace Vesk.Online.Relay;

public enum RelayPacketKind : byte
{
    /// <summary>Keeps a seat alive; the relay sends it back.</summary>
    Ping,

    /// <summary>A payload for the seat named or, coming from the relay, from it.</summary>
    Data,

    /// <summary>
    /// Data that also names the sender's signed-in player. The host gets these until it has answered that seat.
    /// </summary>
    Introduction,

    /// <summary>The relay's answer when the host writes to a seat that was given up.</summary>
    Gone,
}

/// <summary>What travels inside a DTLS record: kind, seat number, length of the player id, player id, payload.</summary>
public readonly ref struct RelayPacket(RelayPacketKind kind, int seat, ReadOnlySpan<byte> payload = default, string playerId = "")
{
    /// <summary>Leaves room for the longest header, and for DTLS, within one unfragmented datagram.</summary>
    public const int MaxPayload = 1200;

    private const int HeaderSize = 6;

    public RelayPacketKind Kind { get; } = kind;
    public int Seat { get; } = seat;
    public ReadOnlySpan<byte> Payload { get; } = payload;
    public string PlayerId { get; } = playerId;

    public static byte[] SeatBytes(int seat)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, seat);
        return bytes;
    }

    public static int SeatNumber(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadInt32LittleEndian(bytes);

    public static bool TryRead(ReadOnlySpan<byte> bytes, out RelayPacket packet)
    {
        packet = default;
        if (bytes.Length < HeaderSize || bytes.Length - HeaderSize - bytes[5] is < 0 or > MaxPayload)
            return false;

        var playerId = Encoding.ASCII.GetString(bytes.Slice(HeaderSize, bytes[5]));
        packet = new RelayPacket((RelayPacketKind)bytes[0], SeatNumber(bytes[1..]), bytes[(HeaderSize + bytes[5])..], playerId);
        return true;
    }

    /// <summary>Returns the part of the buffer that was written.</summary>
    public Span<byte> WriteTo(Span<byte> buffer)
    {
        buffer[0] = (byte)Kind;
        BinaryPrimitives.WriteInt32LittleEndian(buffer[1..], Seat);
        buffer[5] = (byte)Encoding.ASCII.GetBytes(PlayerId, buffer[HeaderSize..]);
        var start = HeaderSize + buffer[5];
        Payload.CopyTo(buffer[start..]);
        return buffer[..(start + Payload.Length)];
    }
}
