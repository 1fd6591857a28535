using Vesk.Engine.Localization;

namespace Vesk.Game.Core.Localization;

/// <summary>The game's way of naming a term: a table and a key.</summary>
public sealed class VeskLocalizationManager : Component
{
    public enum localizationTables
    {
        MainMenu,
        Lobby,
        Game,
        PopUpMessages,
        Global,
        Ejercicios,
        Interacciones,
        Paneles,
    }

    public void SetLocalizeKey(LocalizedText l, localizationTables table, string key) => l.Term = Term(table, key);

    public string GetLocalizedString(localizationTables table, string keyName) =>
        Translator.Of(App).Translate(Term(table, keyName));

    /// <summary>Option i of the dropdown becomes the translation of term i.</summary>
    public void SetLocalizeDropdownKeys(LocalizedDropdown ld, List<LocalizeDropdownTerm> terms) =>
        ld.Terms = terms.ConvertAll(term => Term(term.table, term.key));

    protected override void OnFirstFrame() => Translator.Of(App).ImportAsync().Forget();

    private static string Term(localizationTables table, string key) => $"{table}/{key}";

    public readonly record struct LocalizeDropdownTerm(localizationTables table, string key);
}
