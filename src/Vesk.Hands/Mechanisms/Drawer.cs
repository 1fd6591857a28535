/*
 * Turns travel into a point on the line between two local positions and back, leaving rotation
 * alone, for Mechanism to drag and settle.
 */
namespace Vesk.Hands.Mechanisms;

/// <summary>Slides between two local positions.</summary>
public sealed class Drawer : Mechanism
{
    public required Vector3 startPosition;
    public required Vector3 endPosition;

    public bool IsOpened => Travel > 0.85f;

    public bool IsClosed => Travel < 0.03f;

    private protected override Pose PoseAt(float travel) =>
        new(Vector3.Lerp(startPosition, endPosition, travel), Object.LocalRotation);

    /// <summary>
    /// Projection ignores sideways offset; the two ends must differ.
    /// </summary>
    private protected override float MeasureTravel() =>
        Vector3.Dot(Object.LocalPosition - startPosition, endPosition - startPosition)
        / Vector3.DistanceSquared(startPosition, endPosition);
}
