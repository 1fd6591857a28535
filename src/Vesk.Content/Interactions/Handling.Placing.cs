using CoopRig.General;
using Vesk.Content.Models.Instruments;
using Vesk.Engine.Physics;
using Vesk.Game.Interactions;
using Vesk.Hands.Grabbing;
using Vesk.Net;
using static Vesk.Content.Interactions.Lessons;

namespace Vesk.Content.Interactions;

/// <summary>One of the items on offer for a socket.</summary>
/// <param name="From">The spot that it stands on.</param>
/// <param name="Fitted">How it looks in the socket, modelled in the space of what the socket hangs from; else as it is.</param>
public sealed record Choice(Prop Item, SceneObject From, SceneObject? Fitted = null);

// What is carried to its place. A ring marks the item until this player has it, and then the place.
public static partial class Handling
{
    /// <param name="from">The spot that the item stands on.</param>
    /// <param name="to">What the zone hangs from, which may move.</param>
    /// <param name="placed">
    /// What stands there afterwards, modelled in the space of <paramref name="to"/>. The ghost is its likeness.
    /// </param>
    /// <param name="centre">The middle of the zone in that space.</param>
    public static SceneObject Place(
        int id, Prop item, SceneObject from, SceneObject to, SceneObject placed, float radius = 0.1f, Vector3 centre = default)
    {
        var grabbable = Offer(item, from);
        var ownership = grabbable.Object.Require<NetworkChangeOwnership>();
        var socket = new InteractSocket { grabbed = placed, gizmoMaterial = Cues.Ghost };
        bool CallsForItem() => grabbable.IsRunning && ownership.IsHeldHere && socket.gizmo is { Active: false };

        to.With(new SceneObject($"Zone {id}")
            .With(new SphereCollider(radius) { IsTrigger = true, Center = centre }, socket)
            .With(placed.Inactive(), Cues.While(CallsForItem, radius).At(centre)));
        return Numbered(id, new GrabInteraction { grabbable = grabbable, socket = socket, grabState = false });
    }

    /// <param name="at">What the socket hangs from, which may move.</param>
    /// <param name="centre">Where the middle of an item is held, in that object's space.</param>
    /// <param name="onWrong">Told the id, on the host, each time a wrong item is put in.</param>
    public static SceneObject Socket(
        int id, SceneObject at, Choice right, IEnumerable<Choice> wrong, Action<int>? onWrong = null,
        float radius = 0.14f, Vector3 centre = default)
    {
        var tag = $"For socket {id}";
        List<Grabbable> items = [.. wrong.Prepend(right).Select(choice => Offer(choice, at, tag))];
        var locks = items.ConvertAll(item => item.Object.Require<NetworkChangeOwnership>());
        var socket = new NetworkedSocketScript();
        bool CallsForAction() => socket.CanRemove && (socket.Held is not null || locks.Exists(static each => each.IsHeldHere));

        at.With(new SceneObject($"Zone {id}").At(centre).Inactive()
            .With(new NetObject(), new NetworkChangeOwnership(), new SocketNetworkBehaviour())
            .With(new SphereCollider(radius) { IsTrigger = true }, socket, new TagSocketFilter { tag = tag })
            .With(Cues.While(CallsForAction, radius)));

        var interaction = new VRGrabSocketInteraction
        {
            socket = socket,
            correctGrabbable = items[0],
            wrongGrabbables = items[1..],
        };
        if (onWrong is not null)
            interaction.onServerWrongGrababble.Bind(onWrong);
        return Numbered(id, interaction);
    }

    /// <summary>An item that is not there until its interaction shows it, so several may share a spot.</summary>
    private static Grabbable Offer(Prop prop, SceneObject spot)
    {
        var item = Carriable.On(spot, prop);
        var ownership = item.Object.Require<NetworkChangeOwnership>();
        item.Enabled = false;
        item.Object.Inactive().With(
            Cues.While(() => item is { Enabled: true, Holder: null } && !ownership.InUse.Value, prop.Size.Length() / 2));
        return item;
    }

    private static Grabbable Offer(Choice choice, SceneObject at, string tag)
    {
        var item = Offer(choice.Item, choice.From);
        item.Object.Tag = tag;
        if (choice.Fitted is { } fitted)
        {
            at.With(fitted.Inactive());
            item.Object.Add(new FittedLook { item = item, loose = choice.Item.Object, fitted = fitted });
        }
        return item;
    }
}
