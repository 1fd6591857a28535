/*
 * Copies the authored array into a dictionary on creation, and both getters read only that, so
 * later changes to the array have no effect. Asking for a role without an entry throws.
 */
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Core.Colors;

/// <summary>Holds the colour of each role.</summary>
public sealed class VeskColorManager : Component
{
    public RolColor[] rolColors = [];

    private readonly Dictionary<PlayerRol, Color> rolColorsDict = [];

    public Color GetCurrentPlayerRolColor() => GetCertainRolColor(VeskM.S.VeskPlayer.GetPlayerInfo().rol);

    public Color GetCertainRolColor(PlayerRol rol) => rolColorsDict[rol];

    protected override void OnCreate()
    {
        // Add throws if a role is listed twice.
        foreach (var (rol, color) in rolColors)
            rolColorsDict.Add(rol, color);
    }

    public readonly record struct RolColor(PlayerRol rol, Color color);
}
