using Vesk.Content.Models.Sculpting;
using Vesk.Engine.Animation;
using static Vesk.Content.Models.Sculpting.Solids;

namespace Vesk.Content.Models.People;

/// <summary>Hair in the head's space: a cap over the skull, cut along a hairline, with locks added.</summary>
internal static class Hair
{
    // The height of each hairline, by the degrees round the head from the middle of the brow.
    private static readonly Curve Short =
        Curve.Smooth((0, 0.07f), (40, 0.066f), (62, 0.034f), (76, 0), (90, 0.02f), (105, 0.016f), (130, -0.04f), (180, -0.06f));

    private static readonly Curve Thinning =
        Curve.Smooth((0, 0.083f), (32, 0.092f), (60, 0.05f), (76, -0.004f), (90, 0.02f), (105, 0.016f), (130, -0.04f),
            (180, -0.06f));

    private static readonly Curve Parted =
        Curve.Smooth((0, 0.078f), (30, 0.062f), (60, 0.028f), (82, 0.008f), (102, 0.012f), (125, -0.04f), (180, -0.06f));

    public static Solid SolidOf(Physique body)
    {
        var skull = Head.Skull(body);
        Solid Cap(float thickness, Curve hairline) => Cut(skull.Grown(thickness), hairline);

        // A lock lies on the skull, between two places given as degrees round it and up from the brow.
        var centre = new Vector3(0, 0.03f, 0);
        Vector3 On(float round, float up) =>
            skull.SurfaceBetween(centre + Quaternion.FromEuler(-up, round, 0) * Vector3.Forward * 0.2f, centre);
        Solid Lock(float round, float up, float endRound, float endUp, float radius)
        {
            var middle = On((round + endRound) / 2, (up + endUp) / 2 + 3) * 1.03f;
            return Blend(0.003f, Limb(On(round, up), radius * 0.8f, middle, radius),
                Limb(middle, radius, On(endRound, endUp), radius * 0.5f));
        }

        return body.HairStyle switch
        {
            HairStyle.Receding => Blend(0.006f, Cap(0.008f, Thinning), Moustache(), Lock(50, 52, -60, 46, 0.011f)),
            HairStyle.Bob => Blend(0.008f,
                Blend(0.03f, skull.Grown(0.012f), Ellipsoid(new(0, -0.035f, -0.012f), new(0.1f, 0.062f, 0.092f)))
                    .Without(Ellipsoid(new(0, -0.05f, 0.09f), new(0.08f, 0.124f, 0.088f)), 0.012f),
                Lock(22, 44, -62, 0, 0.018f), Lock(26, 58, -80, 12, 0.019f), Lock(34, 42, 68, 2, 0.016f)),
            HairStyle.Fringe => Blend(0.005f, Cap(0.011f, Short),
                Lock(36, 52, 58, 12, 0.016f), Lock(34, 50, -8, 21, 0.018f),
                Lock(20, 56, -34, 18, 0.019f), Lock(0, 62, -60, 13, 0.018f)),
            HairStyle.Plaits => Blend(0.006f, Cap(0.01f, Parted), Lock(12, 46, 70, 4, 0.015f), Plait()).Paired(),
            HairStyle.Tuft => Blend(0.008f, Cap(0.006f, Short),
                Lock(20, 62, -8, 22, 0.013f), Lock(-10, 64, -32, 26, 0.012f), Lock(40, 58, 20, 26, 0.012f),
                Limb(On(0, 78), 0.013f, On(40, 62) * 1.16f, 0.006f)),
            HairStyle.Puffs => Blend(0.006f, Cap(0.006f, Parted), Ball(On(75, 42) * 1.17f, 0.031f)).Paired(),
            HairStyle.Bun =>
                Blend(0.007f, Cap(0.01f, Parted), Lock(12, 46, 70, 4, 0.015f), Ball(On(180, 42) * 1.2f, 0.04f)).Paired(),
            _ => Cap(0.005f, Short),
        };
    }

    /// <summary>Lighter towards the crown, as hair is where the light falls on it.</summary>
    public static Color ColorAt(Physique body, Vector3 point) =>
        Color.Lerp(body.Hair * new Color(0.86f, 0.85f, 0.85f), body.Hair, Curve.Ease(point.Y / 0.12f + 0.2f));

    private static Solid Cut(Solid mass, Curve hairline) => mass.Without(point =>
    {
        // A steep hairline is nearer than the height above it says. A degree round the head is about 1.4 mm.
        var round = float.RadiansToDegrees(MathF.Atan2(MathF.Abs(point.X), point.Z));
        var slope = (hairline.Evaluate(round + 12) - hairline.Evaluate(round - 12)) / (24 * 0.0014f);
        return 0.6f * (point.Y - hairline.Evaluate(round)) / MathF.Sqrt(1 + slope * slope);
    }, 0.006f);

    private static Solid Moustache() =>
        Limb(new(0.005f, -0.0535f, 0.091f), 0.0058f, new(0.024f, -0.059f, 0.083f), 0.0036f).Paired();

    private static Solid Plait() => Blend(0.005f, [.. Enumerable.Range(0, 8).Select(knot => Ball(
        new Vector3(0.076f + 0.004f * (knot % 2), -0.03f - 0.024f * knot, -0.036f + 0.0095f * knot), 0.021f - 0.0012f * knot))]);
}
