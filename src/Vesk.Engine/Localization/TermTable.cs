using Sylvan.Data.Csv;
using Vesk.Engine.UI;

namespace Vesk.Engine.Localization;

/// <summary>Terms and their texts in each language. It never changes, so applications can share one.</summary>
public sealed class TermTable
{
    private readonly List<string> terms = [];
    private readonly List<string> languages = [];
    private readonly Dictionary<(string Term, string Language), string> texts = [];

    private TermTable(IEnumerable<(string Term, string Language, string Text)> entries)
    {
        HashSet<string> known = [];
        foreach (var (term, language, text) in entries.Where(entry => Shows(entry.Text)))
        {
            if (known.Add(term))
                terms.Add(term);
            if (!languages.Contains(language))
                languages.Add(language);
            texts[(term, language)] = text;
        }
    }

    public static TermTable Empty { get; } = new([]);

    /// <summary>Every term, in the order of its source.</summary>
    public IReadOnlyList<string> Terms => terms;

    /// <summary>Every language that has a text, in the order of its source.</summary>
    public IReadOnlyList<string> Languages => languages;

    private IEnumerable<(string, string, string)> Entries => texts.Select(text => (text.Key.Term, text.Key.Language, text.Value));

    /// <summary>Reads one table's tab-separated file: "Key" and the language codes, then a line for each key.</summary>
    public static TermTable FromTsv(string table, string content)
    {
        var lines = content.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return FromRows([.. lines.Select(line => line.Replace(@"\n", "\n").Split('\t'))], $"{table}/");
    }

    /// <summary>Reads a spreadsheet: "Key" and the language codes, then a row for each whole term.</summary>
    public static TermTable FromCsv(string content)
    {
        // A spreadsheet program set for a region that writes decimal commas saves its CSV with semicolons.
        if ((new StringReader(content).ReadLine() ?? "").Replace("\"", "").StartsWith("Key;", StringComparison.Ordinal))
            throw new FormatException("The cells must be separated by commas, and this sheet separates them with semicolons.");

        using var csv = CsvDataReader.Create(new StringReader(content), new() { HasHeaders = false, Delimiter = ',' });
        List<string[]> rows = [];
        while (csv.Read())
            rows.Add([.. Enumerable.Range(0, csv.RowFieldCount).Select(csv.GetString)]);
        return FromRows(rows, prefix: "");
    }

    /// <summary>All the tables in one. Where two have a text for the same term and language, the later holds.</summary>
    public static TermTable Merge(params IEnumerable<TermTable> tables) => new(tables.SelectMany(table => table.Entries));

    public string? Find(string term, string language) => texts.GetValueOrDefault((term, language));

    /// <summary>A text with nothing to see, such as spaces or empty markup, leaves the term to the other tables.</summary>
    private static bool Shows(string text) =>
        !string.IsNullOrWhiteSpace(text.Contains('<') ? string.Concat(RichText.Parse(text).Select(run => run.Text)) : text);

    private static TermTable FromRows(List<string[]> rows, string prefix)
    {
        if (rows is not [["Key", _, ..] header, ..])
            throw new FormatException("The first row must be 'Key' followed by the language codes.");
        if (rows.Find(row => row.Length > header.Length) is { } overlong)
            throw new FormatException($"The row of '{prefix}{overlong[0]}' has more cells than there are languages.");

        return new TermTable(rows.Skip(1).Where(row => row is [{ Length: > 0 }, ..])
            .SelectMany(row => row.Skip(1).Select((text, i) => (prefix + row[0], header[i + 1], text))));
    }
}
