using Vesk.Net;

namespace Vesk.Game.Players.Avatars;

/// <summary>On the parts of an avatar that would be in its owner's way.</summary>
public sealed class InvisibleIfOwnPlayer : NetComponent
{
    protected override void OnNetSpawn() => Object.Active &= !IsOwner;
}
