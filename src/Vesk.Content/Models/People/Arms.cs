/*
 * Sculpts a pair of arms with hands as one skinned mesh. SolidOf describes a single arm as a
 * distance function with the shoulder at the origin, and Both meshes it once, adds that mesh on
 * each side and shades the result. WeightAt then undoes the same pose to find how far down the arm
 * a point lies, so the two must agree on the shoulder and turn.
 */
using Vesk.Content.Models.Kit;
using Vesk.Content.Models.Sculpting;
using static Vesk.Content.Models.Sculpting.Solids;

namespace Vesk.Content.Models.People;

/// <summary>The right arm hangs down -Y from the shoulder, the back of its hand to +Z; the left is its mirror image.</summary>
internal static class Arms
{
    /// <summary>The middle of the index finger's last segment, from the wrist of a full-sized hand.</summary>
    public static readonly Vector3 IndexTip = new(-0.038f, -0.158f, 0);

    public static Solid SolidOf(Physique body)
    {
        var (girth, elbow, wrist) = (body.Girth, new Vector3(0, -body.UpperArm, 0), new Vector3(0, -body.Arm, 0));
        var swell = Vector3.Lerp(elbow, wrist, 0.25f);
        var arm = Blend(0.003f * girth,
            Limb(default, 0.047f * girth, elbow, 0.038f * girth),
            Limb(elbow, 0.037f * girth, swell, 0.039f * girth),
            Limb(swell, 0.04f * girth, wrist, 0.026f * girth).Stretched(new Vector3(1, 1, 0.86f)));
        var hand = Hand().Stretched(new Vector3(body.Hand)).Placed(wrist, Quaternion.Identity);
        // The hand barely reaches above the wrist, so points over 6 cm higher skip its cost.
        return point => point.Y > wrist.Y + 0.06f ? arm(point) : SmoothMin(arm(point), hand(point), 0.012f * body.Hand);
    }

    public static Sculpture Both(Physique body) => new(model =>
    {
        var solid = SolidOf(body);
        var (reach, cell) = (0.09f * MathF.Max(body.Hand, body.Girth), (model.IsFine ? 0.0035f : 0.005f) * body.Hand);
        // The box must hold the whole hand: at full size the middle finger ends about 0.182 below
        // the wrist, within the 0.2 allowed.
        var arm = new Sculpt(solid, new(-reach, -body.Arm - 0.2f * body.Hand, -reach), new(reach), cell, body.Budget(model, 1200))
            .Painted(body.Skin);
        model.Mirrored(() =>
        {
            using (model.At(body.Shoulder, Physique.ArmTurn(1)))
                model.Add(arm);
        });
        // The solid takes the same pose as the mesh, or the shade would land elsewhere. Weights
        // come last because Model.Add drops them.
        return model.ToMesh(shaded: false).ShadedBy(solid.Placed(body.Shoulder, Physique.ArmTurn(1)).Paired())
            .Skinned(point => WeightAt(body, point));
    });

    private static BoneWeight WeightAt(Physique body, Vector3 point)
    {
        // Taking the absolute X folds the left arm onto the right, so one formula serves both.
        var down = -(Physique.ArmTurn(-1) * (point with { X = MathF.Abs(point.X) } - body.Shoulder)).Y;
        var (arm, forearm, hand) = (Bone.Arm.On(point.X), Bone.Forearm.On(point.X), Bone.Hand.On(point.X));
        // The elbow is an even mix; with a girth of 1 it spreads 4.5 cm either way. The wrist is
        // already 0.6 hand.
        return down < body.Arm * 0.75f
            ? arm.Towards(forearm, (down - body.UpperArm) / (0.09f * body.Girth) + 0.5f)
            : forearm.Towards(hand, (down - body.Arm) / (0.06f * body.Hand) + 0.6f);
    }

    private static Solid Hand()
    {
        static Solid Finger(float x, float y, float length, float spread, float droop)
        {
            var knuckle = new Vector3(x, y, 0.002f);
            var joint = knuckle + new Vector3(spread * 0.5f, -length * 0.5f, 0.001f);
            var tip = knuckle + new Vector3(spread, -length, -droop);
            return Blend(0.001f, Limb(knuckle, 0.0098f, joint, 0.009f), Limb(joint, 0.009f, tip, 0.0077f));
        }

        var palm = Blend(0.018f,
            Ellipsoid(new(0, -0.052f, 0), new(0.038f, 0.05f, 0.015f)),
            Limb(new(-0.026f, -0.086f, 0), 0.01f, new(0.027f, -0.08f, 0), 0.009f),
            Limb(new(-0.014f, -0.022f, -0.003f), 0.016f, new(-0.047f, -0.06f, -0.008f), 0.011f));
        // Knuckles lie about 2 cm apart with radii near 1 cm, so a wider blend would web the
        // fingers. The thumb starts where the palm's last limb ends.
        var fingers = Blend(0.001f,
            Limb(new(-0.047f, -0.06f, -0.008f), 0.0115f, new(-0.061f, -0.098f, -0.012f), 0.009f),
            Finger(-0.028f, -0.09f, 0.074f, -0.011f, 0.002f),
            Finger(-0.008f, -0.093f, 0.081f, -0.002f, 0.014f),
            Finger(0.012f, -0.09f, 0.076f, 0.003f, 0.015f),
            Finger(0.03f, -0.083f, 0.06f, 0.009f, 0.013f));
        return Blend(0.007f, palm, fingers);
    }
}
