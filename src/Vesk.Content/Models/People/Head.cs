/*
 * Models a head as solids and meshes it in two sculptures, one of skin, hair, brows and mouth, the
 * other of the eyes. The constructor makes the head's solid first, since the features are laid on
 * it and it hides the roots of the hair. Show hangs the eyes under the head as an object of their
 * own, so that Blinking can flatten them alone.
 */
using Vesk.Content.Models.Kit;
using Vesk.Content.Models.Sculpting;
using Vesk.Engine.Animation;
using static Vesk.Content.Models.Sculpting.Solids;

namespace Vesk.Content.Models.People;

/// <summary>
/// A head with its neck, about an origin at eye level. Nose, mouth and chin lie in the same place on everyone, so one
/// mask fits all; a child differs in its larger skull and eyes and its rounder cheeks.
/// </summary>
public sealed class Head
{
    private readonly Physique body;
    private readonly Solid solid;

    public Head(Physique body)
    {
        (this.body, solid) = (body, SolidOf(body));
        var features = new Features(body, solid);
        var hair = Hair.SolidOf(body);
        var surroundings = Blend(0.001f, solid, hair);
        Skin = new Sculpture(model =>
        {
            var cell = model.IsFine ? 0.003f : 0.0042f;
            // Has to hold the longest hair as well as the head and neck: the last knot of a plait
            // reaches down to about -0.21.
            var (min, max) = (new Vector3(-0.15f, -0.25f, -0.18f), new Vector3(0.15f, 0.2f, 0.14f));
            // Skin counts as hidden only where it is over 4 mm deep in the hair and also more than
            // 3 cm above eye level. The margin lets skin run on under the hair's edge, so that no
            // gap shows there.
            var skin = new Sculpt(solid, min, max, cell, body.Budget(model, 3000))
            {
                Hidden = point => MathF.Max(hair(point) + 0.004f, 0.03f - point.Y),
            };
            var locks = new Sculpt(hair, min, max, cell * 1.2f, body.Budget(model, 2000)) { Hidden = solid.Grown(-0.004f) };
            model.Add(skin.Painted(Complexion));
            model.Add(locks.Painted(point => Hair.ColorAt(body, point)));
            features.AddBrowsAndMouth(model);
            return model.ToMesh(shaded: false).ShadedBy(surroundings);
        }, new Material(Color.White) { Gloss = 0.08f });
        Eyes = new Sculpture(features.Eyes);
    }

    private Sculpture Skin { get; }

    private Sculpture Eyes { get; }

    public IEnumerable<Sculpture> Sculptures => [Skin, Eyes];

    public static Solid Skull(Physique body) => Ellipsoid(
        new Vector3(0, 0.028f + 0.008f * body.Youth, -0.005f - 0.008f * body.Youth),
        new Vector3(0.075f, 0.085f, 0.095f) * (1 + 0.13f * body.Youth));

    public SceneObject Show(Sculptor sculptor) =>
        sculptor.Show("Head", Skin).With(sculptor.Show("Eyes", Eyes).With(new Blinking()));

    private static Solid SolidOf(Physique body)
    {
        // Youth counts double here, so the features are fully fine from a youth of 0.5 on,
        // whatever the femininity.
        var (youth, fine) = (body.Youth, MathF.Max(body.Femininity, MathF.Min(1, 2 * body.Youth)));
        // Jaw, cheek, eye socket, nostril and ear are made for +X alone; Paired at the end gives
        // the other side.
        var jaw = Limb(new(0.043f - 0.007f * fine, -0.06f + 0.006f * fine, 0.008f), 0.02f,
            new(0.01f - 0.008f * fine, -0.091f + 0.003f * fine + 0.006f * youth, 0.058f), 0.02f);
        var cheek = Ball(new(0.033f + 0.003f * youth, -0.04f - 0.008f * youth, 0.044f), 0.026f + 0.006f * youth);
        var mass = Blend(0.02f,
                Skull(body),
                Ellipsoid(new(0, -0.032f, 0.02f), new(0.063f, 0.07f, 0.068f)),
                jaw,
                cheek,
                Ellipsoid(new(0, -0.066f, 0.066f), new(0.026f, 0.022f, 0.021f)))
            .Without(Ellipsoid(new(0.033f, 0.001f, 0.108f), new(0.024f, 0.014f, 0.02f)), 0.016f);

        var small = 1 - 0.14f * fine - 0.12f * youth;
        var nose = Blend(0.006f,
            Limb(new(0, -0.002f - 0.012f * youth, 0.082f), 0.0065f, new(0, -0.033f, 0.089f + 0.012f * small - 0.003f * youth),
                0.011f * small),
            Ball(new(0.0105f * small, -0.038f, 0.092f), 0.0078f * small));
        // Hollowed about its own centre before it is placed, so that the hollow turns with it.
        var ear = Ellipsoid(default, new(0.008f, 0.026f, 0.016f))
            .Without(Ellipsoid(new(0.009f, 0, 0.002f), new(0.006f, 0.016f, 0.009f)), 0.005f)
            .Placed(new Vector3(0.076f + 0.006f * youth, -0.012f, -0.004f), Quaternion.FromEuler(-10, -28, -8));
        var neck = Limb(new(0, -0.05f, -0.016f), body.Neck, new(0, -0.165f, -0.024f), body.Neck);
        return Blend(0.008f, Blend(0.014f, mass, neck), nose, ear).Paired();
    }

    private Color Complexion(Vector3 point)
    {
        // Folds the face in half, so that one cheek spot and one ear spot serve both sides.
        point.X = MathF.Abs(point.X);
        float Near(Vector3 centre, float reach) => 1 - Curve.Ease(Vector3.Distance(point, centre) / reach);

        // The cheek and nose spots hardly meet, with centres 58 mm apart and reaches of 36 and 22
        // mm, so their sum does not pile up between them.
        var blush = Near(new(0.046f, -0.036f, 0.075f), 0.036f) * (0.35f + 0.2f * body.Femininity + 0.2f * body.Youth)
            + Near(new(0, -0.036f, 0.11f), 0.022f) * 0.4f + Near(new(0.088f, -0.01f, -0.005f), 0.03f) * 0.5f;
        return Color.Lerp(body.Skin, body.Skin * new Color(1, 0.78f, 0.78f), blush);
    }
}
