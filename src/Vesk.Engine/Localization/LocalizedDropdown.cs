using Vesk.Engine.UI;

namespace Vesk.Engine.Localization;

/// <summary>Binds the options of the dropdown on its object to terms, one to one.</summary>
public sealed class LocalizedDropdown : LocalizedComponent
{
    public IReadOnlyList<string> Terms
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = [];

    public Dropdown Dropdown => Object.Require<Dropdown>();

    protected override void Show(Translator translator) => Dropdown.Options = [.. Terms.Select(translator.Translate)];
}
