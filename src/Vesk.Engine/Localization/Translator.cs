using System.Text;

namespace Vesk.Engine.Localization;

/// <summary>A spreadsheet of terms that is published as CSV. The launcher provides one if it is given an address.</summary>
public sealed record TermSpreadsheet(Uri Address, HttpMessageHandler Handler);

/// <summary>Translates terms into an application's language, from the <see cref="TermTable"/> provided to it.</summary>
public sealed class Translator
{
    private const string FallbackLanguage = "en";
    private const int LargestSpreadsheet = 8 << 20;

    // So that a long sheet with many stray keys still reports in one line.
    private const int UnknownKeysNamed = 5;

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

    /// <summary>
    /// Lays the spreadsheet's texts over the shipped ones, and logs how many it changed. A failure is logged and changes
    /// nothing.
    /// </summary>
    public async Task ImportAsync()
    {
        if (app.Optional<TermSpreadsheet>() is not { } sheet)
            return;

        TermTable texts;
        try
        {
            using var client = new HttpClient(sheet.Handler, disposeHandler: false);
            client.MaxResponseContentBufferSize = LargestSpreadsheet;
            texts = TermTable.FromCsv(Utf8(await client.GetByteArrayAsync(sheet.Address)));
        }
        catch (Exception failure)
        {
            Log.Warning($"The terms could not be imported from {sheet.Address.Host}: {failure.Message}");
            return;
        }

        var shipped = Table;
        var known = shipped.Terms.ToHashSet();
        var changed = texts.Terms.Where(known.Contains).Sum(term =>
            shipped.Languages.Count(language => texts.Find(term, language) is { } text && text != shipped.Find(term, language)));
        var unknown = texts.Terms.Where(term => !known.Contains(term)).ToList();
        imported = TermTable.Merge(shipped, texts);

        if (changed == 0)
            Log.Warning($"The terms from {sheet.Address.Host} change nothing: {WhyNothing(shipped, texts, known)}.");
        else
            Log.Info($"The terms from {sheet.Address.Host} change {changed} {(changed == 1 ? "text" : "texts")}{Unknown(unknown)}.");
        Apply();
    }

    /// <summary>
    /// A sheet in any other encoding is refused rather than shown with boxes for its accents, whatever the reply says it is.
    /// The byte-order mark that spreadsheet programs write in front of UTF-8 is no text.
    /// </summary>
    private static string Utf8(byte[] body)
    {
        var text = body.AsSpan();
        if (text.StartsWith(Encoding.UTF8.Preamble))
            text = text[Encoding.UTF8.Preamble.Length..];

        // Plain ASCII saved as UTF-16 without its mark passes as UTF-8, with a zero byte beside every letter.
        if (text.Contains((byte)0))
            throw NotUtf8();
        try
        {
            return new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetString(text);
        }
        catch (DecoderFallbackException)
        {
            throw NotUtf8();
        }

        static FormatException NotUtf8() => new("The sheet is not in UTF-8, and should be saved as UTF-8.");
    }

    /// <summary>The keys that match none of the shipped ones, as a teacher would look them up in the sheet.</summary>
    private static string Unknown(List<string> keys)
    {
        if (keys.Count == 0)
            return "";
        var named = string.Join(", ", keys.Take(UnknownKeysNamed).Select(key => $"'{key.ReplaceLineEndings(@"\n")}'"));
        var rest = keys.Count > UnknownKeysNamed ? $" and {keys.Count - UnknownKeysNamed} more" : "";
        return keys.Count == 1
            ? $"; 1 of its keys matches none of the shipped ones: {named}"
            : $"; {keys.Count} of its keys match none of the shipped ones: {named}{rest}";
    }

    private static string WhyNothing(TermTable shipped, TermTable texts, HashSet<string> known)
    {
        if (texts.Terms.Count == 0)
            return "it holds no text";
        if (!texts.Languages.Any(shipped.Languages.Contains))
            return $"its language codes ({string.Join(", ", texts.Languages)}) match none of the shipped ones " +
                $"({string.Join(", ", shipped.Languages)})";
        if (!texts.Terms.Any(known.Contains))
            return $"none of its keys matches a shipped one; they are written Table/Key, such as {shipped.Terms[0]}";
        return "its texts for the shipped keys and languages are the same as the shipped ones";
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
