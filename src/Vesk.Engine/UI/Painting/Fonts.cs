using System.Runtime.Loader;
using SkiaSharp;

namespace Vesk.Engine.UI;

public enum FontWeight
{
    Regular,
    Medium,
    SemiBold,
    Bold,
}

/// <summary>The Inter typefaces and the widths of their letters.</summary>
internal static class Fonts
{
    /// <summary>The height of a capital letter, as a fraction of the font size.</summary>
    public const float CapHeight = 0.727f;

    // Latin letters, accented ones included, are looked up in a table.
    private const int Tabled = 0x180;
    private const float MeasuredSize = 256;

    private static readonly SKTypeface[] faces = LoadFaces();
    private static readonly float[][] advances = [.. faces.Select(MeasureLatin)];

    public static SKTypeface Face(FontWeight weight) => faces[(int)weight];

    public static SKFont NewFont(SKTypeface face, float size) =>
        new(face, size) { LinearMetrics = true, Subpixel = true, Hinting = SKFontHinting.None };

    /// <summary>The width of a text at font size 1.</summary>
    public static float Width(ReadOnlySpan<char> text, FontWeight weight)
    {
        if (text.ContainsAnyExceptInRange('\0', (char)(Tabled - 1)))
        {
            using var font = NewFont(Face(weight), MeasuredSize);
            return font.MeasureText(text) / MeasuredSize;
        }

        var width = 0f;
        foreach (var letter in text)
            width += advances[(int)weight][letter];
        return width;
    }

    private static float[] MeasureLatin(SKTypeface face)
    {
        using var font = NewFont(face, MeasuredSize);
        var letters = string.Concat(Enumerable.Range(0, Tabled).Select(code => (char)code));
        return [.. font.GetGlyphWidths(letters).Select(width => width / MeasuredSize)];
    }

    /// <summary>The font package keeps its files in one resource: an index of (name, offset, size), then the data.</summary>
    private static SKTypeface[] LoadFaces()
    {
        using var package = typeof(Fonts).Assembly.GetManifestResourceStream("Inter")!;
        var holder = new AssemblyLoadContext("Inter").LoadFromStream(package);
        using var reader = new BinaryReader(holder.GetManifestResourceStream("!AvaloniaResources")!);
        var (dataStart, _, count) = (4 + reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        var index = Enumerable.Range(0, count)
            .ToDictionary(_ => reader.ReadString(), _ => (Offset: reader.ReadInt32(), Size: reader.ReadInt32()));

        return Array.ConvertAll(Enum.GetValues<FontWeight>(), weight =>
        {
            var (offset, size) = index[$"/Assets/Inter-{weight}.ttf"];
            reader.BaseStream.Position = dataStart + offset;
            return SKTypeface.FromData(SKData.CreateCopy(reader.ReadBytes(size)));
        });
    }
}
