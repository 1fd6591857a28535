using Vesk.Engine.Localization;
using Vesk.Engine.UI;
using Vesk.Game.Core;
using static Vesk.Game.Core.Localization.VeskLocalizationManager;

namespace Vesk.Game.Menus;

internal static class MenuTerms
{
    public static void ShowTerm(this Label label, localizationTables table, object key) =>
        VeskM.S.VeskLocalization.SetLocalizeKey(label.Object.Require<LocalizedText>(), table, $"{key}");

    /// <summary>Lists an enumeration's members. Leaving out only the last keeps each option's index equal to its value.</summary>
    public static void Offer<T>(this LocalizedDropdown selector, bool withoutLast = false) where T : struct, Enum =>
        VeskM.S.VeskLocalization.SetLocalizeDropdownKeys(
            selector,
            [.. Enum.GetNames<T>().SkipLast(withoutLast ? 1 : 0)
                .Select(name => new LocalizeDropdownTerm(localizationTables.Global, name))]);
}
