using Vesk.Content.Models.Kit;
using Vesk.Content.Models.Sculpting;
using Vesk.Engine.Animation;
using static Vesk.Content.Models.Sculpting.Solids;

namespace Vesk.Content.Models.People;

/// <summary>The trunk from hips to neck, and what every garment on it has in common.</summary>
internal static class Torso
{
    /// <summary>The trunk without arms. Cloth bridges the hollows that skin follows.</summary>
    public static Solid SolidOf(Physique body, bool clothed)
    {
        var (woman, paunch) = (body.Youth > 0 ? 0 : body.Femininity, body.Paunch / body.Trunk.Z);
        var shoulder = body.Shoulder / body.Trunk;
        var frame = Blend(0.05f,
            Ellipsoid(new(0, 0.02f, 0), new(0.16f + 0.018f * woman, 0.14f, 0.104f)),
            Ellipsoid(new(0, 0.19f, paunch / 2), new(0.14f + paunch / 2 + (clothed ? 0.01f : 0), 0.17f, 0.096f + paunch / 2)),
            Ellipsoid(new(0, 0.365f, -0.002f), new(0.15f, 0.16f, 0.106f)),
            Limb(new(0, 0.46f, -0.014f), 0.066f, shoulder - new Vector3(0.053f, 0.008f, 0), 0.046f),
            Limb(new(0.02f, 0.536f, -0.032f), 0.028f, shoulder + new Vector3(-0.018f, 0.022f, 0), 0.016f));
        var bust = Ellipsoid(new(clothed ? 0.05f : 0.072f, 0.392f, 0.045f + 0.022f * woman),
            new(clothed ? 0.075f : 0.058f, 0.055f, 0.05f));
        var collarbone = Limb(new(0.026f, 0.507f, 0.047f), 0.009f, new(0.13f, 0.488f, 0.022f), 0.008f);
        var trunk = Blend(clothed ? 0.05f : 0.03f, frame, bust);
        var half = (clothed ? trunk.Grown(0.006f) : Blend(0.014f, trunk, collarbone)).Stretched(body.Trunk);

        // Mirrored about a rounded fold, which leaves no crease down the middle.
        return point => half(point with { X = MathF.Sqrt(point.X * point.X + 0.0001f) });
    }

    /// <summary>Both sleeves, standing off the arms by their ease; without any, the caps of bare shoulders.</summary>
    public static Solid Sleeves(Physique body, float ease)
    {
        var (girth, hem) = (body.Girth, -body.UpperArm * 0.56f);
        var sleeve = ease > 0
            ? Limb(default, (0.047f + ease * 0.7f) * girth, new(0, hem, 0), (0.042f + ease) * girth)
                .Without(point => point.Y - hem, 0.008f)
            : Limb(default, 0.052f * girth, new(0, hem * 0.6f, 0), 0.036f * girth);
        return sleeve.Placed(body.Shoulder, Physique.ArmTurn(1)).Paired();
    }

    /// <summary>The seam is wide over the shoulder and closes to nothing under the arm.</summary>
    public static Solid Joined(Physique body, Solid trunk, Solid sleeves) => point =>
    {
        var overShoulder = Curve.Ease((point.Y - body.Shoulder.Y) / 0.08f + 1);
        return SmoothMin(trunk(point), sleeves(point), 0.004f + 0.012f * body.Girth * overShoulder);
    };

    public static Sculpt Sculpt(Model model, Physique body, Solid solid, int triangles) => new(
        solid, new Vector3(-0.34f, -0.16f, -0.16f) * body.Trunk, new Vector3(0.34f, 0.6f, 0.19f) * body.Trunk,
        (model.IsFine ? 0.007f : 0.01f) * body.Trunk.X, body.Budget(model, triangles));

    /// <summary>The ring along which the neck leaves a garment, starting and ending at the throat.</summary>
    public static Vector3[] Neckline(Physique body, Solid garment)
    {
        var radius = body.Neck * body.Head + 0.007f;
        return Array.ConvertAll(Paths.Loop(body.NeckBase, Vector3.Forward * radius, Vector3.Right * radius, 24),
            point => garment.SurfaceBetween(point + Vector3.Up * 0.1f, point - Vector3.Up * 0.1f));
    }

    /// <summary>Sleeves follow the arms, the front of the chest breathes, and the waist bends.</summary>
    public static Func<Vector3, BoneWeight> Weights(Physique body, Solid trunk, Solid sleeves) => point =>
    {
        var unscaled = point / body.Trunk;
        var seam = 0.012f + 0.07f * body.Girth * Curve.Ease((unscaled.Y - 0.345f) / 0.1f);
        var onSleeve = (trunk(point) - sleeves(point)) / seam + 0.5f;
        if (onSleeve > 0)
            return Bone.Spine.Towards(Bone.Arm.On(point.X), onSleeve);
        if (unscaled.Y < 0.17f)
            return Waist(body, point);

        var breathing = MathF.Min((unscaled.Y - 0.17f) / 0.12f, (0.53f - unscaled.Y) / 0.1f);
        return Bone.Spine.Towards(Bone.Chest, MathF.Min(breathing, unscaled.Z / 0.06f));
    };

    /// <summary>Shared with the blanket, so that the two bend as one.</summary>
    public static BoneWeight Waist(Physique body, Vector3 point) =>
        Bone.Pelvis.Towards(Bone.Spine, point.Y / (0.3f * body.Trunk.Y) + 0.5f);
}
