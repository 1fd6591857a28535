using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static System.Text.Encoding;

namespace Vesk.Net;

/// <summary>How values of one type are laid out in bytes. <see cref="Wire"/> has the layouts there are.</summary>
public sealed class Wire<T>
{
    internal Wire(Action<NetWriter, T> write, Reader read) => (Write, Read) = (write, read);

    internal delegate T Reader(ref NetReader reader);

    internal Action<NetWriter, T> Write { get; }

    internal Reader Read { get; }

    /// <summary>Reads a value that must fill the bytes exactly.</summary>
    internal T ReadAll(ReadOnlySpan<byte> bytes)
    {
        var reader = new NetReader(bytes);
        var value = Read(ref reader);
        reader.ExpectEnd();
        return value;
    }
}

public static class Wire
{
    /// <summary>One byte, 0 or 1.</summary>
    public static Wire<bool> Bool { get; } = new(
        (to, value) => to.Byte(value ? (byte)1 : (byte)0),
        (ref from) => from.Byte() switch
        {
            0 => false,
            1 => true,
            _ => throw new ProtocolException("a truth value that is neither 0 nor 1"),
        });

    public static Wire<char> Char { get; } = Fixed<char>();

    /// <summary>Four bytes.</summary>
    public static Wire<int> Int32 { get; } = Fixed<int>();

    public static Wire<int> PackedInt32 { get; } = new((to, value) => to.PackedSigned(value), (ref from) => from.PackedSigned());

    public static Wire<ulong> PackedUInt64 { get; } = new((to, value) => to.Packed(value), (ref from) => from.Packed());

    /// <summary>Four bytes. Anything but a finite number is malformed.</summary>
    public static Wire<float> Float { get; } = new(
        (to, value) => to.Fixed(value),
        (ref from) => from.Fixed<float>() is var value && float.IsFinite(value)
            ? value
            : throw new ProtocolException("a number that is not finite"));

    public static Wire<NetReference> Reference { get; } =
        new((to, value) => to.Packed(value.Id), (ref from) => new(from.Packed()));

    /// <summary>A presence byte, then a 32-bit count of 16-bit characters and the characters.</summary>
    public static Wire<string?> Text { get; } = Optional(new Wire<string>(
        (to, text) =>
        {
            to.Fixed(text.Length);
            to.Bytes(MemoryMarshal.AsBytes(text.AsSpan()));
        },
        (ref from) => new string(MemoryMarshal.Cast<byte, char>(from.Bytes(from.Count() * sizeof(char))))));

    internal static Wire<ValueTuple> Nothing { get; } = new((_, _) => { }, (ref _) => default);

    /// <summary>Four bytes, which must be one of the enumeration's values.</summary>
    public static Wire<T> Enum<T>() where T : unmanaged, Enum => new(
        (to, value) => to.Fixed(Unsafe.BitCast<T, int>(value)),
        (ref from) => Unsafe.BitCast<int, T>(from.Fixed<int>()) is var value && System.Enum.IsDefined(value)
            ? value
            : throw new ProtocolException($"an unknown {typeof(T).Name}"));

    /// <summary>A 32-bit length and that many UTF-8 bytes. A longer text is cut between two characters.</summary>
    public static Wire<string> FixedText(int capacity) => new(
        (to, text) =>
        {
            Span<byte> bytes = stackalloc byte[capacity];
            System.Text.Unicode.Utf8.FromUtf16(text, bytes, out _, out var length);
            to.Fixed(length);
            to.Bytes(bytes[..length]);
        },
        (ref from) => from.Count() is var length && length <= capacity
            ? UTF8.GetString(from.Bytes(length))
            : throw new ProtocolException("a text beyond its capacity"));

    /// <summary>A presence byte, then a 32-bit count and the elements. An absent array arrives empty.</summary>
    public static Wire<T[]> Array<T>(Wire<T> element)
    {
        var optional = Optional(new Wire<T[]>(
            (to, items) =>
            {
                to.Fixed(items.Length);
                foreach (var item in items)
                    element.Write(to, item);
            },
            (ref from) =>
            {
                var items = new T[from.Count()];
                for (var i = 0; i < items.Length; i++)
                    items[i] = element.Read(ref from);
                return items;
            }));
        return new(optional.Write, (ref from) => optional.Read(ref from) ?? []);
    }

    internal static Wire<(T1, T2)> Pair<T1, T2>(Wire<T1> first, Wire<T2> second) => new(
        (to, pair) =>
        {
            first.Write(to, pair.Item1);
            second.Write(to, pair.Item2);
        },
        (ref from) => (first.Read(ref from), second.Read(ref from)));

    private static Wire<T> Fixed<T>() where T : unmanaged => new((to, value) => to.Fixed(value), (ref from) => from.Fixed<T>());

    private static Wire<T?> Optional<T>(Wire<T> present) where T : class => new(
        (to, value) =>
        {
            Bool.Write(to, value is not null);
            if (value is not null)
                present.Write(to, value);
        },
        (ref from) => Bool.Read(ref from) ? present.Read(ref from) : null);
}
