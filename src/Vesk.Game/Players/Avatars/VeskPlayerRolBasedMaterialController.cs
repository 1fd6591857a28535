/*
 * On spawn, every copy of the avatar, the owner's included, sends the local client id and the
 * owner's to the server. The server looks up that player's role and answers the asker alone, and
 * the answer repaints the copy with the material that a dictionary gives for the role.
 */
using Vesk.Game.Interactions;
using Vesk.Net;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Players.Avatars;

/// <summary>Asks the host for the role of this avatar's owner, and dresses the avatar in its colour.</summary>
public sealed class VeskPlayerRolBasedMaterialController : NetComponent
{
    private static readonly ClientMessage<VeskPlayerRolBasedMaterialController, PlayerRol> SetRolClientRpc =
        new(2692033510, Wire.Enum<PlayerRol>(), static (self, rol) => self.SetMaterial(self.currentRol = rol));

    private static readonly Request<VeskPlayerRolBasedMaterialController, ulong, ulong> askForRol =
        new(3604071564, Wire.PackedUInt64, Wire.PackedUInt64, static (self, asker, ownerID, sender) =>
        {
            // An asker can have the answer sent only to itself; for an unknown owner none is sent.
            if (asker == sender && NetGameManager.S?.FindPlayer(ownerID) is { } owner)
                SetRolClientRpc.Send(self, owner.rol, RpcHelper.OnlyOnClient(asker));
        });

    public required RolAndMaterial[] rolsAndMaterials;

    public required Renderer[] playerDyeableRenderers;

    public PlayerRol currentRol;

    private readonly Dictionary<PlayerRol, Material> rolBasedMaterialsDict = [];

    public void AskForRolServerRpc(ulong localClientId, ulong ownerID) => askForRol.Send(this, localClientId, ownerID);

    /// <summary>A role without a material changes nothing.</summary>
    public void SetMaterial(PlayerRol rol)
    {
        if (rolBasedMaterialsDict.TryGetValue(rol, out var material))
            Array.ForEach(playerDyeableRenderers, renderer => renderer.Material = material);
    }

    /// <summary>
    /// Must run before an answer arrives, since SetMaterial passes over a role it does not find.
    /// Add throws if rolsAndMaterials lists a role twice.
    /// </summary>
    protected override void OnCreate() =>
        Array.ForEach(rolsAndMaterials, each => rolBasedMaterialsDict.Add(each.rol, each.material));

    protected override void OnNetSpawn() => AskForRolServerRpc(LocalClientId, OwnerId);

    public sealed record RolAndMaterial(PlayerRol rol, Material material);
}
