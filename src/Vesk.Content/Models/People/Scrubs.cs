/*
 * Models a staff member's clothes as separate sculptures, so that each can have its own material.
 * The constructor first makes the trunk solid, the gowned torso widened by a skirt, and the
 * builders of top, trim and trousers all refer to it. Seams, pockets and trim are laid on that one
 * surface and so stay on the cloth. Top, trousers and shoes are skinned to the bones, whereas trim
 * and cap carry no weights and have to be hung from something that moves them.
 */
using Vesk.Content.Models.Kit;
using Vesk.Content.Models.Sculpting;
using static Vesk.Content.Models.Sculpting.Solids;

namespace Vesk.Content.Models.People;

/// <summary>The staff's clothes. Top, trousers and cap are white, to be dyed by their renderer's material.</summary>
internal sealed class Scrubs
{
    /// <summary>
    /// A little darker than the white cloth, so that seams still show once both are dyed.
    /// </summary>
    private static readonly Color Seam = new(0.88f, 0.88f, 0.88f);

    private readonly Physique body;
    private readonly Solid trunk;

    public Scrubs(Physique body)
    {
        this.body = body;
        // The skirt reaches below the hips and is flattened to 0.7 of its depth. The cut in the
        // next step ends it in a level hem 6 cm below the hip joints.
        var skirt = Limb(new(0, -0.1f, 0), 0.186f, new(0, 0.12f, 0), 0.155f).Stretched(body.Trunk * new Vector3(1, 1, 0.7f));
        trunk = Blend(0.02f, Torso.SolidOf(body, clothed: true), skirt).Without(point => point.Y + 0.06f, 0.012f);
        (Top, ArmlessTop) = (new(model => MakeTop(model, ease: 0.014f)), new(model => MakeTop(model, ease: 0)));
        (Trousers, Shoes, Trim, Cap) = (new(MakeTrousers), new(MakeShoes), new(MakeTrim), new(MakeCap));
    }

    public Sculpture Top { get; }

    /// <summary>For a figure whose hands float free of it.</summary>
    public Sculpture ArmlessTop { get; }

    public Sculpture Trousers { get; }

    public Sculpture Shoes { get; }

    /// <summary>What keeps its own colour on the top: the skin in the V of the neck, a badge and a pen.</summary>
    public Sculpture Trim { get; }

    /// <summary>In the head's space.</summary>
    public Sculpture Cap { get; }

    /// <summary>Where the V of the neck ends.</summary>
    private float NotchHeight => 0.445f * body.Trunk.Y;

    /// <summary>
    /// An ease above 0 gives sleeves that stand off the arm by that much. With 0 there are no
    /// sleeves, and an ellipsoid at each shoulder closes the top instead.
    /// </summary>
    private Mesh MakeTop(Model model, float ease)
    {
        var sleeves = ease > 0
            ? Torso.Sleeves(body, ease)
            : Ellipsoid(body.Shoulder - new Vector3(0.04f, 0.035f, 0), new(0.055f, 0.085f, 0.06f)).Paired();
        var top = Torso.Joined(body, trunk, sleeves);
        model.Add(Torso.Sculpt(model, body, top, 2900).Painted(Color.White));
        // The three points at either end of the neckline are dropped, and the V down to the notch
        // takes their place.
        var (back, notch) = (Torso.Neckline(body, trunk)[3..^3], trunk.FrontAt(0, NotchHeight));
        // Gives the four points between the notch and an end of the back, at fifths of the way.
        // Both ends are left out because the seam below lists them itself. With end.X at 0.1, x
        // runs 0.02, 0.04, 0.06, 0.08.
        IEnumerable<Vector3> Edge(Vector3 end) => Enumerable.Range(1, 4).Select(step =>
            trunk.FrontAt(end.X * step / 5, float.Lerp(notch.Y, end.Y, step / 5f)) + Vector3.Forward * 0.003f);
        // The seam goes up one side, round the back and down the other, hence the Reverse, and
        // closes at the notch.
        model.Tube(Seam, 0.007f, [notch, .. Edge(back[0]), .. back, .. Edge(back[^1]).Reverse(), notch]);
        Patch(model, Seam, 0.005f, new(-0.075f, 0.335f), new(0.04f, 0.04f));
        model.Mirrored(() => Patch(model, Seam, 0.006f, new(0.085f, 0.05f), new(0.045f, 0.055f)));
        return model.ToMesh(shaded: false).ShadedBy(top).Skinned(Torso.Weights(body, trunk, sleeves));
    }

