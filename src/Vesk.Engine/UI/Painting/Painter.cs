using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vesk.Engine.UI;

/// <summary>Draws text and shapes into a texture, from its top left corner: for canvases, and for signs on models.</summary>
public sealed class Painter : IDisposable
{
    private readonly SKSurface surface;
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKFont font = Fonts.NewFont(Fonts.Face(FontWeight.Regular), 1);

    internal Painter(Texture texture)
    {
        var format = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        surface = SKSurface.Create(format, Marshal.UnsafeAddrOfPinnedArrayElement(texture.Pixels, 0));
        Target = surface.Canvas;
    }

    private SKCanvas Target { get; }

    /// <summary>A picture that never changes. It needs no application, so it can be made once and shared.</summary>
    public static Texture Paint(int width, int height, Color background, Action<Painter> draw, bool repeats = false)
    {
        var texture = new Texture(width, height) { Repeats = repeats };
        using var painter = new Painter(texture);
        painter.Clear(background);
        draw(painter);
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Loads the painting library and the fonts, on any thread, so that the first frame need not.</summary>
    public static void WarmUp() => Paint(1, 1, Color.Clear, painter => painter.Text("a", Vector2.Zero, 1, Color.Black));

    public void Fill(Rect rect, Color color, float radius = 0) => Rounded(rect, radius, Pen(color));

    /// <summary>A border that lies wholly within the rectangle.</summary>
    public void Outline(Rect rect, Color color, float width, float radius = 0) =>
        Rounded(rect.Grown(-width / 2), radius - width / 2, Pen(color, width));

    public void Circle(Vector2 centre, float radius, Color color) => Target.DrawCircle(centre.X, centre.Y, radius, Pen(color));

    public void Line(Vector2 from, Vector2 to, Color color, float width) =>
        Target.DrawLine(from.X, from.Y, to.X, to.Y, Pen(color, width));

    /// <summary>One line whose capitals are centred on the point's height, and which starts, centres or ends there.</summary>
    public void Text(
        string text, Vector2 at, float size, Color color, FontWeight weight = FontWeight.Medium, Align align = Align.Centre)
    {
        (font.Typeface, font.Size) = (Fonts.Face(weight), size);
        var side = align switch { Align.Centre => SKTextAlign.Center, Align.End => SKTextAlign.Right, _ => SKTextAlign.Left };
        Target.DrawText(text, at.X, at.Y + size * Fonts.CapHeight / 2, side, font, Pen(color));
    }

    /// <summary>As large as fits the rectangle, turned clockwise by the degrees.</summary>
    public void Icon(IconShape shape, Rect rect, Color color, float degrees = 0)
    {
        Save(Matrix3x2.CreateTranslation(new Vector2(-IconShape.Grid / 2))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees))
            * Matrix3x2.CreateScale(MathF.Min(rect.Width, rect.Height) / IconShape.Grid)
            * Matrix3x2.CreateTranslation(rect.Centre));
        Target.DrawPath(shape.Solids, Pen(color));
        Target.DrawPath(shape.Lines, Pen(color, width: 2));
        Restore();
    }

    public void Dispose()
    {
        font.Dispose();
        paint.Dispose();
        surface.Dispose();
    }

    internal void Shadow(Rect rect, Color color, float radius, float blur)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2);
        Pen(color).MaskFilter = filter;
        Rounded(rect, radius, paint);
        paint.MaskFilter = null;
    }

    /// <summary>The rectangle with its edges moved to whole pixels, which keeps thin borders crisp.</summary>
    internal Rect Snapped(Rect rect)
    {
        var scale = new Vector2(Target.TotalMatrix.ScaleX, Target.TotalMatrix.ScaleY);
        return scale.X * scale.Y > 0
            ? Rect.Between(Vector2.Round(rect.Min * scale) / scale, Vector2.Round(rect.Max * scale) / scale)
            : rect;
    }

    internal Rect ToPixels(Rect rect)
    {
        var mapped = Target.TotalMatrix.MapRect(ToSkia(rect));
        return new Rect(mapped.Left, mapped.Top, mapped.Width, mapped.Height);
    }

    internal bool Reaches(Rect rect) => !Target.QuickReject(ToSkia(rect));

    internal void Clear(Color color) => Target.Clear(ToSkia(color));

    internal void Clip(Rect rect) => Target.ClipRect(ToSkia(rect));

    /// <summary>Transforms what is drawn until <see cref="Restore"/>, which also ends any clipping begun since.</summary>
    internal void Save(Matrix3x2 m)
    {
        Target.Save();
        Target.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>Fades what is drawn until <see cref="Restore"/> as one picture, so that its parts do not show through.</summary>
    internal void SaveFaded(Rect bounds, float opacity) =>
        Target.SaveLayer(ToSkia(bounds), Pen(Color.White with { A = opacity }));

    internal void Restore() => Target.Restore();

    private static SKRect ToSkia(Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A).Clamp();

    private void Rounded(Rect rect, float radius, SKPaint pen)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(rect.Width, rect.Height) / 2);
        Target.DrawRoundRect(ToSkia(rect), radius, radius, pen);
    }

    private SKPaint Pen(Color color, float width = 0)
    {
        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (ToSkia(color), width > 0, width);
        return paint;
    }
}
