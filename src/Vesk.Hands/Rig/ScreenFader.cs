using Vesk.Engine.UI;

namespace Vesk.Hands.Rig;

/// <summary>Darkens the view with a veil among its children, which is not drawn while it is clear.</summary>
public sealed class ScreenFader : Component
{
    public required Canvas canvas;
    public required CanvasGroup veil;

    private float target, speed;

    /// <param name="alphaPerSecond">The veil moves evenly, and ends at exactly the alpha given.</param>
    public void Fade(float alpha, float alphaPerSecond) => (target, speed) = (alpha, alphaPerSecond);

    protected override void OnFrame()
    {
        veil.Alpha = Geometry.MoveTowards(veil.Alpha, target, speed * App.Clock.FrameTime);
        canvas.Enabled = veil.Alpha > 0;
    }
}
