using Silk.NET.OpenGL;

namespace Vesk.Desktop.Rendering;

/// <summary>Draws all the lines of a frame at once, as ribbons turned to the viewer.</summary>
internal sealed class LineBatch(GL gl)
{
    /// <summary>Anything thinner breaks up into dots.</summary>
    private const float MinimumPixels = 1.2f;

    private readonly QuadBatch quads = new(gl);

    public void Draw(List<LineRenderer> lines, in View view, Painter painter)
    {
        foreach (var line in lines)
            AddRibbon(line, view);
        if (lines.Count > 0 && quads.Finish())
            painter.Draw(quads);
    }

    // Each stretch is its own quad, overlapping the next a little, so that a sharp turn keeps its thickness.
    private void AddRibbon(LineRenderer line, in View view)
    {
        var (toWorld, color) = (line.Object.LocalToWorld, line.Color * line.Material.Color);
        var to = Vector3.Transform(line.Points[0], toWorld);
        foreach (var point in line.Points.AsSpan(1))
        {
            (var from, to) = (to, Vector3.Transform(point, toWorld));
            if (color.A <= 0 || !view.MaySee(new Box(Vector3.Min(from, to), Vector3.Max(from, to))))
                continue;

            var along = (to - from).Normalized;
            var across = Vector3.Cross(along, view.Eye - from).Normalized / 2;
            var overlap = color.A < 1 ? Vector3.Zero : along * line.Width / 4;
            var atStart = across * MathF.Max(line.Width, view.PixelAt(from) * MinimumPixels);
            var atEnd = across * MathF.Max(line.Width, view.PixelAt(to) * MinimumPixels);
            quads.Add(
                new(from - overlap - atStart, default, color), new(from - overlap + atStart, default, color),
                new(to + overlap - atEnd, default, color), new(to + overlap + atEnd, default, color));
        }
    }
}
