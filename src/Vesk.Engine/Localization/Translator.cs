namespace Vesk.Engine.Localization;

/// <summary>A spreadsheet of terms that is published as CSV. The launcher provides one if it is given an address.</summary>
public sealed record TermSpreadsheet(Uri Address, HttpMessageHandler Handler);

/// <summary>Translates terms into an application's language, from the <see cref="TermTable"/> provided to it.</summary>
public sealed class Translator
{
    private const string FallbackLanguage = "en";
    private const int LargestSpreadsheet = 8 << 20;

    private static readonly AppSlot<Translator> slot = new(app => new Translator(app));

    private readonly Application app;
    private TermTable? imported;
    private string language;

    private Translator(Application app)
    {
        (this.app, language) = (app, app.Options.Language);
        app.FrameEnding += ApplyFirstLanguage;
    }

    public static Translator Current => slot.Value;

    /// <summary>A two-letter code.</summary>
    public string Language
    {
        get => language;
        set
        {
            language = value;
            Apply();
        }
    }

    public IReadOnlyList<string> Terms => Table.Terms;

    private TermTable Table => imported ?? app.Optional<TermTable>() ?? TermTable.Empty;

    /// <summary>A language was applied: at the end of the first frame, and whenever the language or the texts change.</summary>
    public event Action? Localized;

    public static Translator Of(Application app) => slot.Of(app);

    /// <summary>Null for a term that has no text.</summary>
    public string? Find(string term) => Table.Find(term, language) ?? Table.Find(term, FallbackLanguage);

    /// <summary>A term without a text stands for itself, so that the gap is seen.</summary>
    public string Translate(string term) => Find(term) ?? term;

    /// <summary>Lays the spreadsheet's texts over the shipped ones. A failure is logged and changes nothing.</summary>
    public async Task ImportAsync()
    {
        if (app.Optional<TermSpreadsheet>() is not { } sheet)
            return;

        try
        {
            using var client = new HttpClient(sheet.Handler, disposeHandler: false);
            client.MaxResponseContentBufferSize = LargestSpreadsheet;
            imported = TermTable.Merge(Table, TermTable.FromCsv(await client.GetStringAsync(sheet.Address)));
        }
        catch (Exception failure)
        {
            Log.Warning($"The terms could not be imported from {sheet.Address.Host}: {failure.Message}");
            return;
        }
        Apply();
    }

    private void ApplyFirstLanguage()
    {
        app.FrameEnding -= ApplyFirstLanguage;
        Apply();
    }

    private void Apply()
    {
        using var scope = app.Enter();
        Guard.Raise(Localized);
    }
}
