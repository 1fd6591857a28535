namespace Vesk.Game.Interactions;

/// <summary>Shows a breathing ring over something for as long as this player can use it.</summary>
public sealed class UsableCue : Component
{
    private const float RadiusPerMetre = 0.02f;
    private const float LeastRadius = 0.016f;

    public required Func<bool> isUsable;

    /// <summary>Of radius 1, seen from +Z.</summary>
    public required SceneObject ring;

    /// <summary>How far towards the viewer the ring floats, so that it is not buried in what it marks.</summary>
    public float clearance;

    protected override void OnLateFrame()
    {
        ring.Active = isUsable();
        if (!ring.Active || App.Stage.MainCamera?.Object is not { } eye)
            return;

        var toEye = eye.Position - Object.Position;
        var breath = 1 + 0.15f * (float)Math.Sin(4 * App.Clock.Time);
        ring.SetPose(Object.Position + toEye.Normalized * MathF.Min(clearance, toEye.Length() / 2), Quaternion.Facing(toEye));
        ring.LocalScale = new Vector3(MathF.Max(LeastRadius, RadiusPerMetre * toEye.Length()) * breath) / Object.WorldScale;
    }
}
