namespace Vesk.Game.Core.SceneHelpers;

/// <summary>Hides its object from a player in the spectator role, each time it is shown.</summary>
public sealed class DisableIfSpectator : Component
{
    protected override void OnEnable()
    {
        if (VeskM.S.VeskPlayer.GetPlayerInfo().rol == VeskPlayerManager.PlayerRol.Spectator)
            Object.Active = false;
    }
}
