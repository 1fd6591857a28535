using Vesk.Engine.UI;

namespace Vesk.Game.Players.Avatars;

/// <summary>
/// Keeps a name tag turned to the viewer, level, and between two heights on the screen: near by it shrinks, so that it
/// never fills the view, and far away it grows, so that the name can still be read.
/// </summary>
public sealed class PlayerNameLabel : Component
{
    /// <summary>The least and the most of the view's height that the tag takes.</summary>
    public const float LeastOfView = 0.035f, MostOfView = 0.06f;

    protected override void OnLateFrame()
    {
        if (App.Stage.MainCamera is not { } camera)
            return;

        // Upright, and square to the view rather than to the eye: off the middle of a wide view, a tag turned to the
        // eye itself is drawn askew, its lines running off towards the horizon.
        var facing = (-camera.Object.Forward) with { Y = 0 };
        if (facing.LengthSquared() < 1e-6f)
            facing = (camera.Object.Position - Object.Position) with { Y = 0 };
        if (facing.LengthSquared() > 1e-6f)
            Object.Rotation = Quaternion.Facing(facing);

        if (Object.Get<Canvas>() is not { } tag)
            return;

        // Measured as it is drawn, since off the middle of a wide view a tag comes out taller than its distance says.
        var half = Vector3.Up * (tag.Size.Y * tag.MetresPerUnit / 2);
        if (camera.ToScreen(Object.Position + half) is not { } top || camera.ToScreen(Object.Position - half) is not { } bottom)
            return;

        var ofView = Vector2.Distance(top, bottom) / App.Stage.ScreenSize.Y;
        var scale = ofView > 0 ? Math.Clamp(1f, LeastOfView / ofView, MostOfView / ofView) : 1;
        Object.LocalScale = new Vector3(scale) / (Object.Parent?.WorldScale ?? Vector3.One);
    }
}
