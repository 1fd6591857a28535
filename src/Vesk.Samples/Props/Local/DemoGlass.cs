using Vesk.Hands.Grabbing;
using Vesk.Hands.Mechanisms;

namespace Vesk.Samples.Props;

/// <summary>A pane that slides open for good. The drawer beside it is its track.</summary>
public sealed class DemoGlass : Component
{
    private const float OpeningSeconds = 1.2f;

    /// <summary>Nothing under this can be taken until the pane is unlocked, since a hand would pass through it.</summary>
    public required SceneObject guarded;

    private List<Grabbable> contents = [];

    public bool IsUnlocked { get; private set; }

    public void Unlock()
    {
        IsUnlocked = true;
        contents.ForEach(item => item.Enabled = true);
    }

    protected override void OnCreate()
    {
        contents = guarded.GetAllBelow<Grabbable>();
        contents.ForEach(item => item.Enabled = false);
    }

    protected override void OnFrame()
    {
        if (IsUnlocked && Object.Require<Drawer>() is { Travel: < 0.999f } track)
            track.Travel += App.Clock.FrameTime / OpeningSeconds;
    }
}
