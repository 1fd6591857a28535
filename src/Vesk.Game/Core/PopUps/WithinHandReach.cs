using Vesk.Engine.UI;

namespace Vesk.Game.Core.PopUps;

/// <summary>
/// Takes its canvas off the screen while the player points with a hand, and stands it in front of them instead.
/// There it holds still to be aimed at, until they turn or move away.
/// </summary>
public sealed class WithinHandReach : Component
{
    private const float Distance = 0.8f;
    private const float Leeway = 0.45f;

    private Canvas canvas = null!;

    protected override void OnCreate() => canvas = Object.Require<Canvas>();

    protected override void OnLateFrame()
    {
        canvas.InWorld = EventSystem.Of(App).IsHandPointing;
        if (!canvas.InWorld || App.Stage.MainCamera?.Object is not { } head)
            return;

        var ahead = head.Position + head.Forward * Distance;
        if (Object.Children.Count == 0 || Vector3.Distance(Object.Position, ahead) > Leeway)
            Object.SetPose(ahead, Quaternion.Facing(-head.Forward));
    }
}
