using System.Globalization;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Interactions;

/// <summary>A list of roles as the tables write it: role numbers joined by "_".</summary>
public static class RoleText
{
    public static bool Includes(string roles, PlayerRol rol) =>
        roles.Split('_').Any(number => int.TryParse(number, CultureInfo.InvariantCulture, out var listed) && listed == (int)rol);
}
