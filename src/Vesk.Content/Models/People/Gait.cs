namespace Vesk.Content.Models.People;

/// <summary>Makes a standing figure walk whenever something moves it, at the pace at which it is moved.</summary>
public sealed class Gait(Rig rig) : Component
{
    private const float MetresPerCycle = 1.35f;
    private const float FastestPace = 2.4f;

    private Vector3 lastPosition;
    private float phase;

    /// <summary>Where the steps go, in the figure's own space; its length is how long they are, up to 1.</summary>
    private Vector3 stride;

    /// <summary>From 0 to 1: how far the right hand is held out, to take something.</summary>
    public float Reaching { get; set; }

    /// <summary>From 0 to 1: how far the right hand is raised in greeting.</summary>
    public float Waving { get; set; }

    protected override void OnEnable() => lastPosition = Object.Position;

    protected override void OnLateFrame()
    {
        var seconds = App.Clock.FrameTime;
        if (seconds <= 0)
            return;

        var velocity = Object.Rotation.Inverted * (Object.Position - lastPosition) with { Y = 0 } / seconds;
        var pace = MathF.Min(velocity.Length(), FastestPace);
        lastPosition = Object.Position;
        phase = (phase + pace * seconds / MetresPerCycle) % 1;
        stride = Vector3.Lerp(stride, velocity.Normalized * MathF.Min(pace, 1), MathF.Min(1, 8 * seconds));
        if (pace == 0 && stride.LengthSquared() < 1e-4f)
            stride = Vector3.Zero;
        Pose();
    }

    private void Pose()
    {
        var (length, (swing, lift)) = (stride.Length(), float.SinCosPi(2 * phase));
        rig[Bone.Pelvis].At(0, rig.Body.Leg * (1 - 0.035f * length * swing * swing), 0);
        rig[Bone.Spine].Turned(2 * stride.Z, 4 * stride.Z * swing, 0);
        foreach (var side in Bones.Sides)
        {
            var (step, knee) = (side * swing, MathF.Max(0, side * lift) * length);
            var (reach, wave) = side > 0 ? (Reaching, Waving) : (0, 0);
            var flutter = wave * 14 * (float)double.SinPi(4 * App.Clock.Time);
            rig[Bone.Thigh, side].Turned(-21 * step * stride.Z - 14 * knee, 0, 10 * step * stride.X + side * 1.5f);
            rig[Bone.Shin, side].Turned(48 * knee + 4 * length, 0, 0);
            rig[Bone.Arm, side].Turned(16 * step * stride.Z * (1 - reach) + 3 - 42 * reach - 42 * wave, side * 14 * wave,
                side * (9 + 10 * wave));
            rig[Bone.Forearm, side].LocalRotation = Quaternion.FromEuler(-14 - 8 * length - 36 * reach, 0, 0)
                * Quaternion.FromEuler(-108 * wave, 0, 0) * Quaternion.FromEuler(0, side * 40 * (1 - reach - wave), 0);
            rig[Bone.Hand, side].Turned(0, side * 35 * (1 - reach - wave), flutter);
        }
    }
}
