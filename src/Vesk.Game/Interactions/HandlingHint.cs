using Vesk.Engine.UI;

namespace Vesk.Game.Interactions;

/// <summary>
/// Floats a caption over something, at one size on the screen, while it applies to this player. What stands in front
/// of it hides it, as it would hide a sign.
/// </summary>
public sealed class HandlingHint : Component
{
    private const float NearestScale = 0.7f;

    // Along the line of sight the caption looks the same wherever it stands, so it stands a little towards the eye,
    // clear of what it names: a caption over the chest is not buried in the patient's chin.
    private const float Clearance = 0.35f;

    private static readonly float LookingAt = MathF.Cos(float.DegreesToRadians(20));

    public required Func<bool> applies;

    public required SceneObject subject;

    /// <summary>From the subject up to the caption's lower edge.</summary>
    public float height;

    /// <summary>A canvas in the world, sized for a viewer a metre away. It is only made when it is needed.</summary>
    public required Template caption;

    /// <summary>Once this player has looked straight at it, the caption has done its work and goes for good.</summary>
    public SceneObject? goesOnceSeen;

    private Canvas? shown;
    private bool seen;

    protected override void OnLateFrame()
    {
        var eye = App.Stage.MainCamera?.Object;
        if (eye is not null && goesOnceSeen is { } sight)
            seen |= Vector3.Dot(eye.Forward, (sight.Position - eye.Position).Normalized) > LookingAt;

        if (seen || eye is null || !applies())
        {
            shown?.Object.Destroy();
            shown = null;
            return;
        }

        shown ??= caption.Instantiate(Object).Require<Canvas>();
        var foot = subject.Position + Vector3.Up * height;
        var sightLine = foot - eye.Position;
        var distance = sightLine.Length();
        var scale = MathF.Max(NearestScale, Vector3.Dot(sightLine, eye.Forward));

        // A wide caption seen along the wall that it names would reach into the wall, so it stands out by its width.
        var halfWidth = scale * shown.Size.X * shown.MetresPerUnit / 2;
        var near = foot - sightLine.Normalized * MathF.Min(MathF.Max(Clearance, 2.5f * halfWidth), distance / 2);
        if (distance > 0)
            scale *= Vector3.Distance(near, eye.Position) / distance;

        var halfHeight = scale * shown.Size.Y * shown.MetresPerUnit / 2;
        Object.Scaled(scale).SetPose(near + eye.Up * halfHeight, Quaternion.Facing(-eye.Forward));
    }
}
