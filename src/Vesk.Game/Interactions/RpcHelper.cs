using Vesk.Net;

namespace Vesk.Game.Interactions;

/// <summary>Aims a client message at chosen clients.</summary>
public static class RpcHelper
{
    public static Recipients OnlyOnClient(ulong id) => new([id]);

    public static Recipients OnlyOnClient(ulong[] idList) => new(idList);
}
