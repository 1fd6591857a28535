/*
 * Print paints the page in layers, first the grid, then the heading and the traces, so that the
 * ink lies over the grid. Its local function Trace draws one lead in a given column and row,
 * sampling a beat from Waveforms at a phase worked out from the pixel's x.
 */
using Vesk.Engine.UI;

namespace Vesk.Content.Models.Instruments;

/// <summary>Paints a twelve-lead printout at 25 mm/s: three rows of four leads over a rhythm strip.</summary>
public static class EcgPaper
{
    /// <summary>
    /// A Square is 5 mm of paper, so 25 mm/s is five squares, or 100 pixels, a second.
    /// </summary>
    private const int Width = 1000, Height = 640, Square = 20, Margin = 160, PixelsPerSecond = 5 * Square;

    /// <summary>Each lead's R, S and T in a healthy heart, in the order they are printed.</summary>
    private static readonly (string Name, float R, float S, float T)[] Leads =
    [
        ("I", 0.7f, 0.1f, 0.2f), ("aVR", 0.1f, 0.8f, -0.2f), ("V1", 0.2f, 0.8f, -0.08f), ("V4", 1.2f, 0.4f, 0.35f),
        ("II", 1, 0.2f, 0.28f), ("aVL", 0.3f, 0.15f, 0.1f), ("V2", 0.4f, 1.1f, 0.35f), ("V5", 1.1f, 0.2f, 0.3f),
        ("III", 0.4f, 0.15f, 0.1f), ("aVF", 0.7f, 0.15f, 0.18f), ("V3", 0.8f, 0.7f, 0.38f), ("V6", 0.9f, 0.1f, 0.24f),
    ];

    private static readonly Color Ink = Color.Hex(0x20242A);

    public static Texture Print(float rate, bool paced) => Painter.Paint(Width, Height, Color.Hex(0xFFF3F1), painter =>
    {
        var grid = Color.Hex(0xF3B4AE);
        for (var x = 0; x < Width; x += Square)
            painter.Fill(new Rect(x, Margin, 1, Height - Margin), grid);
        for (var y = Margin; y < Height; y += Square)
            painter.Fill(new Rect(0, y, Width, 1), grid);
        painter.Text($"{rate} /min   25 mm/s   10 mm/mV", new Vector2(Width - 24, Margin - 30), 26, Ink, align: Align.End);

        for (var i = 0; i < Leads.Length; i++)
            Trace(Leads[i], i % 4 * Width / 4, Width / 4, i / 4);
        // Index 4 is lead II, so reordering Leads would change the rhythm strip.
        Trace(Leads[4], 0, Width, row: 3);

        void Trace((string Name, float R, float S, float T) lead, int left, int length, int row)
        {
            var baseline = Margin + 80 + row * 120;
            var beat = paced ? Waveforms.PacedBeat : Waveforms.Beat(lead.R, lead.S, lead.T);
            // The phase comes from x on the page and not from the start of the column, so the
            // beats line up down the page. At 72 /min, x = 300 gives 3 s * 1.2 = 3.6 beats, which
            // is phase 0.6. The minus is there because y grows downwards.
            Vector2 At(float x) => new(x, baseline - 48 * beat.Evaluate(x / PixelsPerSecond * rate / 60 % 1));

            painter.Text(lead.Name, new Vector2(left + 8, baseline - 62), 20, Ink, align: Align.Start);
            for (float x = left + 4; x < left + length - 4; x += 0.5f)
                painter.Line(At(x), At(x + 0.5f), Ink, 2);
        }
    });
}
