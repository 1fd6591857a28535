using Vesk.Engine.UI;

namespace Vesk.Game.Interactions.Panels;

/// <summary>
/// Stretches a plate one metre tall to frame a canvas, whose text would show mirrored from behind without it. It stands
/// beside the canvas and not under it, since an animated canvas has no depth and would flatten it into its own plane.
/// </summary>
public sealed class PanelBack : Component
{
    public const float Margin = 0.012f;

    public required Canvas front;

    protected override void OnLateFrame()
    {
        Object.LocalPosition = front.Object.LocalPosition with { Z = Object.LocalPosition.Z };
        Object.LocalScale = new Vector3(front.Object.LocalScale.X, front.Size.Y * front.MetresPerUnit + 2 * Margin, 1);
    }
}
