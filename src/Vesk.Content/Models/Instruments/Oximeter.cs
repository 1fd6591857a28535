/*
 * Models the finger clip in two ways: Loose has a coiled lead and is only a prop, while Worn has a
 * display and a controller. Worn leaves both the clip and the display inactive, with empty texts;
 * Show then turns the device on through the controller and fills in the two figures.
 */
using Vesk.Content.Models.Kit;
using Vesk.Engine.UI;
using Vesk.Game.Devices;
using Vesk.Game.Exercises.Patients;
using static Vesk.Content.Models.Kit.Finish;

namespace Vesk.Content.Models.Instruments;

/// <summary>The pulse oximeter as it is worn, to hang from the finger anchor. It is inactive until it is put on.</summary>
public sealed record Oximeter(SceneObject Object, PulsiOximetroController Controller)
{
    /// <summary>Where the cable joins the clip.</summary>
    public static readonly Vector3 Tail = new(0, 0.017f, -0.036f);

    private static readonly Shape Clip = new(m =>
    {
        m.Box(Blue, new(0, 0.015f, -0.006f), new(0.032f, 0.016f, 0.058f), 0.007f);
        m.Box(White, new(0, -0.008f, -0.004f), new(0.03f, 0.009f, 0.054f), 0.004f);
        m.Box(Slate, new(0, 0.002f, 0.016f), new(0.027f, 0.018f, 0.012f), 0.004f);
        m.Box(Black, new(0, 0.0228f, -0.006f), new(0.022f, 0.002f, 0.044f));
        // Built around Tail, as the start of the coiled lead is, so that moving Tail keeps the
        // cable on the clip.
        m.Rod(Grey, Tail + new Vector3(0, 0, 0.004f), Tail - new Vector3(0, 0, 0.01f), 0.004f, 0.003f);
    }, Satin);

    private static readonly Shape CoiledLead = new(m => m.Hose(Grey, 0.0025f,
        Tail, new(0, 0.008f, -0.06f), new(0.025f, -0.01f, -0.085f), new(0.052f, -0.01f, -0.06f), new(0.04f, -0.01f, -0.02f),
        new(0.025f, -0.008f, -0.05f), new(0.04f, -0.005f, -0.075f), new(0.062f, -0.01f, -0.04f)));

    public static Prop Loose() => Prop.Of(Clip.Show("Oximeter").Turned(0, -90, 0).With(CoiledLead.Show("Lead")));

    public static Oximeter Worn()
    {
        // The two columns of 84 fill the width of 168. The display lies at 0.0245, just above the
        // black window, whose top is at 0.0228 + 0.001 = 0.0238.
        var display = Signs.Display(0.042f, new Vector2(168, 80), Layouts.Row(
            Signs.Text("", 56, Color.Hex(0x4CC9F5)).Wide(84).As(out var saturation),
            Signs.Text("", 44, Color.Hex(0x45E06F)).Wide(84).As(out var pulse))).At(0, 0.0245f, -0.006f).Turned(-90, 90, 0)
                .Inactive();
        var clip = Clip.Show("Oximeter", castsShadow: false).Inactive().With(display).With(new PropGroupController());
        return new Oximeter(clip, clip.Add(new PulsiOximetroController
        {
            HRText = pulse.Require<Label>(),
            SPO2Text = saturation.Require<Label>(),
            canvas = display,
        }));
    }

    /// <summary>
    /// Saturation comes first, then pulse. Both are floats, so the compiler will not notice if a
    /// caller swaps them.
    /// </summary>
    internal void Show(float saturation, float pulse)
    {
        Controller.EncenderPulsioximetro();
        Controller.SetSPO2Text(saturation);
        Controller.SetHRText(pulse);
    }
}
