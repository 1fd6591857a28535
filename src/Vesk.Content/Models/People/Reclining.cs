using Vesk.Engine.Animation;

namespace Vesk.Content.Models.People;

/// <summary>
/// Lays a figure on the bed for any angle of the backrest, rests its hands on the blanket, and lets it breathe.
/// </summary>
public sealed class Reclining(Rig rig, Bedding bedding) : Component
{
    private static readonly Quaternion OnTheBack = Quaternion.Facing(Vector3.Up, Vector3.Forward);

    private float? posedAngle;

    public void Pose(float degrees)
    {
        if (degrees == posedAngle)
            return;

        // The hips keep their distance from both the seat and the backrest, which pushes them towards the feet.
        posedAngle = degrees;
        var (body, pelvis) = (rig.Body, rig[Bone.Pelvis]);
        pelvis.At(Bed.Hinge + new Vector3(0, 1, -float.TanPi(degrees / 360)) * body.HipHeight).LocalRotation = OnTheBack;
        rig[Bone.Spine].Turned(degrees, 0, 0);
        rig[Bone.Head].Turned(14 - 6 * body.Youth + 4 * float.SinPi(degrees / 75) - degrees * 0.05f, 0, 0);
        foreach (var side in Bones.Sides)
            RestHand(side, inLap: Curve.Ease((degrees - 28) / 20));
    }

    protected override void OnFrame()
    {
        var breaths = App.Clock.Time * float.Lerp(16, 32, rig.Body.Youth) / 60;
        rig[Bone.Chest].At(0, 0, 0.0035f * rig.Body.Trunk.Z * (1 - (float)double.CosPi(2 * breaths)));
    }

    /// <summary>
    /// Lying down, a hand rests beside the hip; sitting up the arm is too short for that, and it moves onto the thigh.
    /// </summary>
    private void RestHand(int side, float inLap)
    {
        var (body, pelvis) = (rig.Body, rig[Bone.Pelvis]);
        var shoulder = pelvis.ToLocal(rig[Bone.Arm, side].Position);
        var (x, reach) = (side * float.Lerp(0.37f, 0.15f, inLap) * body.Trunk.X, body.Arm * float.Lerp(0.98f, 0.9f, inLap));
        var wrist = bedding.SurfaceAt(x, 0);
        for (var round = 0; round < 4; round++)
        {
            var sideways = (shoulder - wrist) with { Y = 0 };
            var y = shoulder.Y - MathF.Sqrt(MathF.Max(0, reach * reach - sideways.LengthSquared()));
            wrist = bedding.SurfaceAt(x, y) + Vector3.Forward * (0.008f + 0.026f * body.Girth);
        }

        var knuckles = bedding.SurfaceAt(x - side * 0.025f * inLap * body.Hand, wrist.Y - 0.12f * body.Hand);
        var across = bedding.SurfaceAt(knuckles.X + 0.04f, knuckles.Y) - bedding.SurfaceAt(knuckles.X - 0.04f, knuckles.Y);
        var toWrist = wrist - knuckles - Vector3.Forward * (0.008f + 0.022f * body.Hand);
        rig.Reach(side, pelvis.ToWorld(wrist), rig[Bone.Spine].Rotation * new Vector3(side, 0, -0.2f - 0.9f * inLap));
        rig[Bone.Hand, side].Rotation = pelvis.Rotation * Quaternion.Facing(Vector3.Cross(across, toWrist), toWrist);
    }
}
