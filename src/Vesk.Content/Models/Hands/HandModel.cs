/*
 * Sculpts a hand as one smooth solid and skins it to eleven bones: the hand itself, then two for
 * each finger. The shape is defined for the right hand only, and Mirror serves the left by
 * flipping X for the solid, the weights and the knuckles alike. Build shows the sculpture, hangs
 * the bones on it and then fills in the skeleton. WeightAt works out bone numbers from a finger's
 * place in Fingers, so the order there and the order in Build must match.
 */
using Vesk.Content.Models.Kit;
using Vesk.Content.Models.People;
using Vesk.Content.Models.Sculpting;
using Vesk.Hands.Headsets;
using Vesk.Hands.Rig;
using static Vesk.Content.Models.Sculpting.Solids;

namespace Vesk.Content.Models.Hands;

/// <summary>
/// A bare hand on two bones a finger, palm down and fingers along +Z. Rig and avatar both wear it, so the paths of
/// their parts match. It has the players' figure's skin: hands are washed bare, before any glove goes on.
/// </summary>
/// <param name="Root">Holds <paramref name="Hand"/> and nothing else.</param>
/// <param name="Hand">Carries the renderer and the finger bones.</param>
public sealed record HandModel(SceneObject Root, SceneObject Hand, FingerBone[] Bones)
{
    private const float JointWidth = 0.008f;

    private static readonly Material Skin = new(Color.White) { Gloss = 0.08f };

    // Those of the right hand; the left is its mirror image.
    private static readonly Finger[] Fingers =
    [
        new("Thumb", new(-0.026f, -0.006f, -0.028f), new(22, -48, 55), 0.046f, 0.038f, 0.0125f, 32, 42),
        new("Index", new(-0.028f, 0.002f, 0.04f), new(8, -9, 0), 0.04f, 0.04f, 0.0095f, 68, 95),
        new("Middle", new(-0.008f, 0.004f, 0.044f), new(9, -1, 0), 0.043f, 0.044f, 0.0097f, 72, 95),
        new("Ring", new(0.012f, 0.002f, 0.04f), new(11, 7, 0), 0.04f, 0.041f, 0.0092f, 74, 95),
        new("Little", new(0.03f, -0.002f, 0.031f), new(13, 17, 0), 0.032f, 0.033f, 0.0083f, 74, 95),
    ];

    /// <summary>
    /// Has to stay below Fingers, because static fields are initialised in the order they are
    /// written and the spread reads that array at once. The slice leaves out the thumb; each other
    /// finger gets a limb from the middle of the palm to its knuckle.
    /// </summary>
    private static readonly Solid Palm = Blend(0.016f,
    [
        Ellipsoid(new(0, 0, -0.004f), new(0.036f, 0.013f, 0.048f)),
        Limb(new(0, 0, -0.05f), 0.024f, new(0, 0, -0.075f), 0.026f).Stretched(new(1, 0.75f, 1)),
        .. Fingers[1..].Select(finger => Limb(new(finger.Knuckle.X / 2, 0, -0.025f), 0.006f, finger.Knuckle, 0.007f)),
    ]);

    /// <summary>
    /// Build indexes this by (int)side, which works only while the HandSide values count up from 0
    /// without gaps.
    /// </summary>
    private static readonly Sculpture[] Hands =
        [.. Enum.GetValues<HandSide>().Select(side => new Sculpture(m => Sculpt(m, side), Skin))];

    public static HandModel Build(HandSide side)
    {
        // Handed over empty and filled in the loop below, since the finger bones need the hand as
        // their parent and the hand comes from Show.
        var skeleton = new Skeleton(new SceneObject[1 + 2 * Fingers.Length], new Matrix4x4[1 + 2 * Fingers.Length]);
        var sculptor = new Sculptor();
        var hand = sculptor.Show(side == HandSide.Left ? "LeftHand" : "Righthand", Hands[(int)side], skeleton).With(sculptor);
        FingerBone[] bones = [.. Fingers.SelectMany(finger => finger.Build(hand, side))];
        for (var i = 0; i < skeleton.Bones.Length; i++)
        {
            skeleton.Bones[i] = i == 0 ? hand : bones[i - 1].Bone;
            // Taken while the hand has no parent and the fingers are at rest, so the inverse leads
            // from mesh space to the bone. Under a root that had been moved, that placement would
            // be baked into the skin.
            Matrix4x4.Invert(skeleton.Bones[i].LocalToWorld, out skeleton.MeshToBone[i]);
        }
        return new HandModel(new SceneObject($"{side}HandModel").With(hand), hand, bones);
    }

