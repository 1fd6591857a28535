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

    /// <summary>Adds markup to the translation.</summary>
    public Func<string, string> Style { get; set; } = static text => text;

    public Label Label => Object.Require<Label>();

    protected override void Show(Translator translator)
    {
        if (Term.Length > 0)
            Label.Markup = Style(translator.Translate(Term));
    }
}
