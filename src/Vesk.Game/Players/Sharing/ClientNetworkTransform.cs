using Vesk.Net;

namespace CoopRig.Manager;

/// <summary>A shared pose that the object's owner drives.</summary>
public sealed class ClientNetworkTransform : NetTransform
{
    public override bool IsServerAuthoritative => false;
}
