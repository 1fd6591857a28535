using Vesk.Engine.Physics;

namespace Vesk.Game.Interactions;

/// <summary>Counts the hands in a touch zone. Physics reports the exit of a hand that vanishes inside it too.</summary>
public sealed class DirectInteractionTrigger : Component, ITriggerListener
{
    public DirectInteraction? directInteraction;

    public string handTag = "";

    public readonly List<Collider> handsOnReach = [];

    public void NoVRActivateInteraction() => directInteraction?.NoVRDirectInteraction();

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == handTag)
            handsOnReach.Add(other);
    }

    public void OnTriggerExit(Collider other) => handsOnReach.Remove(other);
}
