namespace Vesk.Game.Players.Avatars;

/// <summary>Turns a part of a figure after the way its player looks, as far as a body would.</summary>
public sealed class GazeFollower : Component
{
    private const float CatchUpPerSecond = 10;

    public required SceneObject gaze;

    /// <summary>The share of looking up or down that this part goes along with.</summary>
    public float tilt;

    /// <summary>A point, in the space of both, at which this part hangs from the gaze. Without one it only turns.</summary>
    public Vector3? joint;

    protected override void OnLateFrame()
    {
        var angles = gaze.Rotation.EulerAngles;
        var wanted = Quaternion.FromEuler(MathF.IEEERemainder(angles.X, 360) * tilt, angles.Y, 0);
        if (Object.Rotation.AngleTo(wanted) > 0)
            Object.Rotation = Quaternion.Slerp(Object.Rotation, wanted, Geometry.Clamp01(CatchUpPerSecond * App.Clock.FrameTime));
        if (joint is { } point)
            Object.Position = gaze.ToWorld(point) - Object.Rotation * point;
    }
}
