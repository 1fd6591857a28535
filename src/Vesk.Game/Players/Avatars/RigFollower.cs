using Vesk.Engine.Physics;
using Vesk.Net;

namespace CoopRig.Player;

/// <summary>A part of a VR avatar that, on its owner's machine, copies a part of the rig there.</summary>
public abstract class RigFollower : NetComponent
{
    protected SceneObject FindRig() =>
        App.Scenes.FindTagged("Player") ?? throw new InvalidOperationException($"'{Object}' has no active rig to follow.");

    /// <summary>An avatar must not bump into the body that it copies.</summary>
    protected void PassThroughOwner()
    {
        if (Object.Get<Collider>() is not null)
            App.Physics.IgnoreCollisions(Layers.AvatarParts, Layers.OwnBody);
    }
}
