/*
 * Builds the skinned meshes of a patient's trunk, gowned or bare. Both ways join a trunk solid
 * with sleeves, sculpt and paint the result, add surface detail, and end in Finished, which shades
 * and skins everything added so far. All marks are placed in the measures of a full-sized trunk
 * and scaled by the body's own. RibSpace also places the chest anchors in PatientAnchors, so a
 * change to it moves the drawn ribs and the anchors together.
 */
using Vesk.Content.Models.Kit;
using Vesk.Content.Models.Sculpting;
using static Vesk.Content.Models.Sculpting.Solids;

namespace Vesk.Content.Models.People;

/// <summary>A patient's trunk in its two states: in a gown, and bare as a training manikin's, with its landmarks.</summary>
internal static class PatientTorso
{
    private static readonly Material Dotted = new(Color.White) { Texture = Dots() };

    /// <summary>The height of a rib space on a full-sized trunk. Ribs fall away from the breastbone.</summary>
    public static float RibSpace(float number, float x) => 0.51f - 0.029f * number - 0.22f * MathF.Max(0, MathF.Abs(x) - 0.02f);

    public static Sculpture Gown(Physique body, Color cloth) => new(model =>
    {
        var (trunk, sleeves) = (Torso.SolidOf(body, clothed: true), Torso.Sleeves(body, ease: 0.014f));
        var gown = Torso.Joined(body, trunk, sleeves);
        var mesh = Sculpt(model, body, gown, 2600).Painted(cloth);

        // The print is laid on from the front, and fed out further where the cloth turns away, so that dots stay round.
        foreach (ref var vertex in mesh.Vertices.AsSpan())
        {
            // The angle from the front is at most acos(-0.9), about 2.69 radians, and the upper
            // limit keeps rounding from giving Acos more than 1.
            var (lean, away) = (vertex.Normal.AsVector2(), MathF.Acos(Math.Clamp(vertex.Normal.Z, -0.9f, 1)));
            // This is the arc less its flat projection on a cylinder of 5 cm radius. At the front
            // it is 0; at the side, with a Girth of 1, it is 0.05 * (1.571 - 1) = 0.029 m. The
            // floor of 0.1 avoids a division by zero where the normal points straight back.
            var slack = 0.05f * body.Girth * (away - lean.Length()) / MathF.Max(lean.Length(), 0.1f);
            // One repeat of the print covers 4 cm of cloth.
            vertex.Uv = (vertex.Position.AsVector2() + lean * slack) / 0.04f;
        }
        model.Add(mesh);
        model.Tube(cloth * new Color(0.74f, 0.74f, 0.78f), 0.007f * body.Head, Torso.Neckline(body, gown));
        return Finished(model, body, trunk, sleeves);
    }, Dotted);

    public static Sculpture Bare(Physique body) => new(model =>
    {
        var (trunk, shoulders) = (Torso.SolidOf(body, clothed: false), Torso.Sleeves(body, ease: 0));
        model.Add(Sculpt(model, body, Torso.Joined(body, trunk, shoulders), 2400).Painted(body.Skin));

        // Draws a strip whose place is given by along, from 0 to 1, and across, from -1 to 1. Only
        // the middle row, without its ends, takes the colour, so the strip fades into the skin on
        // all sides. The 2 divisions across go with the test for 0.5.
        void Mark(Color color, int steps, Func<float, float, Vector2> place) => model.Decal(trunk, 0.0022f, steps, 2, (u, v) =>
        {
            var at = place(u, 2 * v - 1);
            return (at.X * body.Trunk.X, at.Y * body.Trunk.Y, v == 0.5f && u is > 0 and < 1 ? color : body.Skin);
        });

        var (hollow, bone) = (body.Skin * new Color(0.92f, 0.88f, 0.87f), Color.Lerp(body.Skin, Color.White, 0.22f));
        // The breastbone narrows from 4 cm at the top to 2.4 cm at its lower end.
        Mark(bone, 10, (along, across) => new(across * (0.02f - 0.008f * along), 0.5f - 0.18f * along));
        model.Mirrored(() =>
        {
            Mark(bone, 8, (along, across) => new(0.018f + 0.095f * along, 0.505f - 0.018f * along + 0.008f * across));
            for (var space = 1; space <= 6; space++)
            {
                // The hollows lengthen from 8.5 cm to 10 cm, and stay at 11.5 cm from the third
                // on.
                var length = MathF.Min(0.115f, 0.07f + 0.015f * space);
                Mark(hollow, 10, (along, across) =>
                    new(0.018f + length * along, RibSpace(space, 0.018f + length * along) + 0.0105f * across));
            }
        });
        return Finished(model, body, trunk, shoulders);
    });

    /// <summary>
    /// Hidden turns negative 2 cm below the bedding's top edge, so the skin or cloth still reaches
    /// a little way under it.
    /// </summary>
    private static Sculpt Sculpt(Model model, Physique body, Solid solid, int triangles) =>
        Torso.Sculpt(model, body, solid, triangles) with { Hidden = point => point.Y - Bedding.TopEdge(body) + 0.02f };

    /// <summary>
    /// Mattress and head count in the shading although they are not in this mesh. Skinning comes
    /// last, so that seams and marks get the same weights as the surface beneath them.
    /// </summary>
    private static Mesh Finished(Model model, Physique body, Solid trunk, Solid sleeves) => model.ToMesh(shaded: false)
        .ShadedBy(Blend(0.001f, trunk, sleeves, Bedding.Mattress(body), Ball(body.HeadCentre, 0.1f * body.Head)))
        .Skinned(Torso.Weights(body, trunk, sleeves));

    private static Texture Dots()
    {
        const int size = 64;
        var texture = new Texture(size, size) { Repeats = true };
        for (var pixel = 0; pixel < size * size; pixel++)
        {
            var at = new Vector2(pixel % size, pixel / size);
            // Both dots lie clear of the edges, so the tile repeats without a cut, and their
            // centres form an even diagonal pattern.
            var toDot = MathF.Min(Vector2.Distance(at, new Vector2(16)), Vector2.Distance(at, new Vector2(48)));
            // Grey is 185 up to 5.5 pixels from a centre and 255 from 6.5 on; at 6 it is 220,
            // which softens the rim.
            texture.Pixels.AsSpan(4 * pixel, 3).Fill((byte)float.Lerp(185, 255, Geometry.Clamp01(toDot - 5.5f)));
            texture.Pixels[4 * pixel + 3] = 255;
        }
        return texture;
    }
}
