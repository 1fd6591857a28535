/*
 * Adapts a collider's rounded box to the solver, which reads its surface through SupportMap and
 * its extent through CalculateBoundingBox.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vesk.Engine.Physics;

/// <summary>A collider as the solver sees it, placed about its body's centre of mass.</summary>
internal sealed class SolverShape(Collider collider, RoundedBox box) : RigidBodyShape
{
    public Collider Collider => collider;

    public RoundedBox Box => box;

    public override void SupportMap(in JVector direction, out JVector result) => box.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => box.GetCenter(out point);

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox bounds)
    {
        Quaternion turn = orientation;
        // The body's position is already in solver units but the box is in metres, so only the
        // box's part is multiplied: 2 metres become 20 units.
        var center = (Vector3)position + turn * box.Center * RoundedBox.Units;
        var reach = (box with { Rotation = turn * box.Rotation }).Reach * RoundedBox.Units;
        bounds = new JBoundingBox(center - reach, center + reach);
    }
}
