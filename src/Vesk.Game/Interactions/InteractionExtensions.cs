using Vesk.Hands.Mechanisms;
using Vesk.Net;

namespace Vesk.Game.Interactions;

public static class InteractionExtensions
{
    /// <summary>Replaces the Euler angle about a hinge axis. A negative axis is its positive one, turned the other way.</summary>
    public static Vector3 ReturnThisOnAxis(this Axis axis, Vector3 original, float newValue) => axis switch
    {
        Axis.X => original with { X = newValue },
        Axis.Y => original with { Y = newValue },
        Axis.Z => original with { Z = newValue },
        Axis.NegX => original with { X = -newValue },
        Axis.NegY => original with { Y = -newValue },
        Axis.NegZ => original with { Z = -newValue },
        _ => original,
    };

    /// <summary>The local rotation of a door that stands at an angle.</summary>
    public static Quaternion RotationAt(this Door door, float angle) =>
        Quaternion.FromEuler(door.axis.ReturnThisOnAxis(Vector3.Zero, angle));

    /// <summary>From the server this reaches every peer, whoever touched the door last.</summary>
    public static void TurnForAll(this Door door, float angle)
    {
        door.Object.LocalRotation = door.RotationAt(angle);
        door.Object.Get<NetTransform>()?.Impose();
    }

    /// <summary>From the server this reaches every peer, whoever touched the drawer last.</summary>
    public static void SlideForAll(this Drawer drawer, bool open)
    {
        drawer.Object.LocalPosition = open ? drawer.endPosition : drawer.startPosition;
        drawer.Object.Get<NetTransform>()?.Impose();
    }
}
