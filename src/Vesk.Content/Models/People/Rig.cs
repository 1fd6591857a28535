using System.Collections.Immutable;
using Vesk.Engine.Animation;

namespace Vesk.Content.Models.People;

/// <summary>Each bone of the left side follows its twin, so that <see cref="Bones.On"/> can pick a side.</summary>
public enum Bone : byte
{
    Pelvis,
    Spine,
    Chest,
    Head,
    Arm,
    LeftArm,
    Forearm,
    LeftForearm,
    Hand,
    LeftHand,
    Thigh,
    LeftThigh,
    Shin,
    LeftShin,
}

public static class Bones
{
    /// <summary>The right side, then the left, as the sign of X.</summary>
    public static ImmutableArray<int> Sides { get; } = [1, -1];

    public static Bone On(this Bone bone, float side) => side < 0 ? bone + 1 : bone;

    /// <summary>Passes from one bone to the other as the share goes from 0 to 1.</summary>
    public static BoneWeight Towards(this Bone first, Bone second, float share) =>
        new((byte)first, (byte)second, Curve.Ease(share));
}

/// <summary>The bones of one figure, as scene objects. They exist, and can be posed, whether or not it has been meshed.</summary>
public sealed class Rig
{
    private readonly SceneObject[] bones = Array.ConvertAll(Enum.GetNames<Bone>(), name => new SceneObject(name));

    public Rig(Physique body)
    {
        Body = body;
        this[Bone.Pelvis].With(this[Bone.Spine].With(this[Bone.Chest], this[Bone.Head].At(body.NeckBase).With(Face)));
        Face.At(body.HeadCentre - body.NeckBase).Scaled(body.Head);
        foreach (var side in Bones.Sides)
        {
            this[Bone.Spine].With(this[Bone.Arm, side].At(body.Shoulder * new Vector3(side, 1, 1)).With(
                this[Bone.Forearm, side].At(0, -body.UpperArm, 0).With(
                    this[Bone.Hand, side].At(0, body.UpperArm - body.Arm, 0))));
            this[Bone.Arm, side].LocalRotation = Physique.ArmTurn(side);
            this[Bone.Pelvis].With(this[Bone.Thigh, side].At(side * body.HipSpacing, 0, 0).With(
                this[Bone.Shin, side].At(0, -body.Thigh, 0)));
        }

        Skeleton = new Skeleton(bones, Array.ConvertAll(bones, bone =>
            Matrix4x4.Invert(bone.LocalToWorld, out var meshToBone) ? meshToBone : Matrix4x4.Identity));
    }

    public Physique Body { get; }

    public Skeleton Skeleton { get; }

    /// <summary>The space in which heads are modelled, scaled to this one.</summary>
    public SceneObject Face { get; } = new("Face");

    public SceneObject this[Bone bone, int side = 1] => bones[(int)bone.On(side)];

    /// <summary>Bends an arm so that its wrist comes as near as it can to a point in the world.</summary>
    public void Reach(int side, Vector3 wrist, Vector3 elbowTowards)
    {
        var (arm, forearm) = (this[Bone.Arm, side], this[Bone.Forearm, side]);
        var (upper, lower) = (Body.UpperArm, Body.Arm - Body.UpperArm);
        var along = (wrist - arm.Position).Normalized;
        var span = MathF.Min(Vector3.Distance(wrist, arm.Position), Body.Arm * 0.999f);
        var toElbow = (upper * upper - lower * lower + span * span) / (2 * span);
        var outward = (elbowTowards - along * Vector3.Dot(elbowTowards, along)).Normalized;

        (arm.LocalRotation, forearm.LocalRotation) = (Physique.ArmTurn(side), Quaternion.Identity);
        Point(arm, along * toElbow + outward * MathF.Sqrt(MathF.Max(0, upper * upper - toElbow * toElbow)));
        Point(forearm, wrist - forearm.Position);
    }

    /// <summary>Turns a hanging bone into a direction by the shortest way, so that it does not twist.</summary>
    private static void Point(SceneObject bone, Vector3 direction)
    {
        var (from, to) = (-bone.Up, direction.Normalized);
        bone.Rotation = Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1 + Vector3.Dot(from, to))) * bone.Rotation;
    }
}