    private Mesh MakeTrim(Model model)
    {
        // This is the point at which the back of the seam starts in MakeTop, where the slice also
        // begins at 3. Change both together, or skin and seam come apart.
        var corner = Torso.Neckline(body, trunk)[3];
        // The width grows with v, from a point at the notch to the full width at the corners.
        model.Decal(trunk, 0.004f, 4, 8, (u, v) =>
            ((2 * u - 1) * corner.X * v, float.Lerp(NotchHeight, corner.Y + 0.004f, v), body.Skin));
        // Each layer is lifted higher than the one it overlaps: the teal strip lies 2 mm above the
        // white badge, and the pen 4 mm above the chest pocket, out of whose top it sticks.
        Patch(model, Finish.White, 0.006f, new(0.078f, 0.395f), new(0.03f, 0.02f));
        Patch(model, Finish.Teal, 0.008f, new(0.078f, 0.408f), new(0.03f, 0.008f));
        Patch(model, Finish.Black, 0.009f, new(-0.09f, 0.378f), new(0.004f, 0.018f));
        return model.ToMesh(shaded: false);
    }

    /// <summary>
    /// Lays a rectangle on the trunk, from its centre and half its size on a full-sized trunk. A
    /// centre of -0.075 and a half of 0.04 span x from -0.115 to -0.035. The lift is in metres and
    /// is not scaled.
    /// </summary>
    private void Patch(Model model, Color color, float lift, Vector2 centre, Vector2 half) =>
        model.Decal(trunk, lift, 2, 2, (u, v) =>
            ((centre.X + (2 * u - 1) * half.X) * body.Trunk.X, (centre.Y + (2 * v - 1) * half.Y) * body.Trunk.Y, color));

    private Mesh MakeTrousers(Model model)
    {
        // The sole is at -Leg, so the trousers end 7.5 cm above it.
        var (x, hem) = (body.HipSpacing, 0.075f - body.Leg);
        var knee = new Vector3(x, -body.Thigh, 0.008f);
        var thigh = Limb(new(x * 0.96f, -0.05f, 0), 0.084f * body.Trunk.X, knee, 0.061f);
        // It shares the knee and its radius with the thigh, so the leg has no step there.
        var shin = Limb(knee, 0.061f, new(x, hem, -0.005f), 0.052f).Without(point => point.Y - hem, 0.012f);
        var (legs, cell) = (Blend(0.002f, thigh, shin).Paired(), model.IsFine ? 0.012f : 0.016f);
        // The box has to enclose both legs; it starts at the hem and ends 6 cm above the hip
        // joints, under the top.
        model.Add(new Sculpt(legs, new(-0.2f, hem, -0.11f), new(0.2f, 0.06f, 0.11f), cell, body.Budget(model, 1800))
            .Painted(new Color(0.92f, 0.92f, 0.92f)));
        // The trunk is included so that the top shades the trousers it hangs over.
        return model.ToMesh(shaded: false).ShadedBy(Blend(0.001f, legs, trunk)).Skinned(LegWeight);
    }

    private Mesh MakeShoes(Model model)
    {
        var sole = Limb(new(0, 0.03f, -0.025f), 0.042f, new(0.008f, 0.018f, 0.125f), 0.042f);
        // Both rounded ends dip below the ground, and cutting at 0 gives the shoe a flat sole.
        var shoe = Blend(0.03f, sole, Ball(new(0, 0.07f, 0), 0.042f)).Without(point => point.Y, 0.008f);
        var mesh = new Sculpt(shoe, new(-0.06f, 0, -0.09f), new(0.07f, 0.13f, 0.19f), 0.01f, body.Budget(model, 400))
            .Painted(Finish.White);
        // One mesh, modelled with its sole at 0, is placed under each hip joint at the length of
        // the leg.
        model.Mirrored(() =>
        {
            using (model.At(new Vector3(body.HipSpacing, -body.Leg, 0)))
                model.Add(mesh);
        });
        return model.ToMesh(shaded: false).Skinned(LegWeight);
    }

    private Mesh MakeCap(Model model)
    {
        // The rim slopes: 10 cm in front of the head's middle it lies at 0.054, and 10 cm behind
        // at -0.002, so the cap sits higher over the brow than at the nape.
        var cap = Blend(0.03f, Head.Skull(body).Grown(0.011f), Ellipsoid(new(0, 0.08f, -0.015f), new(0.075f, 0.04f, 0.088f)))
            .Without(point => 0.9f * (point.Y - 0.026f - 0.28f * point.Z), 0.005f);
        return new Sculpt(cap, new(-0.11f, -0.03f, -0.14f), new(0.11f, 0.15f, 0.13f), 0.007f, body.Budget(model, 900))
            .Painted(Color.White);
    }

    /// <summary>
    /// A weight joins only two bones, so the leg is split halfway down the thigh. Above, pelvis
    /// passes to thigh between 2 and 22 cm below the hips; below, thigh passes to shin from 7 cm
    /// above the knee to 7 cm under it, with equal shares at the knee. The sign of X picks the leg,
    /// and 0 counts as the right.
    /// </summary>
    private BoneWeight LegWeight(Vector3 point) => point.Y > -body.Thigh / 2
        ? Bone.Pelvis.Towards(Bone.Thigh.On(point.X), (-point.Y - 0.02f) / 0.2f)
        : Bone.Thigh.On(point.X).Towards(Bone.Shin.On(point.X), (-point.Y - body.Thigh) / 0.14f + 0.5f);
}
