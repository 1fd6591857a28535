/*
 * Splits markup into runs of one style, in a single pass over the tags found. Parse tracks a bold
 * depth and a stack of colours, and Add stamps each stretch with their current state. Empty
 * stretches are kept, so the list has at least one run.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vesk.Engine.UI;

/// <summary>A stretch of text in one style. Without a colour it takes its label's.</summary>
internal readonly record struct TextRun(string Text, bool Bold = false, Color? Color = null);

/// <summary>Reads the tags b, br and color=#RRGGBB. Anything else in angle brackets is text.</summary>
internal static partial class RichText
{
    public static List<TextRun> Parse(string markup)
    {
        List<TextRun> runs = [];
        Stack<Color?> colors = [];
        var (start, bold) = (0, 0);
        foreach (Match tag in Tag().Matches(markup))
        {
            // Comes before the switch, because text ahead of a tag has the old style.
            Add(markup[start..tag.Index]);
            start = tag.Index + tag.Length;
            switch (tag.Value)
            {
                case "<b>":
                    bold++;
                    break;
                case "</b>":
                    bold = Math.Max(0, bold - 1);
                    break;
                case "<br>":
                    Add("\n");
                    break;
                case "</color>":
                    colors.TryPop(out _);
                    break;
                default:
                    colors.Push(Color.Hex(int.Parse(tag.Groups[1].ValueSpan, NumberStyles.HexNumber)));
                    break;
            }
        }
        Add(markup[start..]);
        return runs;

        // A stack is enumerated from its top, so this is the innermost open colour, or null
        // without one.
        void Add(string text) => runs.Add(new TextRun(text, bold > 0, colors.FirstOrDefault()));
    }

    [GeneratedRegex("</?b>|<br>|</color>|<color=#([0-9a-fA-F]{6})>")]
    private static partial Regex Tag();
}
