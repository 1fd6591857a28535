/*
 * Models the tray items as shapes and returns them in two sets of five, building new props on each
 * call. Prop.Of measures each shape and moves the origin under its middle, so the shapes may be
 * drawn around whatever point is handy. The inhaler, spacer and face mask come ready wrapped from
 * Inhalers.
 */
using Vesk.Content.Models.Kit;
using static Vesk.Content.Models.Kit.Finish;

namespace Vesk.Content.Models.Instruments;

/// <summary>What lies on the two trays, in the order of the questions' options.</summary>
public static class TrayItems
{
    private static readonly Shape Stethoscope = new(m =>
    {
        const float y = 0.006f;
        m.Mirrored(() =>
        {
            m.Hose(Steel, 0.0028f, new(0.026f, y, -0.02f), new(0.042f, y, -0.07f), new(0.034f, y, -0.11f),
                new(0.014f, y, -0.12f));
            m.Ball(Black, new(0.012f, y, -0.12f), 0.006f);
            // Ends at x = 0, where it meets its mirror image and where the single hose below
            // begins.
            m.Hose(Black, 0.005f, new(0.026f, y, -0.02f), new(0.017f, y, 0.005f), new(0, y, 0.018f));
        });
        m.Hose(Black, 0.005f, new(0, y, 0.018f), new(-0.004f, y, 0.06f), new(-0.04f, y, 0.09f), new(-0.085f, y, 0.07f),
            new(-0.095f, y, 0.01f), new(-0.085f, y, -0.04f));
        // The hose ends about 0.018 from this centre, within the radius of 0.024, so it runs into
        // the chestpiece without a gap.
        m.Lathe(Steel, new(-0.083f, 0, -0.058f), new(0.024f, 0), new(0.024f, 0.007f), new(0.008f, 0.013f), new(0.014f, 0.022f),
            new(0, 0.019f));
    }, Polished);

    private static readonly Shape Thermometer = new(m =>
    {
        m.Box(White, new(0.02f, 0.006f, 0), new(0.08f, 0.012f, 0.024f), 0.006f);
        m.Rod(White, new(-0.015f, 0.006f, 0), new(-0.062f, 0.005f, 0), 0.006f, 0.003f);
        m.Rod(Grey, new(-0.062f, 0.005f, 0), new(-0.076f, 0.005f, 0), 0.003f);
        m.Box(Color.Hex(0x8FA58C), new(0.012f, 0.012f, 0), new(0.03f, 0.002f, 0.012f));
        m.Box(Orange, new(0.054f, 0.006f, 0), new(0.02f, 0.013f, 0.025f), 0.006f);
    }, Satin);

    /// <summary>A sheet of the ten that a 12-lead recording takes, four for the limbs and six for the chest.</summary>
    private static readonly Shape Electrodes = new(m =>
    {
        const int perRow = EcgLeads.Count / 2;
        m.Box(Color.Hex(0xF6E7A8), new(0, 0.001f, 0), new(0.172f, 0.002f, 0.078f));
        for (var i = 0; i < EcgLeads.Count; i++)
        {
            // Centres the sheet on the origin: with five to a row, i = 7 is column 2 of row 1, at
            // x = 0 and z = 0.018. The 2f keeps the half step that an even number per row would
            // need.
            var at = new Vector3(0.033f * (i % perRow - (perRow - 1) / 2f), 0.002f, 0.036f * (i / perRow) - 0.018f);
            using (m.At(at, scale: new Vector3(1.05f), turn: default))
                EcgLeads.Electrode(m);
        }
    });

    private static readonly Shape Gauze = new(m =>
    {
        for (var layer = 0; layer < 4; layer++)
        {
            // The lower layers are turned by 21, 14 and 7 degrees and the top one not at all, so
            // that the threads below run square to it.
            using var turned = m.At(new(0, 0.003f + layer * 0.006f, 0), new Vector3(0, (3 - layer) * 7, 0));
            m.Box(Color.White, default, new(0.075f, 0.006f, 0.075f), 0.003f);
        }
        // The layers are 4 * 0.006 = 0.024 high, so the threads lie half sunk in the top. The
        // limit of 0.03 falls between the seventh thread at 0.027 and a next one at 0.036, so
        // rounding cannot change the count.
        for (var thread = -0.027f; thread < 0.03f; thread += 0.009f)
        {
            m.Box(Color.Hex(0xDADDDD), new(thread, 0.024f, 0), new(0.0014f, 0.0006f, 0.068f));
            m.Box(Color.Hex(0xDADDDD), new(0, 0.024f, thread), new(0.068f, 0.0006f, 0.0014f));
        }
    });

