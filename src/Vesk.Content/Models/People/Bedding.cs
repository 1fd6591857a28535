using Vesk.Content.Models.Kit;
using Vesk.Content.Models.Sculpting;
using Vesk.Engine.Animation;

namespace Vesk.Content.Models.People;

/// <summary>
/// Blanket and pillow, in the patient's own space, where +Z is up off the mattress. They move on the patient's bones,
/// which is why neither is ever cut through.
/// </summary>
public sealed class Bedding
{
    private const float Thickness = 0.012f;
    private const float Overhang = 0.13f;

    private static readonly Color Linen = Color.Hex(0xF3F4F6);
    private static readonly Color Wool = Color.Hex(0x76A9D8);

    private readonly Physique body;

    // Along the body: how high the blanket rides, and how far out from the middle it is carried at that height.
    private readonly Curve ridge;
    private readonly Curve plateau;

    public Bedding(Physique body)
    {
        this.body = body;
        var (belly, toes) = (0.222f * body.Trunk.Z + body.Paunch, -body.Leg);
        ridge = Curve.Smooth((toes - 0.22f * body.Hand, 0), (toes, 0.19f * body.Hand), (toes * 0.76f, 0.118f * body.Girth),
            (-body.Thigh, 0.135f * body.Girth), (-0.1f * body.Trunk.Y, 0.185f * body.Trunk.Z), (TopEdge(body), belly));
        plateau = Curve.Smooth((toes, body.HipSpacing * 1.5f), (-body.Thigh, body.HipSpacing * 1.2f),
            (TopEdge(body), body.HipSpacing * 0.6f));
    }

    public static float TopEdge(Physique body) => 0.15f * body.Trunk.Y;

    public static Solid Mattress(Physique body) => point => point.Z + body.HipHeight;

    /// <summary>The top of the blanket over a place on the bed.</summary>
    public Vector3 SurfaceAt(float x, float y)
    {
        var (across, flat) = (MathF.Abs(x), plateau.Evaluate(y));
        var fall = Curve.Ease((across - flat * 0.8f) / (0.29f * body.Trunk.X - flat * 0.45f));
        var sag = 0.34f * Curve.Ease(-y / body.Thigh) * (1 - Curve.Ease(across / flat));
        var folds = 1 + MathF.Sin(19 * y + 16 * across + 2 * MathF.Sin(7 * x + 5 * y));
        var slack = 0.006f * Curve.Ease(-y / 0.3f - 0.3f);
        return new Vector3(x, y, ridge.Evaluate(y) * (1 - fall) * (1 - sag) + Thickness + folds * slack - body.HipHeight);
    }

    /// <summary>From the waist to the foot of the bed, or folded back over the knees to bare the shins.</summary>
    public Sculpture Blanket(bool foldedBack) => new(model =>
    {
        var (top, end) = (TopEdge(body), foldedBack ? -body.Thigh * 1.12f : -Bed.SeatLength + 0.01f);
        var (cuff, hem) = (top - 0.2f * body.Trunk.Y, foldedBack ? end + 0.12f * body.Trunk.Y : end);
        Strip(model, Wool, hem - 0.01f, cuff + 0.01f, 0, foldedBack ? 8 : 24);
        Fold(model, Linen, cuff, top);
        if (foldedBack)
            Fold(model, Color.Lerp(Wool, Linen, 0.2f), end, hem);

        // The patient under the blanket shades it, which is what shows the hollows between and beside the legs.
        var thighs = Solids.Limb(new(body.HipSpacing * 0.7f, top, 0), 0.11f * body.Trunk.Z, Legs.Knee(body), 0.075f * body.Girth);
        var shins = Solids.Limb(Legs.Knee(body), 0.075f * body.Girth, Legs.Ankle(body), 0.06f * body.Girth);
        var under = Solids.Blend(0.001f, thighs, shins).Paired();
        return model.ToMesh(shaded: false).ShadedBy(under).Skinned(point => Torso.Waist(body, point));
    });

    public Sculpture Pillow() => new(model =>
    {
        var half = new Vector3(0.3f * body.Head * body.Head, 0.17f * body.Head, 0.062f * body.Head);
        var centre = new Vector3(0, body.HeadCentre.Y + 0.01f, 0.022f - body.HipHeight);
        model.Sheet(Linen, model.IsFine ? 32 : 16, model.IsFine ? 20 : 10, (u, v) =>
        {
            var (x, y) = (-float.CosPi(u), -float.CosPi(v));
            var plump =
                MathF.Pow((1 - x * x * x * x) * (1 - y * y * y * y), 0.42f) * (1 - 0.4f * MathF.Exp(-9 * x * x - 2 * y * y));
            return centre + half * new Vector3(x * (1 - 0.04f * y * y), y * (1 - 0.05f * x * x), 1.4f * plump - 0.36f);
        });
        return model.ToMesh(shaded: false)
            .ShadedBy(Solids.Ball(body.HeadCentre + new Vector3(0, 0.01f, 0.02f), 0.1f * body.Head));
    });

    /// <summary>A doubled band across the bed, with edges that roll down onto whatever lies under it.</summary>
    private void Fold(Model model, Color color, float from, float to)
    {
        const float lift = 0.007f;
        Strip(model, color, from, to, lift, 6);
        foreach (var (edge, outward) in (ReadOnlySpan<(float, float)>)[(from, -1), (to, 1)])
        {
            model.Sheet(color, Columns(model), 2, (u, v) =>
            {
                v = outward > 0 ? v : 1 - v;
                var rim = Draped(u, edge, lift);
                var floor = MathF.Min(rim.Z, Thickness / 2 - body.HipHeight);
                return new Vector3(rim.X, edge + outward * 0.008f * MathF.Sqrt(v), MathF.Max(floor, rim.Z - 0.07f * v * v * v));
            });
        }
    }

    private void Strip(Model model, Color color, float from, float to, float lift, int rows) =>
        model.Sheet(color, Columns(model), model.IsFine ? 2 * rows : rows, (u, v) => Draped(u, float.Lerp(from, to, v), lift));

    private static int Columns(Model model) => model.IsFine ? 64 : 32;

    /// <summary>Across the bed from one hanging hem to the other, with most of the steps spent on the patient.</summary>
    private Vector3 Draped(float u, float y, float lift)
    {
        // Of sixteen steps to each side, eleven cross the patient, two the mattress, two round its edge and one hangs.
        var (side, step) = (u < 0.5f ? -1 : 1, 16 * MathF.Abs(2 * u - 1));
        float Through(int first, int steps) => Geometry.Clamp01((step - first) / steps);

        var x = float.Lerp(Through(0, 11) * 0.33f * body.Trunk.X, Bed.HalfWidth - 0.03f, Through(11, 2));
        var ((sin, cos), radius) = (float.SinCosPi(Through(13, 2) / 2), 0.042f + lift);
        var drop = radius * (1 - cos) + Through(15, 1) * Overhang;
        return SurfaceAt(side * x, y) + new Vector3(side * radius * sin, 0, lift - drop);
    }
}
