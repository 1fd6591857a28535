using Vesk.Hands.Mechanisms;

namespace Vesk.Samples.Props;

/// <summary>A pane that slides open for good. The drawer beside it is its track.</summary>
public sealed class DemoGlass : Component
{
    private const float OpeningSeconds = 1.2f;

    public bool IsUnlocked { get; private set; }

    public void Unlock() => IsUnlocked = true;

    protected override void OnFrame()
    {
        if (IsUnlocked && Object.Require<Drawer>() is { Travel: < 0.999f } track)
            track.Travel += App.Clock.FrameTime / OpeningSeconds;
    }
}
