using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vesk.Net;

/// <summary>A peer sent what no honest peer would. It costs that peer its connection.</summary>
internal sealed class ProtocolException(string message) : Exception(message)
{
    public static void Unless([DoesNotReturnIf(false)] bool sound, string fault)
    {
        if (!sound)
            throw new ProtocolException(fault);
    }
}

/// <summary>Reads what <see cref="NetWriter"/> wrote, and trusts none of it.</summary>
internal ref struct NetReader(ReadOnlySpan<byte> bytes)
{
    private ReadOnlySpan<byte> rest = bytes;

    public readonly bool AtEnd => rest.IsEmpty;

    public byte Byte() => Bytes(1)[0];

    public ReadOnlySpan<byte> Bytes(int count)
    {
        ProtocolException.Unless((uint)count <= (uint)rest.Length, "a truncated message");
        var taken = rest[..count];
        rest = rest[count..];
        return taken;
    }

    public T Fixed<T>() where T : unmanaged => MemoryMarshal.Read<T>(Bytes(Unsafe.SizeOf<T>()));

    public ulong Packed(ulong max = ulong.MaxValue)
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var next = Byte();
            value |= (ulong)(next & 0x7F) << shift;
            if (next < 0x80)
                return value <= max ? value : throw new ProtocolException("a number out of range");
        }
        throw new ProtocolException("a number without an end");
    }

    public int PackedIndex() => (int)Packed(int.MaxValue);

    public int PackedSigned()
    {
        var folded = (uint)Packed(uint.MaxValue);
        return (int)(folded >> 1) ^ -(int)(folded & 1);
    }

    /// <summary>A 32-bit count of things still to come, checked against what is left before anything is allocated.</summary>
    public int Count()
    {
        var count = Fixed<uint>();
        ProtocolException.Unless(count <= rest.Length, "an absurd length");
        return (int)count;
    }

    public ReadOnlySpan<byte> Block() => Bytes(PackedIndex());

    public readonly void ExpectEnd() => ProtocolException.Unless(AtEnd, "an oversized message");
}
