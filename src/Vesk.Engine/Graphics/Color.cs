/*
 * Colour arithmetic goes through Vector4: the operators and Lerp compute on all four channels and
 * come back through From, so alpha is scaled, tinted and blended along with red, green and blue.
 * Nothing clamps, so a result can leave the range from 0 to 1.
 */
namespace Vesk.Engine.Graphics;

/// <summary>An sRGB colour with straight alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    /// <summary>Two colours or two small vectors closer than this, squared, count as equal.</summary>
    public const float Tolerance = 9.99999944e-11f;

    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public Vector4 Vector => new(R, G, B, A);

    public static Color operator *(Color color, float factor) => From(color.Vector * factor);

    public static Color operator *(Color color, Color tint) => From(color.Vector * tint.Vector);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Color Lerp(Color from, Color to, float amount) => From(Vector4.Lerp(from.Vector, to.Vector, amount));

    /// <summary>
    /// The tolerance is a squared distance, so colours match while they lie less than about 0.00001
    /// apart over the four channels together.
    /// </summary>
    public bool Matches(Color other) => Vector4.DistanceSquared(Vector, other.Vector) < Tolerance;

    private static Color From(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);
}
