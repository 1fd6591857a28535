/*
 * Builds the wall monitor with four live traces and their readings. Channel makes each lane in two
 * halves, a line drawn in space and a row of text on the flat display, which line up only because
 * both are placed by Header, Lane and Unit. Build mounts everything on the arm and housing, then
 * gives MonitorController the traces, the labels and the oximeter's parts.
 */
using Vesk.Content.Models.Kit;
using Vesk.Engine.Animation;
using Vesk.Engine.UI;
using Vesk.Game.Devices;
using Vesk.Game.Exercises.Patients;
using static Vesk.Content.Models.Kit.Finish;

namespace Vesk.Content.Models.Instruments;

/// <summary>The vital-signs monitor on its wall arm, with its origin on the wall.</summary>
/// <param name="Port">Where the oximeter's cable plugs in; it leaves along -Y.</param>
public sealed record BedsideMonitor(SceneObject Object, MonitorController Controller, SceneObject Port)
{
    /// <summary>
    /// One screen unit is 0.64 / 800 = 0.0008, which makes the screen 0.64 by 0.4. The header and
    /// four lanes fill its height exactly, 40 + 4 * 115 = 500, so a change to one of these figures
    /// calls for a change to another.
    /// </summary>
    private const float Width = 0.64f, Unit = Width / 800, Glass = 0.036f, Header = 40, Lane = 115;

    private static readonly Vector2 Screen = new(800, 500);
    private static readonly Color Dark = Color.Hex(0x0C1118), Dim = Color.Hex(0x93A4B5);

    private static readonly Shape Arm = new(m =>
    {
        m.Box(Steel, new(0, 0, 0.012f), new(0.07f, 0.34f, 0.024f), 0.006f);
        m.Rod(White, default, new(0, 0, 0.2f), 0.022f);
    }, Satin);

    private static readonly Shape Housing = new(m =>
    {
        m.Box(Color.Hex(0xCBD3D9), new(0, -0.018f, 0), new(0.7f, 0.496f, 0.06f), 0.024f);
        m.Box(Steel, new(0, -0.018f, -0.05f), new(0.42f, 0.34f, 0.08f), 0.03f);
        // The keys run from X = 0.28 down to 0.04 in steps of 0.06, and only the first is yellow.
        for (var key = 0; key < 5; key++)
            m.Box(key == 0 ? Yellow : Grey, new(0.28f - key * 0.06f, -0.234f, 0.03f), new(0.042f, 0.018f, 0.008f), 0.004f);
        m.Rod(Teal, new(-0.28f, -0.234f, 0.03f), new(-0.28f, -0.234f, 0.046f), 0.018f);
        m.Rod(Blue, new(-0.3f, -0.26f, 0), new(-0.3f, -0.29f, 0), 0.009f, 0.006f);
    }, Satin);

    private static readonly Shape Pane = new(m =>
    {
        m.Cell = 1;
        m.Box(Dark, default, new(Width + 0.012f, Screen.Y * Unit + 0.012f, 0.002f));
    }, Glowing);

    /// <summary>In the screen's units, as a trace is.</summary>
    private static readonly Shape EraseBar = new(m =>
    {
        m.Cell = Screen.Y;
        m.Panel(Dark, new(-10, 26, 2.5f), 22, 106);
    }, Glowing);

