/*
 * Holds the drawings as SVG path data, where capital letters take absolute points, small ones
 * relative steps, and y grows downwards. Some icons pass a dot as a second string, apart from
 * their lines. Circle writes a closed ring as two half arcs, in the invariant culture so that a
 * decimal comma cannot spoil the numbers.
 */
using Vesk.Engine.UI;

namespace Vesk.Content.Interface;

/// <summary>The interface's line drawings, each on a grid of 24 by 24.</summary>
public static class Icons
{
    public static IconShape Check { get; } = new("M5 12.5 L10 17.5 L19 7");

    public static IconShape Cross { get; } = new("M6.5 6.5 L17.5 17.5 M17.5 6.5 L6.5 17.5");

    public static IconShape ChevronDown { get; } = new("M6.5 9.5 L12 15 L17.5 9.5");

    /// <summary>
    /// ChevronDown mirrored about y = 12: 9.5 becomes 14.5 and 15 becomes 9.
    /// </summary>
    public static IconShape ChevronUp { get; } = new("M6.5 14.5 L12 9 L17.5 14.5");

    public static IconShape Back { get; } = new("M19.5 12 H5 M11 5.5 L4.5 12 L11 18.5");

    /// <summary>
    /// Circle gives "M4.5 10.5 a6 6 0 1 0 12 0 a6 6 0 1 0 -12 0 Z ". The handle starts about 6.4
    /// from the centre, just outside the ring.
    /// </summary>
    public static IconShape Search { get; } = new(Circle(10.5, 10.5, 6) + "M15 15 L20 20");

    public static IconShape Refresh { get; } = new("M19.2 14 A7.5 7.5 0 1 1 18.6 8.4 M19.3 3.8 V8.8 H14.3");

    public static IconShape Exclamation { get; } = new("M12 5.5 V13.5", Circle(12, 18, 1.4));

    public static IconShape Question { get; } = new("M8.2 8.8 A3.8 3.8 0 1 1 13.9 12 Q12 13 12 14.6", Circle(12, 18.6, 1.4));

    /// <summary>
    /// Three quarters of a circle about (12, 12), clockwise from the top, leaving the upper left
    /// open.
    /// </summary>
    public static IconShape Waiting { get; } = new("M12 3.5 A8.5 8.5 0 1 1 3.5 12");

    public static IconShape Microphone { get; } =
        new("M9 6.5 A3 3 0 0 1 15 6.5 V11 A3 3 0 0 1 9 11 Z M5.5 11 A6.5 6.5 0 0 0 18.5 11 M12 17.5 V21");

    /// <summary>A smaller microphone with an exclamation mark beside it.</summary>
    public static IconShape NoMicrophone { get; } = new(
        "M5.5 6.5 A2.5 2.5 0 0 1 10.5 6.5 V10.5 A2.5 2.5 0 0 1 5.5 10.5 Z M2.5 10.5 A5.5 5.5 0 0 0 13.5 10.5 M8 16 V20 M19 4.5 V13.5",
        Circle(19, 18.5, 1.4));

    public static IconShape StrikeThrough { get; } = new("M4 4 L20 20");

    public static IconShape Pulse { get; } = new("M2.5 12.5 H7 L9.5 5.5 L14 19 L16.5 12.5 H21.5");

    public static IconShape Clock { get; } = new(Circle(12, 12, 8) + "M12 7.5 V12 L15 14");

    public static IconShape Plus { get; } = new("M12 5 V19 M5 12 H19");

    /// <summary>
    /// Drawn as a hash sign; the lower bar is shifted 0.8 to the left to follow the slant of the
    /// uprights.
    /// </summary>
    public static IconShape Code { get; } = new("M10 4.5 L8 19.5 M16 4.5 L14 19.5 M5 9.2 H19.8 M4.2 14.8 H19");

    /// <summary>
    /// The shoulders span 14.4, twice the radius of 7.2, so the arc is exactly half an ellipse.
    /// </summary>
    public static IconShape Person { get; } = new(Circle(12, 8, 3.8) + "M4.8 20 A7.2 5.6 0 0 1 19.2 20");

    public static IconShape Menu { get; } = new("M4.5 7 H19.5 M4.5 12 H19.5 M4.5 17 H19.5");

    public static IconShape Leave { get; } = new("M10 4.5 H5 V19.5 H10 M10 12 H20 M16 8 L20 12 L16 16");

    public static IconShape Power { get; } = new("M12 3.5 V11.5 M7.2 6.8 A7.5 7.5 0 1 0 16.8 6.8");

    /// <summary>
    /// A Q curve reaches only halfway to its control point, so the waves peak at x = 16.1 and 20.2.
    /// </summary>
    public static IconShape Speaker { get; } =
        new("M3.5 9.5 H7 L11.5 5.5 V18.5 L7 14.5 H3.5 Z M15 9 Q17.2 12 15 15 M18 6.5 Q22.4 12 18 17.5");

    public static IconShape Keyboard { get; } = new("M3 6.5 H21 V17.5 H3 Z M7 10.3 H7.5 M11.7 10.3 H12.3 M16.5 10.3 H17 M8 14 H16");

    public static IconShape Hand { get; } = new(
        "M8 14 V6 M11.5 11.5 V4 M15 11.5 V5 M18.5 7.5 V14.5 Q18.5 20.5 13 20.5 Q9.5 20.5 7.5 17.5 L4.5 13");

    public static IconShape PutDown { get; } = new("M12 4 V14.5 M7.5 10 L12 14.5 L16.5 10 M5 16.5 V19.5 H19 V16.5");

    /// <summary>Path data for a circle.</summary>
    private static string Circle(double x, double y, double radius) => FormattableString.Invariant(
        $"M{x - radius} {y} a{radius} {radius} 0 1 0 {2 * radius} 0 a{radius} {radius} 0 1 0 {-2 * radius} 0 Z ");
}
