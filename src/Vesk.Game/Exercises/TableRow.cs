using System.Globalization;

namespace Vesk.Game.Exercises;

/// <summary>One line of a tab-separated table. Numbers read alike in every region, and a fault names its place.</summary>
internal sealed class TableRow(string file, int line, string[] cells)
{
    /// <summary>The rows under the header line, without those whose first cell is empty.</summary>
    public static IEnumerable<TableRow> All(TableText table) =>
        table.Text.Split(["\r\n", "\n"], StringSplitOptions.None)
            .Select((text, index) => new TableRow(table.Name, index + 1, text.Split('\t')))
            .Skip(1)
            .Where(row => row.Text(0).Length > 0);

    /// <summary>Takes "." or "," as the decimal separator, and knows no group separator.</summary>
    public static float? ParseReal(string text) =>
        float.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && float.IsFinite(value)
            ? value
            : null;

    public static int? ParseInteger(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;

    public string Text(int cell) => cell < cells.Length ? cells[cell] : throw Fault(cell, "the row ends before it");

    public bool Flag(int cell) => Text(cell) == "1";

    public float Real(int cell) => ParseReal(Text(cell)) ?? throw Fault(cell, $"'{Text(cell)}' is not a number");

    public int Integer(int cell) => Integer(Text(cell), cell);

    public int Integer(int cell, string without) => Integer(Text(cell).Replace(without, "", StringComparison.Ordinal), cell);

    /// <summary>Whole numbers joined by "_".</summary>
    public List<int> Integers(int cell) => [.. Text(cell).Split('_').Select(part => Integer(part, cell))];

    /// <summary>The cells from this one up to the first empty one.</summary>
    public IEnumerable<int> FilledCellsFrom(int first) =>
        Enumerable.Range(0, cells.Length).Skip(first).TakeWhile(cell => cells[cell].Length > 0);

    public void AddTo<T>(OrderedDictionary<int, T> records, T record, Func<T, int> idOf)
    {
        if (!records.TryAdd(idOf(record), record))
            throw Fault(0, $"the id {idOf(record)} is used twice");
    }

    private int Integer(string text, int cell) => ParseInteger(text) ?? throw Fault(cell, $"'{text}' is not a whole number");

    // Counted from 1, as a spreadsheet shows them.
    private FormatException Fault(int cell, string problem) => new($"{file}, line {line}, cell {cell + 1}: {problem}.");
}
