using Vesk.Engine.UI;

namespace Vesk.Content.Interface;

/// <summary>The interface's line drawings, each on a grid of 24 by 24.</summary>
public static class Icons
{
    public static IconShape Check { get; } = new("M5 12.5 L10 17.5 L19 7");

    public static IconShape Cross { get; } = new("M6.5 6.5 L17.5 17.5 M17.5 6.5 L6.5 17.5");

    public static IconShape ChevronDown { get; } = new("M6.5 9.5 L12 15 L17.5 9.5");

    public static IconShape ChevronUp { get; } = new("M6.5 14.5 L12 9 L17.5 14.5");

    public static IconShape Back { get; } = new("M19.5 12 H5 M11 5.5 L4.5 12 L11 18.5");

    public static IconShape Search { get; } = new(Circle(10.5, 10.5, 6) + "M15 15 L20 20");

    public static IconShape Refresh { get; } = new("M19.2 14 A7.5 7.5 0 1 1 18.6 8.4 M19.3 3.8 V8.8 H14.3");

    public static IconShape Exclamation { get; } = new("M12 5.5 V13.5", Circle(12, 18, 1.4));

    public static IconShape Question { get; } = new("M8.2 8.8 A3.8 3.8 0 1 1 13.9 12 Q12 13 12 14.6", Circle(12, 18.6, 1.4));

    public static IconShape Waiting { get; } = new("M12 3.5 A8.5 8.5 0 1 1 3.5 12");

    public static IconShape Microphone { get; } =
        new("M9 6.5 A3 3 0 0 1 15 6.5 V11 A3 3 0 0 1 9 11 Z M5.5 11 A6.5 6.5 0 0 0 18.5 11 M12 17.5 V21");

    public static IconShape StrikeThrough { get; } = new("M4 4 L20 20");

    /// <summary>Path data for a circle.</summary>
    private static string Circle(double x, double y, double radius) => FormattableString.Invariant(
        $"M{x - radius} {y} a{radius} {radius} 0 1 0 {2 * radius} 0 a{radius} {radius} 0 1 0 {-2 * radius} 0 Z ");
}
