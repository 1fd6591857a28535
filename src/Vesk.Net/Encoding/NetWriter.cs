using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vesk.Net;

/// <summary>A buffer that grows as needed and is used again and again.</summary>
internal sealed class NetWriter
{
    private byte[] buffer = new byte[256];

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, Length);

    public NetWriter Cleared()
    {
        Length = 0;
        return this;
    }

    public void Byte(byte value) => Extend(1)[0] = value;

    public void Bytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Extend(bytes.Length));

    /// <summary>At its full width, least significant byte first.</summary>
    public void Fixed<T>(T value) where T : unmanaged => MemoryMarshal.Write(Extend(Unsafe.SizeOf<T>()), in value);

    /// <summary>Seven bits to a byte, so that small numbers take little room.</summary>
    public void Packed(ulong value)
    {
        for (; value >= 0x80; value >>= 7)
            Byte((byte)(value | 0x80));
        Byte((byte)value);
    }

    public void PackedSigned(int value) => Packed((uint)((value << 1) ^ (value >> 31)));

    /// <summary>Bytes behind their length, which lets a reader skip what it has no use for.</summary>
    public void Block(ReadOnlySpan<byte> bytes)
    {
        Packed((ulong)bytes.Length);
        Bytes(bytes);
    }

    private Span<byte> Extend(int count)
    {
        if (Length + count > buffer.Length)
            Array.Resize(ref buffer, Math.Max(Length + count, buffer.Length * 2));

        Length += count;
        return buffer.AsSpan(Length - count, count);
    }
}
