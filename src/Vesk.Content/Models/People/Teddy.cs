/*
 * Models the bear as one static shape, in which a single eye, ear, arm and leg are mirrored to
 * make the pairs, and sets it down on a blanket.
 */
using Vesk.Content.Models.Kit;

namespace Vesk.Content.Models.People;

/// <summary>Company for the two toddlers. It faces +Z, about the middle of its body.</summary>
internal static class Teddy
{
    private static readonly Shape Bear = new(m =>
    {
        var (fur, pale) = (Color.Hex(0xB9824F), Color.Hex(0xEBD0A8));
        m.Ellipsoid(fur, default, new(0.05f, 0.062f, 0.042f));
        m.Ellipsoid(fur, new(0, 0.092f, 0.004f), new(0.049f, 0.044f, 0.042f));
        m.Ball(pale, new(0, 0.081f, 0.038f), 0.018f);
        m.Ball(Finish.Black, new(0, 0.086f, 0.054f), 0.006f);
        m.Mirrored(() =>
        {
            m.Ball(Finish.Black, new(0.018f, 0.104f, 0.04f), 0.005f);
            m.Ellipsoid(fur, new(0.038f, 0.13f, 0), new(0.018f, 0.018f, 0.01f));
            m.Ellipsoid(fur, new(0.058f, 0.025f, 0.008f), new(0.032f, 0.018f, 0.018f));
            m.Ellipsoid(fur, new(0.034f, -0.066f, 0.01f), new(0.022f, 0.034f, 0.023f));
        });
    });

    /// <summary>
    /// The back reaches 0.042 behind the origin but is lifted only 0.032, so the bear sinks 0.01
    /// into the blanket instead of hovering.
    /// </summary>
    public static SceneObject LyingAt(Vector3 onBlanket) =>
        Bear.Show("Teddy").At(onBlanket + Vector3.Forward * 0.032f).Turned(0, 0, -20);
}
