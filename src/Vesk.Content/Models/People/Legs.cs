/*
 * Shapes one leg from knee to toes as a solid, then meshes it once and adds that mesh for both
 * sides. Up the body is +Y and up off the mattress is +Z, with the mattress at -HipHeight. Knee
 * and Ankle also place the legs that shade the blanket, so moving them changes that too.
 */
using Vesk.Content.Models.Kit;
using Vesk.Content.Models.Sculpting;
using static Vesk.Content.Models.Sculpting.Solids;

namespace Vesk.Content.Models.People;

/// <summary>A patient's bare legs from the knees down, as they lie on the mattress with the feet falling outwards.</summary>
internal static class Legs
{
    public static Vector3 Knee(Physique body) => new(body.HipSpacing * 1.1f, -body.Thigh, 0.056f * body.Girth - body.HipHeight);

    public static Vector3 Ankle(Physique body) =>
        new(body.HipSpacing * 1.3f, 0.07f * body.Hand - body.Leg, 0.048f * body.Girth - body.HipHeight);

    public static Solid SolidOf(Physique body)
    {
        var (knee, ankle, girth) = (Knee(body), Ankle(body), body.Girth);
        var calf = Vector3.Lerp(knee, ankle, 0.3f);
        // The foot is made about the ankle, toes along +Z and sole towards -Y, with the big toe on
        // the inner side at -X.
        var toes = Enumerable.Range(0, 5).Select(toe => Limb(
            new(-0.028f + 0.016f * toe, -0.052f, 0.12f), 0.011f,
            new(-0.029f + 0.0175f * toe, -0.054f, 0.168f - 0.006f * toe), toe == 0 ? 0.013f : 0.009f));
        var foot = Blend(0.006f, Blend(0.001f, [.. toes]), Blend(0.025f,
            Ball(new(0, -0.04f, -0.014f), 0.03f),
            Limb(new(0, -0.015f, 0.01f), 0.028f, new(0, -0.048f, 0.1f), 0.018f),
            Ellipsoid(new(0.003f, -0.052f, 0.085f), new(0.041f, 0.016f, 0.056f))));
        // The foot is scaled while the ankle is still its origin, so it stays joined to the shin
        // at any size.
        return Blend(0.014f * girth,
            Limb(knee, 0.05f * girth, calf, 0.05f * girth),
            Limb(calf, 0.05f * girth, ankle, 0.029f * girth),
            foot.Stretched(new Vector3(body.Hand)).Placed(ankle, Quaternion.FromEuler(22, 16, 0)));
    }

    public static Sculpture Both(Physique body) => new(model =>
    {
        var solid = SolidOf(body);
        var (min, max) = (Ankle(body) - new Vector3(0.09f, 0.16f, 0.08f), Knee(body) + new Vector3(0.15f, 0.07f, 0.2f));
        var leg = new Sculpt(solid, min, max, (model.IsFine ? 0.005f : 0.007f) * body.Hand, body.Budget(model, 600))
            .Painted(body.Skin);
        model.Mirrored(() => model.Add(leg));
        // The mattress is in the shading only, to darken the legs where they lie close to it.
        return model.ToMesh(shaded: false).ShadedBy(Blend(0.001f, solid.Paired(), Bedding.Mattress(body)));
    });
}
