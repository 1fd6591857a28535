using Vesk.Engine.UI;

namespace Vesk.Game.Interactions;

/// <summary>Floats a caption over something, at one size on the screen, while it applies to this player.</summary>
public sealed class HandlingHint : Component
{
    private const float NearestScale = 0.7f;

    public required Func<bool> applies;

    public required SceneObject subject;

    /// <summary>From the subject up to the caption's lower edge.</summary>
    public float height;

    /// <summary>A canvas in the world, sized for a viewer a metre away. It is only made when it is needed.</summary>
    public required Template caption;

    private Canvas? shown;

    protected override void OnLateFrame()
    {
        if (!applies() || App.Stage.MainCamera?.Object is not { } eye)
        {
            shown?.Object.Destroy();
            shown = null;
            return;
        }

        shown ??= caption.Instantiate(Object).Require<Canvas>();
        var foot = subject.Position + Vector3.Up * height;
        var scale = MathF.Max(NearestScale, Vector3.Dot(foot - eye.Position, eye.Forward));
        var halfHeight = scale * shown.Size.Y * shown.MetresPerUnit / 2;
        Object.Scaled(scale).SetPose(foot + eye.Up * halfHeight, Quaternion.Facing(-eye.Forward));
    }
}
