using Vesk.Hands.Mechanisms;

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
}
