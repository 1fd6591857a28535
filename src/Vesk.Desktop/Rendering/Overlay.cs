/*
 * Draws the stage's pictures over the window in two steps. Gather paints those on screen, sorts
 * them by Order and brings the Layer of each texture up to date; Draw then issues one call per
 * layer, lowest order first. A layer holds the texture's copy on the graphics card and a batch of
 * quads over its painted tiles, which is rebuilt only when the copy took new pixels.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vesk.Desktop.Rendering;

/// <summary>
/// The pictures that cover the window. Only their tiles with paint on them are drawn: during play that is a crosshair
/// and little else, and blending the whole window would cost a software renderer a good part of its frame.
/// </summary>
internal sealed class Overlay(GL gl)
{
    private const int Tile = 32;

    /// <summary>
    /// Pictures count from the top left downwards, clip space upwards: (0, 0) goes to (-1, 1) and
    /// (1, 1) to (1, -1).
    /// </summary>
    private static readonly Matrix4x4 PictureToClip = Matrix4x4.CreateScale(2, -2, 1) * Matrix4x4.CreateTranslation(-1, 1, 0);

    private readonly FrameCache<Texture, Layer> layers = new(texture => new Layer(gl, texture), framesKept: 2);
    private readonly List<(int Order, Layer Layer)> shown = [];

    public void Gather(Stage stage)
    {
        shown.Clear();
        for (var i = 0; i < stage.Renderers.Count; i++)
        {
            if (stage.Renderers[i] is not PictureRenderer { IsOnScreen: true } picture || picture.TryPaint() is not { } texture)
                continue;

            var place = shown.Count;
            // Stops behind an equal order, so pictures of the same order keep the sequence of the
            // stage's list.
            while (place > 0 && shown[place - 1].Order > picture.Order)
                place--;
            shown.Insert(place, (picture.Order, layers[texture].Refreshed()));
        }

        layers.EndFrame();
    }

    public void Draw(Painter painter)
    {
        painter.Begin(PictureToClip);
        foreach (var (_, layer) in shown)
            layer.Draw(painter);
    }

    private sealed class Layer(GL gl, Texture texture) : IDisposable
    {
        private readonly GpuTexture copy = new(gl, texture, Sampling.Exact);
        private readonly QuadBatch paintedTiles = new(gl);

        public Layer Refreshed()
        {
            if (!copy.Refresh())
                return this;

            for (var top = 0; top < texture.Height; top += Tile)
                AddPaintedRuns(top, Math.Min(top + Tile, texture.Height));
            // Runs even if no tile was painted, because the mesh must then lose its old quads.
            paintedTiles.Finish();
            return this;
        }

        public void Draw(Painter painter) => painter.Draw(paintedTiles, copy);

        public void Dispose()
        {
            copy.Dispose();
            paintedTiles.Dispose();
        }

        private void AddPaintedRuns(int top, int bottom)
        {
            var size = new Vector2(texture.Width, texture.Height);
            // Joins neighbouring painted tiles into one quad. In a picture 128 wide with tiles 32
            // and 64 painted, the run goes from 32 to 96; the step then skips tile 96, which has
            // just ended the run.
            for (var right = 0; right < texture.Width; right += Tile)
            {
                var left = right;
                while (right < texture.Width && IsPainted(right, top, bottom))
                    right = Math.Min(right + Tile, texture.Width);
                if (right > left)
                    paintedTiles.AddPicturePart(new Vector2(left, top) / size, new Vector2(right, bottom) / size);
            }
        }

        private bool IsPainted(int left, int top, int bottom)
        {
            // Reads a pixel's four bytes as one int, so a single nonzero byte makes it painted. An
            // all-zero pixel would change nothing when blended.
            var pixels = MemoryMarshal.Cast<byte, int>(texture.Pixels.AsSpan());
            var width = Math.Min(Tile, texture.Width - left);
            for (var y = top; y < bottom; y++)
            {
                if (pixels.Slice(y * texture.Width + left, width).ContainsAnyExcept(0))
                    return true;
            }

            return false;
        }
    }
}
