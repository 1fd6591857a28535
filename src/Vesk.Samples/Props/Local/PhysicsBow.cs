using Vesk.Hands.Grabbing;
using Vesk.Hands.Mechanisms;

namespace Vesk.Samples.Props;

/// <summary>A bow whose string a hand draws along a track, and which snaps back when let go.</summary>
public sealed class PhysicsBow : Component
{
    /// <summary>The middle of the string, with a grabbable beside it.</summary>
    public required Drawer nock;

    /// <summary>From 0, at rest, to 1, fully drawn.</summary>
    public float Tension => nock.Travel;

    protected override void OnFrame()
    {
        if (Tension > 0 && nock.Object.Require<Grabbable>().Holder is null)
            nock.Travel = 0;
    }
}
