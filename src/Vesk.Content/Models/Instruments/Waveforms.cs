using Vesk.Engine.Animation;

namespace Vesk.Content.Models.Instruments;

/// <summary>One cycle of each vital sign, from phase 0 to 1, peaking near 1.</summary>
public static class Waveforms
{
    /// <summary>Arterial pressure: a steep upstroke, the dicrotic notch, and a long run-off.</summary>
    public static readonly Curve Pressure =
        Curve.Smooth((0, 0), (0.16f, 1), (0.3f, 0.7f), (0.4f, 0.42f), (0.47f, 0.5f), (0.7f, 0.2f), (1, 0));

    public static readonly Curve Plethysmogram =
        Curve.Smooth((0, 0), (0.24f, 1), (0.48f, 0.5f), (0.58f, 0.46f), (0.8f, 0.16f), (1, 0));

    /// <summary>Breathing in, a longer breathing out, and a pause.</summary>
    public static readonly Curve Respiration = Curve.Smooth((0, 0), (0.36f, 1), (0.62f, 0.25f), (0.85f, 0.02f), (1, 0));

    /// <summary>A pacemaker's spike, then the wide complex and opposite T wave of a ventricle that is paced.</summary>
    public static readonly Curve PacedBeat = Curve.Smooth(
        (0, 0), (0.24f, 0), (0.246f, 0.9f), (0.252f, 0), (0.27f, 0), (0.33f, -0.75f), (0.37f, -0.6f), (0.43f, 0.08f),
        (0.58f, 0.36f), (0.7f, 0), (1, 0));

    /// <summary>A sinus beat: the P wave, the QRS complex with the given R and S, and the T wave.</summary>
    public static Curve Beat(float r = 1, float s = 0.26f, float t = 0.26f) => Curve.Smooth(
        (0, 0), (0.06f, 0), (0.12f, 0.12f), (0.18f, 0), (0.245f, 0), (0.265f, -0.1f * r), (0.295f, r), (0.328f, -s),
        (0.36f, 0), (0.45f, 0.02f), (0.58f, t), (0.68f, 0), (1, 0));
}
