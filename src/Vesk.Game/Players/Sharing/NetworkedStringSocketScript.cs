using Vesk.Hands.Grabbing;
using Vesk.Net;

namespace CoopRig.General;

/// <summary>Accepts an object with the right tag only from the player who owns the socket.</summary>
public sealed class NetworkedStringSocketScript : TagSocketFilter
{
    public override bool IsValid(Grabbable candidate) =>
        candidate.Object.Get<NetObject>() is { } offered
        && offered.OwnerId == Object.GetAbove<NetObject>()?.OwnerId
        && base.IsValid(candidate);
}