    /// <summary>Skin preparation wipes, each sealed in its own printed foil sachet, so that they do not pass for gauze.</summary>
    private static readonly Shape Wipes = new(m =>
    {
        var (foil, seal) = (Color.Hex(0xE2E6EA), Color.Hex(0xC9CFD5));
        for (var i = -1; i <= 1; i++)
        {
            // The square pushes both outer sachets 4 mm towards +Z, while -8 * i turns them
            // opposite ways.
            using var laid = m.At(new(0.06f * i, 0.002f, 0.004f * i * i), new Vector3(0, -8 * i, 0));
            m.Box(foil, default, new(0.052f, 0.004f, 0.042f), 0.0015f);
            m.Box(seal, new(-0.023f, 0.0003f, 0), new(0.006f, 0.0042f, 0.042f), 0.001f);
            m.Box(seal, new(0.023f, 0.0003f, 0), new(0.006f, 0.0042f, 0.042f), 0.001f);
            // The print is stacked in thin steps, with the top of the cross 0.3 mm above that of
            // the white panel, so that the two colours do not share a face.
            m.Box(Blue, new(0, 0.0021f, -0.012f), new(0.038f, 0.0004f, 0.012f));
            m.Box(White, new(0, 0.0021f, 0.007f), new(0.03f, 0.0004f, 0.016f), 0.002f);
            m.Box(Blue, new(0, 0.0024f, 0.007f), new(0.014f, 0.0004f, 0.003f));
            m.Box(Blue, new(0, 0.0024f, 0.007f), new(0.003f, 0.0004f, 0.01f));
        }
    }, Satin);

    private static readonly Shape Clipper = new(m =>
    {
        m.Box(Color.Hex(0x6A55B8), new(0, 0.014f, 0.018f), new(0.038f, 0.028f, 0.11f), 0.013f);
        m.Box(White, new(0, 0.014f, -0.043f), new(0.046f, 0.02f, 0.03f), 0.006f);
        m.Box(White, new(0, 0.028f, 0.005f), new(0.014f, 0.004f, 0.024f), 0.002f);
        for (var tooth = -3; tooth <= 3; tooth++)
            m.Box(Grey, new(tooth * 0.0062f, 0.016f, -0.063f), new(0.0035f, 0.003f, 0.014f));
    }, Satin);

    private static readonly Shape PaperRoll = new(m =>
    {
        var (pink, grid) = (Color.Hex(0xFBDDDA), Color.Hex(0xEE9C96));
        m.Rod(pink, new(-0.06f, 0.026f, 0), new(0.06f, 0.026f, 0), 0.026f);
        m.Rod(Slate, new(-0.061f, 0.026f, 0), new(0.061f, 0.026f, 0), 0.008f);
        m.Box(pink, new(0, 0.001f, 0.028f), new(0.12f, 0.001f, 0.056f));
        for (var x = -0.045f; x < 0.05f; x += 0.018f)
        {
            m.Rod(grid, new(x, 0.026f, 0), new(x + 0.0016f, 0.026f, 0), 0.0264f);
            // The rod starts at x but a box is centred, so half the line's width is added to carry
            // the line straight on from the roll to the sheet.
            m.Box(grid, new(x + 0.0008f, 0.0012f, 0.028f), new(0.0016f, 0.0012f, 0.056f));
        }
    });

    /// <summary>Inhaler, spacer, face mask, stethoscope and thermometer.</summary>
    public static Prop[] ForInhaler() =>
    [
        Inhalers.Inhaler(), Inhalers.Spacer(), Inhalers.FaceMask(),
        Prop.Of(Stethoscope.Show("Stethoscope")), Prop.Of(Thermometer.Show("Thermometer")),
    ];

    /// <summary>Electrodes, gauze, skin wipes, clipper and paper roll.</summary>
    public static Prop[] ForEcg() =>
    [
        Prop.Of(Electrodes.Show("Electrodes")), Prop.Of(Gauze.Show("Gauze")), Prop.Of(Wipes.Show("Skin wipes")),
        Prop.Of(Clipper.Show("Clipper")), Prop.Of(PaperRoll.Show("Paper roll")),
    ];
}
