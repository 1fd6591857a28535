/*
 * Tests rotations and parent-child placement with poses whose results can be worked out by hand.
 */
namespace Vesk.Engine.Tests.Scenes;

public sealed class PoseTests
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(-45, 90, 30, 0.7071f, 0.7071f, 0)]
    [InlineData(270, 200, 10, 0, 1, 0)]
    public void EulerAnglesTurnAboutZThenXThenYAndReadBack(float x, float y, float z, float toX, float toY, float toZ)
    {
        var (rotation, forward) = (Quaternion.FromEuler(x, y, z), new Vector3(toX, toY, toZ));

        // For (-45, 90, 30), the roll about Z leaves forward alone, -45 about X lifts it halfway
        // up, and 90 about Y swings it to the right: (0.7071, 0.7071, 0).
        AssertNear(forward, rotation * Vector3.Forward);
        AssertNear(forward, Quaternion.Facing(forward) * Vector3.Forward);
        // Compares rotations, not angles, since different angles can describe the same turn.
        Assert.InRange(rotation.AngleTo(Quaternion.FromEuler(rotation.EulerAngles)), 0, 0.2f);
    }

    [Fact]
    public void AChildFollowsItsParentAndKeepsItsPlaceWhenFreed()
    {
        var child = new SceneObject("child").At(0, 0, 1);
        var parent = new SceneObject("parent").Turned(0, 90, 0).Scaled(2).With(child);
        // One unit forward, doubled by the scale and turned to the right.
        AssertNear(new(2, 0, 0), child.Position);

        parent.At(0, 1, 0);
        child.SetParent(null);

        AssertNear(new(2, 1, 0), child.Position);
        AssertNear(Vector3.Right, child.Forward);
        AssertNear(new(2), child.LocalScale);
    }

    [Fact]
    public void AFlatPanelStillTellsWhereAPointLiesOnIt()
    {
        // With a depth scale of zero there is nothing to divide by: x gives (2 - 1) / 0.5 = 2,
        // while z must come back as 3.
        var panel = new SceneObject("panel") { LocalScale = new(0.5f, 1, 0) }.At(1, 0, 0);

        AssertNear(new(2, 1, 3), panel.ToLocal(new(2, 1, 3)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}");
}