    /// <param name="oximeter">The oximeter as it is worn, whose display repeats the monitor's readings.</param>
    public static BedsideMonitor Build(Oximeter oximeter, SceneObject oximeterCable)
    {
        // The heart trace alone is given two curves, and NextCurva is bound to its own inicioCurva
        // below to move between them.
        var (heart, heartRow) =
            Channel(0, "Game/HeartRate", 0x45E06F, 260, 3.5f, Waveforms.Beat(), Waveforms.Beat(0.94f, 0.3f, 0.24f));
        var (pressure, pressureRow) = Channel(1, "Game/BloodPressure", 0xFF6B6B, 130, 3.5f, Waveforms.Pressure);
        var (saturation, saturationRow) = Channel(2, "Game/Saturation", 0x4CC9F5, 110, 3.5f, Waveforms.Plethysmogram);
        var (breathing, breathingRow) = Channel(3, "Game/RespiratoryRate", 0xF7D84A, 90, 10, Waveforms.Respiration);
        heart.inicioCurva.Bind(heart.NextCurva);
        // A lambda, so both rates are read afresh each time the heart trace raises inicioCurva.
        // The oximeter therefore follows the heart's rhythm, even for the saturation figure.
        heart.inicioCurva.Bind(() => oximeter.Show(saturation.frecuencia, heart.frecuencia));

        var header = Layouts.Row(
            Signs.Term("Game/MonitorBed", 22, Dim, Align.Start).Growing(),
            Signs.Term("Game/Temperature", 22, Dim, Align.End).Wide(140),
            Signs.Text("", 30, Color.White, Align.End).Wide(90).As(out var temperature)).Padded(14, 0).Tall(Header);

        // The traces run all the time, so while the monitor is off a blank pane stands in front of them.
        var standby = Pane.Show("Standby", castsShadow: false).At(0, 0, Glass + 0.004f)
            .With(Signs.Row(0.56f, 0.06f, 0.034f, Dim, "Game/MonitorStandby").At(0, 0, 0.002f));
        // The depths keep the layers apart: the glass ends at 0.032, the text lies at 0.034, the
        // traces at 0.036, their erase bars at 0.038, and the standby pane begins at 0.039. The
        // screen starts inactive and the pane does not, so a new monitor looks switched off.
        var screen = Signs.Display(Width, Screen, Layouts.Column(header, heartRow, pressureRow, saturationRow, breathingRow))
            .Named("Screen").At(0, 0, Glass - 0.002f).Inactive()
            .With(new ComplexPropGroupController { relatedProps = [new(false, standby)] });

        // The traces are children of the housing and not of the screen, so switching the screen
        // off does not stop them. The port lies inside the blue stub drawn in Housing, which runs
        // from Y = -0.26 to -0.29, so the two must be moved together.
        var monitor = Arm.Show("Monitor").With(Housing.Show("Housing").At(0, 0, 0.26f).Turned(8, -18, 0).With(
            Pane.Show("Glass", castsShadow: false).At(0, 0, Glass - 0.005f), screen, standby,
            heart.Object, pressure.Object, saturation.Object, breathing.Object,
            new SceneObject("Port").At(-0.3f, -0.285f, 0).As(out var port)));
        return new BedsideMonitor(monitor, monitor.Add(new MonitorController
        {
            FCC = heart,
            FCValue = Reading(heartRow),
            BPC = pressure,
            BPValue = Reading(pressureRow),
            SPO2C = saturation,
            SPO2Value = Reading(saturationRow),
            FRC = breathing,
            FRValue = Reading(breathingRow),
            TCValue = temperature.Require<Label>(),
            UI = screen,
            pulsioximetroGP = oximeter.Object.Require<PropGroupController>(),
            cablePulsioximetro = oximeterCable,
        }), port);
    }

    /// <summary>
    /// Relies on Channel putting the reading last in its column, after the name.
    /// </summary>
    private static Label Reading(SceneObject row) => row.Children[^1].Require<Label>();

    /// <summary>One lane of the screen: the trace on the left, and on the right its name over its reading.</summary>
    private static (CardiogramaController Trace, SceneObject Row) Channel(
        int lane, string term, int rgb, int points, float sweep, params Curve[] curves)
    {
        var color = Color.Hex(rgb);
        // Measured in screen units down from the top edge: 40 + 115 * 0.7 = 120.5 for lane 0, and
        // 40 + 115 * 1.84 = 251.6 for lane 1.
        var baseline = Header + Lane * (lane + (lane == 0 ? 0.7f : 0.84f));
        // Turns the baseline into a height above the screen's centre; lane 0 gives (250 - 120.5) *
        // 0.0008 = 0.1036. Scaling by Unit lets the curve and the erase bar be given in screen
        // units.
        var trace = new SceneObject("Trace").At((Screen.X / 2 - 14) * Unit, (Screen.Y / 2 - baseline) * Unit, Glass).Scaled(Unit)
            .With(new LineRenderer { Color = color, Width = 0.003f })
            .With(EraseBar.Show("Erase bar", castsShadow: false).As(out var bar))
            .Add(new CardiogramaController
            {
                puntosLinea = points,
                canvasSize = 530,
                multiplicadorCurva = 72,
                tiempoLinea = sweep,
                curvaCardio = curves,
                randomize = lane == 3 ? 0.01f : 0.03f,
                eraseBar = bar,
            });
        // The trace begins 14 units in and takes 530, so it ends at 544, and the padding of 552
        // keeps the text clear of it. The heights of 26 and 86 add up to 112, just within the
        // lane's 115.
        return (trace, Layouts.Column(
            Signs.Term(term, 21, color, Align.End).Tall(26),
            Signs.Text("", lane == 1 ? 60 : 84, color, Align.End).Tall(86)).Padded(552, 0, 14, 0).Tall(Lane));
    }
}
