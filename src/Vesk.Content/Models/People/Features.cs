/*
 * Lays the small details of a face on the head's solid as coloured patches. Every patch passes
 * through Band, which takes a centre, a half-width and a function giving its low and high edge,
 * and hands the grid to the model as a decal. The layer number decides what covers what, whatever
 * the order of calls. Eyes returns a mesh of its own, while AddBrowsAndMouth only adds to a model
 * that its caller then meshes.
 */
using Vesk.Content.Models.Kit;
using Vesk.Content.Models.Sculpting;

namespace Vesk.Content.Models.People;

/// <summary>Eyes, brows, lips and the lines of age: thin patches laid in layers on a head, crisp however coarse it is.</summary>
internal sealed class Features(Physique body, Solid head)
{
    /// <summary>
    /// In metres. Layer 6 thus lies 0.0008 + 6 * 0.00035 = 0.0029 above the head, clear of the
    /// layers beneath it.
    /// </summary>
    private const float Layer = 0.00035f;

    private static readonly Color Lashes = Color.Hex(0x33231E);

    private float EyeX => 0.0315f + 0.002f * body.Youth;

    private float EyeWidth => 0.0155f + 0.0015f * body.Youth;

    private float EyeHeight => 0.0076f + 0.001f * body.Femininity + 0.0036f * body.Youth;

    public Mesh Eyes(Model model)
    {
        var iris = EyeHeight * 0.98f;
        model.Mirrored(() =>
        {
            Band(model, 1, Color.Hex(0xFBF8F4), EyeX, EyeWidth, t => (LowerLid(t), UpperLid(t)), rows: 2);
            Disc(model, 2, Color.Lerp(body.Iris, Lashes, 0.55f), -0.0005f, 0.001f, iris);
            Disc(model, 3, body.Iris, -0.0005f, 0.0006f, iris * 0.84f);
            Disc(model, 4, Color.Hex(0x17120F), -0.0005f, 0.001f, iris * 0.48f);
            Band(model, 6, Lashes, EyeX + 0.0006f, EyeWidth + 0.0012f, t =>
                (UpperLid(t) - 0.0005f, UpperLid(t) + (0.001f + 0.001f * body.Femininity) * (0.8f + 0.5f * t)));
        });

        // Both eyes catch the light on the same side.
        foreach (var side in Bones.Sides)
            Band(model, 5, Color.White, side * EyeX + iris * 0.35f, iris * 0.2f, t => Round(t, iris * 0.42f, iris * 0.2f), 4);
        return model.ToMesh(shaded: false);
    }

    public void AddBrowsAndMouth(Model model)
    {
        var crease = body.Skin * new Color(0.86f, 0.78f, 0.75f);
        var brow = 0.0027f - 0.0009f * body.Femininity - 0.0007f * body.Youth;
        model.Mirrored(() =>
        {
            Band(model, 1, body.Hair * new Color(0.72f, 0.7f, 0.7f), EyeX + 0.002f, 0.0185f, t =>
                Round(t, EyeHeight + 0.0155f - 0.004f * (t - 0.05f) * (t - 0.05f) - 0.0008f * t, brow * (1 - 0.3f * t)));
            Band(model, 0, crease, EyeX, EyeWidth * 0.95f, t => Round(t, UpperLid(t * 0.92f) + 0.0042f, 0.0005f), 6);
            // Leaves only this callback: the forehead lines and the mouth are still added after
            // it.
            if (!body.IsElderly)
                return;

            Band(model, 0, crease, EyeX + 0.002f, 0.011f, t => Round(t, -0.0135f + 0.003f * t * t + 0.001f * t, 0.0004f), 6);
            Band(model, 0, crease, 0.0285f, 0.0065f, t => Round(t, -0.05f - 0.011f * t - 0.003f * t * t, 0.0012f), 6);
        });
        foreach (var y in body.IsElderly && body.Femininity == 0 ? [0.042f, 0.052f] : (float[])[])
            Band(model, 0, crease, 0, 0.034f, t => Round(t, y - 0.003f * t * t, 0.0005f));
        AddMouth(model);
    }

    private void AddMouth(Model model)
    {
        var (width, full) = (0.0235f - 0.005f * body.Youth, 1 + 0.25f * body.Femininity * (1 - body.Youth));
        var lips = body.Skin * Color.Lerp(new Color(0.9f, 0.7f, 0.7f), new Color(0.9f, 0.58f, 0.64f), body.Femininity);
        // The corners sit 4.6 mm above the middle. All three mouth bands are built on this curve,
        // so a change here moves both lips and the dark line between them.
        float Parting(float t) => -0.068f + 0.002f * body.Youth + 0.0046f * t * t;
        float Bow(float t) => (1 - t * t) * (1 - 0.3f * MathF.Exp(-40 * t * t));

        Band(model, 1, lips * new Color(0.95f, 0.92f, 0.92f), 0, width, t =>
            (Parting(t), Parting(t) + 0.0042f * full * Bow(t)), 12);
        Band(model, 1, lips, 0, width * 0.94f, t => (Parting(t) - 0.006f * full * MathF.Pow(1 - t * t, 0.8f), Parting(t)));
        // This line is 6% wider than the upper lip, so t is scaled by the same 1.06 to stay on
        // that lip's edge.
        Band(model, 3, lips * new Color(0.55f, 0.45f, 0.45f), 0, width * 1.06f, t => Round(t, Parting(t * 1.06f), 0.0007f));
    }

    /// <summary>
    /// Needs t from -1 to 1, since a negative base would make the power NaN. At both ends only the
    /// last two terms remain, the same as in LowerLid, so the lids meet there: at -1.6 mm in the
    /// inner corner and -0.4 mm in the outer.
    /// </summary>
    private float UpperLid(float t) => EyeHeight * MathF.Pow(1 - t * t, 0.62f) * (1 - 0.12f * t) - 0.001f + 0.0006f * t;

    private float LowerLid(float t) => -EyeHeight * 0.62f * MathF.Pow(1 - t * t, 0.7f) - 0.001f + 0.0006f * t;

    /// <summary>A round patch about the middle of the eye, cut off by the lids.</summary>
    private void Disc(Model model, int layer, Color color, float x, float y, float radius) =>
        Band(model, layer, color, EyeX + x, radius, t =>
        {
            // Turns a place across the disc into the same place across the eye, which is what the
            // lids are given by.
            var ((low, high), across) = (Round(t, y, radius), (x + t * radius) / EyeWidth);
            return (MathF.Max(low, LowerLid(across)), MathF.Min(high, UpperLid(across)));
        }, 6, rows: 2);

    private static (float Low, float High) Round(float t, float y, float radius) =>
        (y - radius * MathF.Sqrt(1 - t * t), y + radius * MathF.Sqrt(1 - t * t));

    /// <summary>The patch between two heights, which are given for t from -1 to 1 across it.</summary>
    private void Band(Model model, int layer, Color color, float x, float halfWidth,
        Func<float, (float Low, float High)> heights, int columns = 8, int rows = 1) =>
        model.Decal(head, 0.0008f + layer * Layer, model.IsFine ? 2 * columns : columns, model.IsFine ? 4 : rows, (u, v) =>
        {
            // Cosine spacing crowds the columns at the ends, where round outlines turn fastest:
            // with 8 columns the first step in t is 0.08 and the one before the middle 0.38.
            var t = -float.CosPi(u);
            var (low, high) = heights(t);
            return (x + t * halfWidth, float.Lerp(low, high, v), color);
        });
}
