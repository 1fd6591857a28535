/*
 * Builds the panel questions from the translator's terms whose key contains "Paneles/".
 * ReadOptions creates a panel for each number that has options, and a second pass adds titles and
 * marks the right options, so the order of the terms does not matter. Texts are translated on the
 * spot, so the result holds one language only. Any fault throws and ends the whole read.
 */
using Vesk.Engine.Localization;
using Vesk.Game.Interactions.Panels;

namespace Vesk.Game.Exercises;

// The questions are terms, so that they are translated like any other text: "12_Title", "12_Opt1" and so on, and
// "12_Correctas" with the positions of the right options.
public static partial class UT6TsvParser
{
    public static List<string> GetKeysFromTable(string tableName) =>
        [.. Translator.Current.Terms.Where(term => term.Contains($"{tableName}/"))];

    /// <summary>The questions in the current language, by the id of the interaction that asks them.</summary>
    public static OrderedDictionary<int, PanelData> GetPanelDataFromTerms()
    {
        var terms = GetKeysFromTable("Paneles");
        // Must come first: PanelOf finds only the panels made here, and throws for a title or an
        // answer list without options.
        var panels = ReadOptions(terms.Where(term => term.Contains("Opt")));
        foreach (var term in terms)
        {
            if (term.Contains("Title"))
                PanelOf(term).title = Translator.Current.Translate(term);
            else if (term.Contains("Correctas"))
                MarkCorrect(PanelOf(term).options, term);
        }
        return panels;

        PanelData PanelOf(string term) =>
            panels.TryGetValue(NumberIn(term, term), out var panel) ? panel : throw Fault(term, "its question has no options");
    }

    private static OrderedDictionary<int, PanelData> ReadOptions(IEnumerable<string> terms)
    {
        // Sorted by option number, so Opt10 follows Opt2. Positions count from 0 in that order,
        // whatever the gaps: Opt1, Opt2 and Opt4 get 0, 1 and 2.
        OrderedDictionary<int, SortedList<int, PanelData.Option>> options = [];
        foreach (var term in terms)
        {
            if (term.Split('_') is not [var panelPart, var keyPart, ..])
                throw Fault(term, "there is no '_' between the question's number and the option's");

            var panel = NumberIn(panelPart, term);
            options.TryAdd(panel, []);
            if (!options[panel].TryAdd(NumberIn(keyPart, term), new() { optionText = Translator.Current.Translate(term) }))
                throw Fault(term, "another option has the same number");
        }
        return new(options.Select(panel => KeyValuePair.Create(panel.Key, new PanelData { options = [.. panel.Value.Values] })));
    }

    private static void MarkCorrect(List<PanelData.Option> options, string term)
    {
        // "0_2" marks the first and third options. A part that is no number becomes -1, which
        // finds no option and so throws.
        foreach (var part in Translator.Current.Translate(term).Split('_'))
        {
            var option = options.ElementAtOrDefault(TableRow.ParseInteger(part) ?? -1)
                ?? throw Fault(term, $"'{part}' is not the position of an option");
            option.isCorrect = true;
        }
    }

    /// <summary>
    /// Joins all digits of the part, so "Paneles/12_Title" gives 12; a term passed whole may hold
    /// no other digits. The dot is kept so that "1.5" fails instead of reading as 15.
    /// </summary>
    private static int NumberIn(string part, string term) =>
        TableRow.ParseInteger(string.Concat(part.Where(character => char.IsAsciiDigit(character) || character == '.')))
        ?? throw Fault(term, $"'{part}' holds no whole number");

    private static FormatException Fault(string term, string problem) => new($"Term {term}: {problem}.");
}
