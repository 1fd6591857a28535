/*
 * Builds the electrocardiograph as a tree of scene objects with a strip of printed paper in its
 * slot. The static shapes hold the geometry; Build poses them, hands the strip, the label and its
 * two notes to the controller, and returns the parts that are pressed or attached to. The label
 * can also be had by itself or on backing paper, from the same shape. ShowRhythm reaches the strip
 * through the controller, so the controller must hold one, as Build sees to.
 */
using Vesk.Content.Models.Kit;
using Vesk.Game.Devices;
using static Vesk.Content.Models.Kit.Finish;

namespace Vesk.Content.Models.Instruments;

/// <summary>The electrocardiograph, with its origin under its middle.</summary>
/// <param name="RecordButton">The green cap, which is pressed along its local -Y.</param>
/// <param name="LabelSpot">Where the label goes on the strip, facing +Z. It is there before the strip is.</param>
/// <param name="Port">Where the patient cable plugs in; it leaves along -X.</param>
public sealed record EcgMachine(
    SceneObject Object, ElectrocardiografoController Controller, SceneObject RecordButton, SceneObject LabelSpot,
    SceneObject Port)
{
    /// <summary>
    /// Deck is the height of the top face, on which the other parts are placed. The paper has the
    /// proportions of the printed texture, 0.3 / 0.192 = 1000 / 640, so a change here must be
    /// matched in EcgPaper or the traces are stretched.
    /// </summary>
    private const float Deck = 0.085f, PaperWidth = 0.3f, PaperHeight = 0.192f;

    private static readonly Shape Body = new(m =>
    {
        m.Box(White, new(0, Deck / 2, 0), new(0.5f, Deck, 0.34f), 0.022f);
        m.Box(Slate, new(0, 0.014f, 0), new(0.506f, 0.028f, 0.346f), 0.011f);
        m.Box(Ivory, new(0.075f, Deck, -0.085f), new(0.33f, 0.03f, 0.14f), 0.011f);
        m.Box(Black, new(0.075f, Deck + 0.015f, -0.04f), new(0.31f, 0.002f, 0.008f));
        // Three rows of twelve keys, filled towards -X and then +Z. Key 23 has column 11 and row
        // 1, so it is teal and lies at x = 0.205 - 0.264 = -0.059, z = 0.065.
        for (var key = 0; key < 36; key++)
            m.Box(key % 12 == 11 ? Teal : Grey, new(0.205f - key % 12 * 0.024f, Deck, 0.035f + key / 12 * 0.03f),
                new(0.019f, 0.008f, 0.022f));
        m.Box(Grey, new(0.075f, Deck, 0.125f), new(0.14f, 0.008f, 0.02f));
        m.Rod(Steel, new(-0.165f, Deck, 0.085f), new(-0.165f, Deck + 0.004f, 0.085f), 0.046f);
        m.Box(Slate, new(-0.255f, 0.05f, 0.13f), new(0.02f, 0.022f, 0.04f), 0.005f);
        // Build gives the preview this same position and tilt; the two must change together or the
        // traces leave the screen.
        using (m.At(new(-0.168f, Deck + 0.055f, -0.06f), new Vector3(-25, 0, 0)))
        {
            m.Box(White, default, new(0.15f, 0.15f, 0.024f), 0.01f);
            m.Box(Black, new(0, 0.005f, 0.011f), new(0.13f, 0.11f, 0.004f));
        }
    }, Satin);

    private static readonly Shape Preview = new(m =>
    {
        var beat = Waveforms.Beat();
        foreach (var y in (float[])[0.025f, -0.02f])
        {
            // Sixty steps cover two beats of thirty, with time running towards -X. The last point
            // has i % 30 = 0, which ends the second beat where a third would start.
            m.Tube(Color.Hex(0x45E06F), 0.0013f,
                [.. Enumerable.Range(0, 61)
                    .Select(i => new Vector3(0.058f - i * 0.00193f, y + 0.025f * beat.Evaluate(i % 30 / 30f), 0.014f))]);
        }
    }, Glowing);

    private static readonly Shape Cap = new(m =>
    {
        m.Lathe(Green, default, new(0.038f, -0.012f), new(0.038f, 0.006f), new(0.033f, 0.011f), new(0, 0.012f));
        m.Tube(Color.White, 0.002f, new(0.024f, 0.012f, 0), new(0.01f, 0.012f, 0), new(0.003f, 0.012f, -0.02f),
            new(-0.005f, 0.012f, 0.016f), new(-0.011f, 0.012f, 0), new(-0.024f, 0.012f, 0));
    }, Satin);

    private static readonly Shape Paper =
        new(m => m.Panel(Color.White, new(0, PaperHeight / 2, 0), PaperWidth, PaperHeight), Printed(72, paced: false));

    private static readonly Shape Sticker = new(m =>
    {
        m.Box(Blue, default, new(0.134f, 0.044f, 0.001f));
        m.Box(Color.White, new(0, 0, 0.0005f), new(0.129f, 0.039f, 0.001f));
        for (var bar = 0; bar < 9; bar++)
            m.Panel(Black, new(-0.04f - bar * 0.0026f, 0.009f, 0.0014f), 0.0007f + bar * 7 % 3 * 0.0005f, 0.014f);
    });

    private static readonly Shape Backing = new(m => m.Box(Color.Hex(0xF6E7A8), new(0, 0, -0.002f), new(0.15f, 0.07f, 0.004f)));

    /// <summary>The patient's label on its backing paper, lying flat.</summary>
    public static Prop Label() => Prop.Of(Backing.Show("Label").Turned(-90, 180, 180).With(NamedSticker().At(0, 0, 0.001f)));

    /// <summary>The label alone, facing +Z.</summary>
    public static SceneObject NamedSticker() => Sticker.Show("Label", castsShadow: false)
        .With(Signs.Row(0.095f, 0.018f, 0.012f, Black, "Game/StripLabel").At(0.014f, 0.009f, 0.002f));

    public static EcgMachine Build()
    {
        // The sticker's lower edge is 0.025 + 0.022 = 0.047 below the top of the paper, just
        // inside the 0.048 that EcgPaper keeps above its grid (160 of 640 pixels). Further down it
        // would cover the grid.
        var label = NamedSticker().At(0.075f, PaperHeight - 0.025f, 0.002f)
            .With(Note("Game/ChestPainNote").As(out var chestPain), Note("Game/PacemakerNote").As(out var pacemaker));
        var strip = Paper.Show("Strip").With(label);

        // The label spot is beside the strip and not under it, so hiding the strip leaves the spot
        // in place. It can copy the label's local position because the strip is given no offset of
        // its own in the slot.
        var machine = Body.Show("ECG machine").With(
            Preview.Show("Screen", castsShadow: false).At(-0.168f, Deck + 0.055f, -0.06f).Turned(-25, 0, 0),
            new SceneObject("Record switch").At(-0.165f, Deck + 0.012f, 0.085f)
                .With(Cap.Show("Record button").As(out var button)),
            new SceneObject("Paper slot").At(0.075f, Deck + 0.015f, -0.04f).Turned(-35, 0, 0)
                .With(strip, new SceneObject("Label spot").At(label.LocalPosition).As(out var spot)),
            new SceneObject("Port").At(-0.262f, 0.05f, 0.13f).As(out var port));
        return new EcgMachine(machine, machine.Add(new ElectrocardiografoController
        {
            papelImpresoElectro = strip,
            pegatinaPaciente = label,
            dolorPrecordialText = chestPain,
            marcapasosText = pacemaker,
        }), button, spot, port);
    }

    /// <summary>Makes the strip show a printout of this patient's heart (<see cref="EcgPaper"/>) in place of a plain sinus rhythm.</summary>
    public void ShowRhythm(Texture printout) =>
        Controller.papelImpresoElectro.Require<MeshRenderer>().Material = Cloth with { Texture = printout };

    private static Material Printed(float rate, bool paced) => Cloth with { Texture = EcgPaper.Print(rate, paced) };

    /// <summary>
    /// Both notes get this one place in the lower half of the label, so they would print over each
    /// other if shown together.
    /// </summary>
    private static SceneObject Note(string term) => Signs.Row(0.125f, 0.018f, 0.014f, Red, term).At(0, -0.009f, 0.002f);
}
