namespace Vesk.Engine.UI;

/// <summary>What a pointer is over.</summary>
/// <param name="Distance">Metres along the ray; 0 on the screen.</param>
public readonly record struct PointerHit(Element Element, float Distance)
{
    /// <summary>The control that the element is part of, usable or not.</summary>
    public Control? Control => Element.Object.GetAbove<Control>();
}

/// <summary>Where a pointer points: at a pixel of the window, or along a ray in the world.</summary>
internal readonly record struct Aim(Vector2? Pixel, Ray Ray, float Reach)
{
    /// <summary>The topmost element on the screen, else the nearest in the world. Under a modal, only its own.</summary>
    public PointerHit? Find(EventSystem events, Predicate<Canvas>? accepts)
    {
        if (events.TopModal?.Object.GetAbove<Canvas>() is { } holder)
            return FindOn(holder) is { } found && events.Reaches(found.Element.Object) ? found : null;

        (PointerHit Hit, int Order)? best = null;
        for (var i = 0; i < events.Canvases.Count; i++)
        {
            var canvas = events.Canvases[i];
            if (accepts?.Invoke(canvas) == false || FindOn(canvas) is not { } hit)
                continue;

            if (best is not { } other || hit.Distance < other.Hit.Distance
                || (hit.Distance == other.Hit.Distance && canvas.Order >= other.Order))
            {
                best = (hit, canvas.Order);
            }
        }
        return best?.Hit;
    }

    /// <summary>The point aimed at, in the space of an element's rectangle, be it within that or not.</summary>
    public Vector2? On(Element element) =>
        element.Canvas is { } canvas && Meet(canvas) is var (point, _) && Matrix3x2.Invert(element.ToCanvas, out var back)
            ? Vector2.Transform(point, back)
            : null;

    private static Element? Topmost(Element element, Vector2 point)
    {
        var owner = element.Object;
        if (owner.Get<CanvasGroup>() is { BlocksPointer: false } || !Matrix3x2.Invert(element.Scaling, out var back))
            return null;

        point = Vector2.Transform(point, back);
        var (isInside, control) = (element.Placed.Contains(point), owner.Get<Control>());
        if (!isInside && control is ScrollView)
            return null;

        for (var i = element.Children.Count - 1; i >= 0; i--)
        {
            if (Topmost(element.Children[i], point) is { } found)
                return found;
        }
        return isInside && (control is not null || owner.Get<Image>() is { Enabled: true, BlocksPointer: true }) ? element : null;
    }

    private PointerHit? FindOn(Canvas canvas)
    {
        // A sign or a name tag in the world is not in the way of anything.
        canvas.LayOut();
        if ((canvas.InWorld && !canvas.Root.HoldsControl) || Meet(canvas) is not var (point, distance))
            return null;

        return distance <= Reach && canvas.Root.Placed.Contains(point) && Topmost(canvas.Root, point) is { } element
            ? new PointerHit(element, distance)
            : null;
    }

    private (Vector2 Point, float Distance)? Meet(Canvas canvas)
    {
        if (Pixel is not { } pixel)
            return canvas.InWorld ? canvas.Meet(Ray) : null;
        if (canvas.IsOnScreen)
            return (pixel / canvas.Scale, 0);

        var camera = canvas.WorldCamera is { IsRunning: true } own ? own : canvas.App.Stage.MainCamera;
        return camera is null ? null : canvas.Meet(camera.RayThrough(pixel));
    }
}
