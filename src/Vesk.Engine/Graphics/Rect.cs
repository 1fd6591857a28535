/*
 * Rectangle arithmetic in which Grown, Intersection and Union hand two corners to Between, which
 * turns a negative extent into zero.
 */
namespace Vesk.Engine.Graphics;

/// <summary>An upright rectangle given by its top left corner; Y runs downwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 corner, Vector2 size) : this(corner.X, corner.Y, size.X, size.Y) { }

    public Vector2 Min => new(X, Y);

    public Vector2 Max => Min + Size;

    public Vector2 Size => new(Width, Height);

    public Vector2 Centre => Min + Size / 2;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, Vector2.Max(max - min, Vector2.Zero));

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, size);

    /// <summary>
    /// The left and top edges count as inside, the right and bottom ones do not, so rectangles side
    /// by side never share a point.
    /// </summary>
    public bool Contains(Vector2 point) => Vector2.GreaterThanOrEqualAll(point, Min) && Vector2.LessThanAll(point, Max);

    public Rect Grown(float margin) => Between(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>
    /// Spans of 0 to 10 and 20 to 30 give corners 20 and 10, hence a width of 0.
    /// </summary>
    public Rect Intersection(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Union(Rect other) =>
        IsEmpty ? other : other.IsEmpty ? this : Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
}
