namespace Vesk.Engine.Graphics;

/// <summary>Pixels as premultiplied sRGB RGBA bytes, the top row first. Texture coordinates start at the top left.</summary>
public sealed class Texture(int width, int height)
{
    public int Width => width;

    public int Height => height;

    public byte[] Pixels { get; } = GC.AllocateArray<byte>(width * height * 4, pinned: true);

    public bool Repeats { get; init; }

    public int Version { get; private set; }

    /// <summary>To be called after writing to <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;
}
