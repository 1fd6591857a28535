/*
 * Defines the glow colour and two glowing shapes: a flat ring round a central disc, and a small
 * ring stood upright.
 */
using Vesk.Content.Models.Kit;

namespace Vesk.Content.Models.Hands;

/// <summary>The glowing signs by which a VR player aims.</summary>
public static class RigModels
{
    public static readonly Color Glow = Color.Hex(0x12B5BC);

    public static readonly Shape TeleportMarker = new(m =>
    {
        m.Lathe(Glow, default, new(0.25f, 0.005f), new(0.25f, 0.02f), new(0.21f, 0.02f), new(0.21f, 0.005f));
        m.Rod(Glow, new(0, 0.005f, 0), new(0, 0.02f, 0), 0.05f);
    }, Finish.Glowing);

    public static readonly Shape TargetRing = new(m =>
    {
        // Stays in force for both lathes, until the lambda ends; the scale brings the outer radius
        // of 0.27 down to 0.0081.
        using var upright = m.At(default, new Vector3(-90, 0, 0), new Vector3(0.03f));
        m.Lathe(Color.White, default, new(0.27f, 0), new(0.18f, 0));
        m.Lathe(Glow, default, new(0.25f, 0.01f), new(0.2f, 0.01f));
    }, Finish.Glowing);
}
