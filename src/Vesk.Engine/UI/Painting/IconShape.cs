using SkiaSharp;

namespace Vesk.Engine.UI;

/// <summary>A vector drawing on a grid of 24 by 24, given as SVG path data.</summary>
/// <param name="lines">Drawn with a round pen two squares wide.</param>
/// <param name="solids">Filled.</param>
public sealed class IconShape(string lines, string solids = "")
{
    internal const float Grid = 24;

    internal SKPath Lines => field ??= SKPath.ParseSvgPathData(lines) ?? new SKPath();

    internal SKPath Solids => field ??= SKPath.ParseSvgPathData(solids) ?? new SKPath();
}
