using Vesk.Engine.UI;

namespace Vesk.Game.Interactions.Panels;

/// <summary>Stretches a plate one metre tall to frame a canvas, whose text would show mirrored from behind without it.</summary>
public sealed class PanelBack : Component
{
    public const float Margin = 0.012f;

    public required Canvas front;

    protected override void OnLateFrame() => Object.LocalScale = new Vector3(1, front.Size.Y * front.MetresPerUnit + 2 * Margin, 1);
}
