using Vesk.Engine.UI;

namespace Vesk.Engine.Localization;

/// <summary>Binds the label on its object to a term.</summary>
public sealed class LocalizedText(string term = "") : LocalizedComponent
{
    /// <summary>While this is empty the label keeps whatever text it is given.</summary>
    public string Term
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = term;

    public Label Label => Object.Require<Label>();

    protected override void Show(Translator translator)
    {
        if (Term.Length > 0)
            Label.Markup = translator.Translate(Term);
    }
}
