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

        // The veil that dims the screen behind a pop-up would be a dark square in the world.
        for (var i = 0; i < Object.Children.Count; i++)
            Object.Children[i].Get<Image>()?.Enabled = canvas.IsOnScreen;
        if (!canvas.InWorld || App.Stage.MainCamera?.Object is not { } head)
            return;

        var ahead = head.Position + head.Forward * Distance;
        if (Object.Children.Count == 0 || Vector3.Distance(Object.Position, ahead) > Leeway)
            Object.SetPose(ahead, Quaternion.Facing(-head.Forward));
    }
}
