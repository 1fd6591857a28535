using Vesk.Content.Models.Kit;
using Vesk.Game.Devices;
using static Vesk.Content.Models.Kit.Finish;

namespace Vesk.Content.Models.Instruments;

/// <summary>The ten leads in the order they go on: right arm, left arm, left leg, right leg, then V1 to V6.</summary>
public static class EcgLeads
{
    public const int Count = 10, LimbCount = 4;

    /// <summary>Where the wire joins a worn lead.</summary>
    public static readonly Vector3 Tail = new(0, 0.012f, 0);

    private static readonly Color[] Colors =
        [Red, Yellow, Green, Black, Red, Yellow, Green, Color.Hex(0x8A5A34), Black, Color.Hex(0x8A4FC8)];

    private static readonly string[] LimbTerms = ["Game/RightArm", "Game/LeftArm", "Game/LeftLeg", "Game/RightLeg"];

    private static readonly Shape[] Plugs = [.. Colors.Select((color, lead) => new Shape(m =>
    {
        m.Box(color, new(0, 0.04f, 0), new(0.054f, 0.08f, 0.028f), 0.01f);
        m.Box(Color.White, new(0, 0.046f, 0.013f), new(0.042f, 0.032f, 0.004f));
        m.Rod(Steel, new(0, 0.016f, 0), new(0, 0.016f, 0.017f), 0.006f);
        m.Rod(color, new(0, 0.078f, 0), new(0, 0.098f, 0), 0.009f, 0.004f);
        m.Hose(WireColor(lead), 0.0025f, new(0, 0.095f, 0), new(0, 0.118f, -0.008f), new(0, 0.11f, -0.026f),
            new(0, 0.02f, -0.02f));
    }, Satin))];

    private static readonly Shape[] Clips = [.. Colors.Select(color => new Shape(m =>
    {
        Electrode(m);
        m.Lathe(color, default, new(0.0095f, 0.003f), new(0.0095f, 0.011f), new(0.006f, 0.015f), new(0, 0.015f));
    }, Satin))];

    private static readonly Shape[] Tags =
        [.. Colors.Select(color => new Shape(m => m.Box(color, default, new(0.028f, 0.018f, 0.002f)), Glowing))];

    public static Color WireColor(int lead) => lead < LimbCount ? Color.Lerp(Colors[lead], Grey, 0.25f) : Color.Hex(0xDDE1E4);

    /// <summary>As it stands on the cart's rack.</summary>
    public static Prop Loose(int lead) =>
        Prop.Of(Plugs[lead].Show($"Lead {lead}").With(Name(lead, 0.042f, 0.028f, Black).At(0, 0.046f, 0.016f)));

    /// <summary>The electrode with its clip and its floating label, to hang from the lead's anchor on the skin.</summary>
    public static SceneObject Worn(int lead) => Clips[lead].Show($"Lead {lead}", castsShadow: false).With(
        Tags[lead].Show("Label", castsShadow: false).At(LabelAt(lead))
            .With(new ElectrodoVCanvas())
            .With(Name(lead, 0.028f, 0.016f, Colors[lead] == Yellow ? Black : Color.White).At(0, 0, 0.002f)));

    /// <summary>
    /// Where a worn lead's label floats, in the space of its anchor, whose +X points across the chest towards V2 (on the
    /// flank, towards the back). V1 and V2 sit either side of a narrow sternum, closer than two labels are wide, so theirs
    /// lean apart. V4 to V6 lie in a row round the side of the chest, which a teacher at the other side of the bed sees end
    /// on; their labels rise to about one height over the chest and fan outwards, so that each stands clear of the next
    /// from either side and from the foot of the bed.
    /// </summary>
    private static Vector3 LabelAt(int lead) => (lead - LimbCount + 1) switch
    {
        1 => new(-0.012f, 0.036f, 0),
        2 => new(0.012f, 0.036f, 0),
        4 => new(-0.015f, 0.032f, 0),
        5 => new(-0.03f, 0.058f, 0),
        6 => new(-0.095f, 0.065f, 0),
        _ => new(0, 0.036f, 0),
    };

    /// <summary>A sticky pad with its stud, lying on the origin.</summary>
    internal static void Electrode(Model m)
    {
        m.Lathe(Color.White, default, new(0.0145f, -0.002f), new(0.0145f, 0.002f), new(0, 0.002f));
        m.Lathe(Blue, default, new(0.008f, 0.002f), new(0, 0.003f));
        m.Lathe(Steel, default, new(0.003f, 0.002f), new(0.003f, 0.006f), new(0, 0.006f));
    }

    private static SceneObject Name(int lead, float width, float letters, Color ink) => lead < LimbCount
        ? Signs.Row(width, letters * 1.2f, letters, ink, LimbTerms[lead])
        : Signs.Figure(width, letters * 1.2f, letters, ink, $"V{lead - LimbCount + 1}");
}
