/*
 * Keeps one texture between calls and repaints a canvas's element tree into the damaged part of
 * it. Damage widens a single rectangle; Paint clips to it, clears it and walks the tree through
 * Draw. Draw notes on the enabled graphics it meets which pixels they cover, and Graphic.Repaint
 * hands that area back as new damage. Layout must be done beforehand, since the placed boxes are
 * read as they stand.
 */
namespace Vesk.Engine.UI;

/// <summary>The texture of a canvas. Only the area that was damaged since the last time is painted again.</summary>
internal sealed class CanvasPicture
{
    private const int LargestSide = 8192;
    private const float ShadowRoom = 48;

    private static readonly Rect everything = new(0, 0, LargestSide, LargestSide);

    private Texture? texture;
    private Rect damage = everything;

    public void Damage(Rect? area) => damage = damage.Union(area ?? everything);

    public Texture? Paint(Element root, float scale)
    {
        var size = Vector2.Clamp(Vector2.Round(root.Placed.Size * scale), Vector2.One, everything.Size);
        // Leaving here keeps the damage, so what changes while nothing shows is painted later.
        if (!ShowsAnything(root))
            return null;
        if (texture?.Width != (int)size.X || texture.Height != (int)size.Y)
            (texture, damage) = (new Texture((int)size.X, (int)size.Y), everything);
        if (damage.IsEmpty)
            return texture;

        // Widened to whole pixels and cut to the texture: 10.3 to 20.6 becomes 10 to 21.
        var area = Rect.Between(Vector2.Truncate(damage.Min), Vector2.Truncate(damage.Max) + Vector2.One)
            .Intersection(new Rect(Vector2.Zero, size));
        damage = default;
        using var painter = new Painter(texture);
        painter.Clip(area);
        painter.Clear(Color.Clear);
        painter.Save(Matrix3x2.CreateScale(scale));
        Draw(root, painter);
        texture.MarkChanged();
        return texture;
    }

    private static bool ShowsAnything(Element element)
    {
        if (element.Object.Get<CanvasGroup>() is { Alpha: <= 0 })
            return false;
        if (element.Object.Get<Graphic>() is not null)
            return true;

        foreach (var child in element.Children)
        {
            if (ShowsAnything(child))
                return true;
        }
        return false;
    }

    private static void Draw(Element element, Painter painter)
    {
        var owner = element.Object;
        var control = owner.Get<Control>();
        var opacity = (owner.Get<CanvasGroup>()?.Alpha ?? 1) * (control?.Opacity ?? 1);
        if (opacity <= 0)
            return;

        painter.Save(element.Scaling);
        if (opacity < 1)
            painter.SaveFaded(element.Placed.Grown(ShadowRoom), opacity);
        for (var i = 0; i < owner.Components.Count; i++)
        {
            if (owner.Components[i] is not Graphic { Enabled: true } graphic)
                continue;

            var bounds = element.Placed.Grown(graphic.Overhang);
            // Set before the clip test, so that a graphic outside the damage still knows its
            // pixels for its next repaint.
            graphic.PaintedArea = painter.ToPixels(bounds);
            if (painter.Reaches(bounds))
                graphic.Draw(painter, element);
        }

        if (control is ScrollView)
            painter.Clip(element.Placed);
        foreach (var child in element.Children)
            Draw(child, painter);
        control?.DrawOver(painter);
        // Ends the fading layer and any scroll clip begun inside it; the last Restore then undoes
        // the scaling.
        if (opacity < 1)
            painter.Restore();
        painter.Restore();
    }
}
