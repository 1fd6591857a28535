namespace Vesk.Engine.Physics;

/// <summary>
/// For a component, enabled or not, beside a collider or its body. It hears of overlaps in which at least one collider
/// is a trigger and at least one has a body, kinematic or not.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>In every physics step of the overlap, the first included.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>Follows every entry, also when either collider was switched off, deactivated or destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}

/// <summary>For a component beside a solid collider or its body. Kinematic bodies report collisions too.</summary>
public interface ICollisionListener
{
    /// <param name="speed">How fast the two bodies were moving against each other.</param>
    void OnCollisionStart(Collider other, float speed);
}
