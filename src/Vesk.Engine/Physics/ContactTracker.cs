/*
 * Keeps the list of collider pairs that touch and turns its changes into calls on listener
 * components. PhysicsWorld calls Update at the end of each step, once the colliders' shapes are
 * refreshed. Update first drops the pairs that have parted, then looks for new partners of what
 * moved, and queues the resulting events in news. Listeners are called last, when both lists are
 * complete. The Moved flags that Collider.Refresh sets decide what is tested again, and they are
 * cleared here.
 */
namespace Vesk.Engine.Physics;

/// <summary>Knows which colliders touch, and tells their listeners. Only what moved is tested again.</summary>
internal sealed class ContactTracker(PhysicsWorld world)
{
    // The solver leaves resting bodies a hair apart.
    private const float SolidMargin = 0.003f;

    private readonly List<(Collider A, Collider B)> touching = [];
    private readonly List<(Change Change, Collider A, Collider B)> news = [];

    private enum Change
    {
        Enter,
        Stay,
        Exit,
        Collision,
    }

    public void Update(List<Collider> colliders)
    {
        DropParted();
        foreach (var collider in colliders)
        {
            if (collider.Moved && collider.IsPresent)
                FindNew(collider, colliders);
            // Cleared only after DropParted has read it for both sides of each pair. Absent
            // colliders are cleared too; coming back sets the flag again.
            collider.Moved = false;
        }

        foreach (var (a, b) in touching)
        {
            if (a.IsTrigger || b.IsTrigger)
                news.Add((Change.Stay, a, b));
        }

        // Listeners may change anything, so they are called only now.
        foreach (var (change, a, b) in news)
        {
            Tell(change, a, b);
            Tell(change, b, a);
        }
        news.Clear();
    }

    private static void Tell(Change change, Collider own, Collider other)
    {
        // An earlier listener in this round may have switched a collider off. Enter and Exit are
        // still delivered then, so that each entry gets its exit.
        if (change == Change.Stay && !(own.IsPresent && other.IsPresent))
            return;

        Tell(own.Object, change, own, other);
        if (own.Carrier is { } body && body.Object != own.Object)
            Tell(body.Object, change, own, other);
    }

    private static void Tell(SceneObject target, Change change, Collider own, Collider other)
    {
        for (var i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is { IsDestroyed: false } listener and (ITriggerListener or ICollisionListener))
                Guard.Run((listener, change, own, other), static call => Call(call.listener, call.change, call.own, call.other));
        }
    }

    private static void Call(Component listener, Change change, Collider own, Collider other)
    {
        switch (change, listener)
        {
            case (Change.Enter, ITriggerListener trigger):
                trigger.OnTriggerEnter(other);
                break;
            case (Change.Stay, ITriggerListener trigger):
                trigger.OnTriggerStay(other);
                break;
            case (Change.Exit, ITriggerListener trigger):
                trigger.OnTriggerExit(other);
                break;
            case (Change.Collision, ICollisionListener solid):
                solid.OnCollisionStart(other, Vector3.Distance(own.Solid?.Approach ?? default, other.Solid?.Approach ?? default));
                break;
        }
    }

    /// <summary>Whatever lies on something that was moved or taken away must start to fall.</summary>
    private static void Disturb(Collider a, Collider b)
    {
        if (a.IsTrigger || b.IsTrigger)
            return;

        // A solid that the solver itself moves does not wake its neighbour here; one that vanished
        // or was moved from outside does.
        if (!a.IsPresent || (a.Moved && a.Solid is not { IsSimulated: true }))
            b.Solid?.Wake();
        if (!b.IsPresent || (b.Moved && b.Solid is not { IsSimulated: true }))
            a.Solid?.Wake();
    }

    private void DropParted()
    {
        // Backwards, because RemoveAt shifts the later pairs down.
        for (var i = touching.Count - 1; i >= 0; i--)
        {
            var (a, b) = touching[i];
            Disturb(a, b);
            if (a.IsPresent && b.IsPresent && (!(a.Moved || b.Moved) || Touch(a, b)))
                continue;

            touching.RemoveAt(i);
            if (a.IsTrigger || b.IsTrigger)
                news.Add((Change.Exit, a, b));
        }
    }

    private void FindNew(Collider moved, List<Collider> colliders)
    {
        foreach (var other in colliders)
        {
            if (!Touch(moved, other) || touching.Contains((moved, other)) || touching.Contains((other, moved)))
                continue;

            touching.Add((moved, other));
            news.Add((moved.IsTrigger || other.IsTrigger ? Change.Enter : Change.Collision, moved, other));
            Disturb(moved, other);
        }
    }

    /// <summary>
    /// The carriers must differ, which rules out two parts of one body and also two pieces of
    /// scenery, as null equals null. The test by axes comes before the overlap of the shapes
    /// because it is cheaper: centres 1.002 apart on X with reaches of 0.5 pass it, as 1.002 is
    /// less than 1.003. Only b's presence is tested, so callers must know that a is present.
    /// </summary>
    private bool Touch(Collider a, Collider b) =>
        a.Carrier != b.Carrier
        && Vector3.LessThanAll(Vector3.Abs(a.Shape.Center - b.Shape.Center), a.Reach + b.Reach + new Vector3(SolidMargin))
        && b.IsPresent
        && world.LayersMeet(a, b)
        && a.Shape.Overlaps(b.Shape, a.IsTrigger || b.IsTrigger ? 0 : SolidMargin);
}
