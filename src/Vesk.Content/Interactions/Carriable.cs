using CoopRig.General;
using CoopRig.Manager;
using Vesk.Content.Models.Instruments;
using Vesk.Engine.Physics;
using Vesk.Game.Interactions;
using Vesk.Hands.Grabbing;
using Vesk.Net;

namespace Vesk.Content.Interactions;

/// <summary>Things that players take hold of, one player at a time and in sight of all.</summary>
public static class Carriable
{
    // Anything thinner is hard to aim at.
    private const float LeastSize = 0.035f;

    /// <summary>
    /// An item that stands on a spot, and goes back there when it is left lying about. Its origin is its middle.
    /// </summary>
    public static Grabbable On(SceneObject spot, Prop prop)
    {
        var item = Loose(spot, prop);
        item.Object.Add(new GrabableReposition());
        return item;
    }

    /// <summary>Such an item that stays wherever it is left.</summary>
    public static Grabbable Loose(SceneObject spot, Prop prop)
    {
        var size = Vector3.Max(prop.Size, new Vector3(LeastSize));
        var middle = Vector3.Up * size.Y / 2;
        var item = new SceneObject(prop.Object.Name) { Layer = Layers.LooseItems }.At(middle)
            .With(new BoxCollider(size), new RigidBody { Interpolate = true })
            .With(prop.Object.Named("Look").At(-middle));
        var grabbable = Share(item, inLocalSpace: false);
        spot.With(item.With(new NetGrababbleRigidbody()));
        return grabbable;
    }

    /// <summary>Lets a hand take an object and claim it, and every peer see it move.</summary>
    internal static Grabbable Share(SceneObject target, bool inLocalSpace)
    {
        var (grabbable, ownership) = (new Grabbable(), new NetworkChangeOwnership());
        grabbable.handGrabbed.Bind(ownership.SetOwnership);
        grabbable.handReleased.Bind(ownership.ResetOwnership);
        target.With(new NetObject(), new ClientNetworkTransform { inLocalSpace = inLocalSpace }, grabbable, ownership);
        return grabbable;
    }
}