    private static Vector3 Mirror(Vector3 point, HandSide side) => side == HandSide.Left ? point with { X = -point.X } : point;

    private static Mesh Sculpt(Model model, HandSide side)
    {
        var fingers = Blend(0.001f, [.. Fingers.Select(finger => finger.Solid)]);
        var wrist = Ellipsoid(new(0, 0, -0.083f), new(0.026f, 0.02f, 0.012f));
        // The last step cuts the wrist flat: its ellipsoid reaches back to Z = -0.095, and
        // whatever lies behind -0.088 is removed.
        var right = Blend(0.004f, Blend(0.012f, Palm, fingers), wrist).Without(point => point.Z + 0.088f, 0.003f);
        Solid solid = point => right(Mirror(point, side));
        return new Sculpt(solid, new(-0.11f, -0.07f, -0.1f), new(0.11f, 0.035f, 0.15f), 0.003f, model.IsFine ? 3600 : 1800)
            .Painted(Staff.Student.Skin).ShadedBy(solid).Skinned(point => WeightAt(Mirror(point, side)));
    }

    private static BoneWeight WeightAt(Vector3 point)
    {
        var finger = Fingers.MinBy(each => each.Solid(point))!;
        var first = (byte)(1 + 2 * Array.IndexOf(Fingers, finger));
        var along = Vector3.Dot(point - finger.Knuckle, finger.Rest * Vector3.Forward);
        // Runs from 0 to 1 across a joint, over JointWidth on either side: for a joint at 0.04 it
        // gives 0 at 0.032, 0.5 at 0.04 and 1 at 0.048.
        float Past(float joint) => Geometry.Clamp01(0.5f + (along - joint) / (2 * JointWidth));

        // Flesh that is more the palm's than the finger's stays behind.
        var own = Geometry.Clamp01(0.5f + (Palm(point) - finger.Solid(point)) / (3 * JointWidth));
        // A point is shared by two bones at most: the finger's two near and beyond its middle
        // joint, or else the hand and the first bone. Where the cases meet, both give the first
        // bone nearly all the weight, so the skin does not tear.
        return Past(finger.FirstLength) > 0 && own > 0.9f
            ? new BoneWeight(first, (byte)(first + 1), Past(finger.FirstLength))
            : new BoneWeight(0, first, Past(0) * own);
    }

    private sealed record Finger(
        string Name, Vector3 Knuckle, Vector3 Turn, float FirstLength, float SecondLength, float Radius,
        float FirstCurl, float SecondCurl)
    {
        private const float RestingBend = 14;

        public Quaternion Rest => Quaternion.FromEuler(Turn);

        /// <summary>
        /// Kept after the first read, because WeightAt asks every finger for its solid at each
        /// point.
        /// </summary>
        public Solid Solid => field ??= Shape();

        public FingerBone[] Build(SceneObject hand, HandSide side)
        {
            var sign = side == HandSide.Left ? -1 : 1;
            // Mirroring across X reverses turns about Y and Z but not those about X.
            var first = new SceneObject($"{Name}1").At(Mirror(Knuckle, side)).Turned(Turn.X, Turn.Y * sign, Turn.Z * sign);
            var second = new SceneObject($"{Name}2").At(0, 0, FirstLength).Turned(RestingBend, 0, 0);
            hand.With(first.With(second));
            // SecondCurl is counted from a straight finger, but the second bone already rests at
            // 14 degrees; the index finger's 95 therefore leaves 81 to add.
            return [Bone(first, FirstCurl), Bone(second, SecondCurl - RestingBend)];
        }

        private FingerBone Bone(SceneObject bone, float curl) =>
            new(bone, bone.LocalRotation, bone.LocalRotation * Quaternion.FromEuler(curl, 0, 0), IsIndex: Name == "Index");

        private Solid Shape()
        {
            var joint = Vector3.Forward * FirstLength;
            // Stops short by the radius of the rounded end, so that the fingertip, and not the
            // centre of its cap, lies at SecondLength.
            var tip = joint + Quaternion.FromEuler(RestingBend, 0, 0) * Vector3.Forward * (SecondLength - Radius * 0.8f);
            var waist = Radius * 0.92f;
            return Blend(0.002f, Limb(default, Radius * 1.05f, joint, waist), Limb(joint, waist, tip, Radius * 0.8f))
                .Placed(Knuckle, Rest);
        }
    }
}
