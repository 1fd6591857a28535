namespace Vesk.Desktop.Rendering;

/// <summary>The smaller copies of a picture that it is drawn from when far away, down to one pixel.</summary>
internal static class Mipmaps
{
    /// <summary>Each level halves the last, rounding down, and averages the two by two pixels that it covers.</summary>
    /// <param name="pixels">Premultiplied RGBA, which can be averaged as it stands.</param>
    public static IEnumerable<(int Width, int Height, byte[] Pixels)> Below(int width, int height, byte[] pixels)
    {
        while (width > 1 || height > 1)
        {
            var (smallerWidth, smallerHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var smaller = new byte[smallerWidth * smallerHeight * 4];
            for (var y = 0; y < smallerHeight; y++)
            {
                var (top, bottom) = (2 * y * width * 4, Math.Min(2 * y + 1, height - 1) * width * 4);
                for (var x = 0; x < smallerWidth; x++)
                {
                    var (left, right) = (2 * x * 4, Math.Min(2 * x + 1, width - 1) * 4);
                    for (var channel = 0; channel < 4; channel++)
                    {
                        smaller[(y * smallerWidth + x) * 4 + channel] = (byte)((pixels[top + left + channel]
                            + pixels[top + right + channel] + pixels[bottom + left + channel]
                            + pixels[bottom + right + channel] + 2) / 4);
                    }
                }
            }

            yield return (smallerWidth, smallerHeight, smaller);
            (width, height, pixels) = (smallerWidth, smallerHeight, smaller);
        }
    }
}
