using System.Globalization;
using Vesk.Content;
using Vesk.Game.Exercises;

namespace Vesk.Harness;

/// <summary>
/// The ids in the course's two table files, read line by line as an author sees them, so that an exercise added to the tables
/// is played and checked without a change to any test.
/// </summary>
public static class ShippedCourse
{
    /// <summary>In table order.</summary>
    public static IReadOnlyList<int> Exercises { get; } = IdsIn(ConstV.tableEjercicios, "ej");

    /// <summary>In table order.</summary>
    public static IReadOnlyList<int> Interactions { get; } = IdsIn(ConstV.tableInteracciones, "int");

    // Below the header, every line that has something in its first cell is a row.
    private static int[] IdsIn(string table, string prefix) =>
        [.. Assets.ReadText(ConstV.tableFolderPath + table).Split('\n').Skip(1)
            .Select(line => line.Split('\t')[0].Trim())
            .Where(id => id.Length > 0)
            .Select(id => int.Parse(id.Replace(prefix, "", StringComparison.Ordinal), CultureInfo.InvariantCulture))];
}
