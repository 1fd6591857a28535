using Vesk.Content.Models.Kit;
using Vesk.Content.Models.Sculpting;

namespace Vesk.Content.Models.People;

/// <summary>The identity band, in the space of the forearm that wears it.</summary>
internal static class Wristband
{
    /// <summary>Its place, as a share of the way from shoulder to wrist.</summary>
    public const float Along = 0.92f;

    public static Sculpture For(Physique body) => new(model =>
    {
        var (arm, half) = (Arms.SolidOf(body).Grown(0.0025f), 0.006f + 0.007f * body.Hand);

        // A stretch of the band, between two angles from the back of the wrist.
        void Stretch(Color color, float from, float to, float width, float lift, int steps) =>
            model.Sheet(color, steps, 1, (u, v) =>
            {
                var axis = new Vector3(0, -Along * body.Arm + (2 * v - 1) * half * width, 0);
                var outward = Quaternion.FromEuler(0, float.Lerp(from, to, u), 0) * Vector3.Forward;
                return arm.SurfaceBetween(axis + outward * 0.06f, axis) + outward * lift + Vector3.Up * body.UpperArm;
            });

        Stretch(Finish.White, -180, 180, 1, 0, 20);
        Stretch(Finish.Teal, -56, -38, 0.8f, 0.0008f, 1);
        for (var bar = 0; bar < 7; bar++)
            Stretch(Finish.Black, -26 + bar * 10, -23 + bar * 10 + bar % 3 * 2, 0.55f, 0.0008f, 1);
        return model.ToMesh(shaded: false);
    }, Finish.Cloth);
}
