/*
 * Builds the cannula and the three masks in the space of the face anchor. Device picks the body by
 * the enum's number and adds the cup, bag or label that the kind needs; Worn then adds the strap
 * to a mask, while Loose fixes the device to a card. Inlet says where the oxygen tubing joins, and
 * the bodies take their connectors' positions from it.
 */
using Vesk.Content.Models.Kit;
using static Vesk.Content.Models.Kit.Finish;

namespace Vesk.Content.Models.Instruments;

/// <summary>
/// The numbers index Bodies, so the order here and there must agree.
/// </summary>
public enum OxygenDevice
{
    Cannula,
    SimpleMask,
    VenturiMask,
    ReservoirMask,
}

/// <summary>The four ways of giving oxygen, modelled on a patient's face anchor.</summary>
public static class OxygenDevices
{
    public static readonly Color Tubing = Color.Hex(0xA5E3BE);

    /// <summary>
    /// The outline is a closed loop whose first three points are repeated at the end, so the curve
    /// runs on past its start. The range drops three samples from either end, where the curve has
    /// no further neighbour to bend towards.
    /// </summary>
    private static readonly Vector3[] Rim = Paths.Smooth(
    [
        new(-0.022f, -0.018f, 0.089f), new(0, 0, 0.097f), new(0.022f, -0.018f, 0.089f), new(0.042f, -0.05f, 0.08f),
        new(0.037f, -0.083f, 0.075f), new(0, -0.103f, 0.084f), new(-0.037f, -0.083f, 0.075f), new(-0.042f, -0.05f, 0.08f),
        new(-0.022f, -0.018f, 0.089f), new(0, 0, 0.097f), new(0.022f, -0.018f, 0.089f),
    ], 3)[3..^3];

    private static readonly Shape Cup = new(m => m.Sheet(Color.Hex(0xB5EBCB), Rim.Length - 1, 5, (u, v) =>
    {
        // At u = 1 the product would be the last index, and the + 1 below would run off the array.
        // The limit keeps the whole part at Rim.Length - 2 at most.
        var along = MathF.Min(u * (Rim.Length - 1), Rim.Length - 1.001f);
        var rim = Vector3.Lerp(Rim[(int)along], Rim[(int)along + 1], along % 1);
        // Bends the sheet from the middle (v = 0, z = 0.136) to the rim (v = 1) as a quarter
        // ellipse. At v = 0.5 sine and cosine are both 0.71, so the point is 71% of the way out
        // but still has 71% of its height above the rim.
        var (sin, cos) = float.SinCosPi(v / 2);
        return Vector3.Lerp(new(0, -0.052f, 0), rim, sin) with { Z = float.Lerp(rim.Z, 0.136f, cos) };
    }), Clear with { Color = new(1, 1, 1, 0.55f) });

    private static readonly Shape Strap = new(m => m.Mirrored(() => m.Hose(Green, 0.0022f,
        new(0.042f, -0.05f, 0.081f), new(0.069f, -0.026f, 0.048f), new(0.082f, 0.004f, 0.016f), new(0.085f, 0.018f, -0.012f),
        new(0.076f, 0.016f, -0.06f))));

    private static readonly Shape Bag = new(m =>
    {
        m.Ellipsoid(Color.Hex(0xDDF5E8), new(0, -0.21f, 0.146f), new(0.056f, 0.078f, 0.022f));
        m.Rod(Color.Hex(0xDDF5E8), new(0, -0.12f, 0.138f), new(0, -0.15f, 0.144f), 0.011f, 0.018f);
    }, Clear with { Color = new(1, 1, 1, 0.8f), DoubleSided = false });

    private static readonly Shape[] Bodies =
        [new(Cannula, Satin), new(SimpleMask, Satin), new(VenturiMask, Satin), new(ReservoirMask, Satin)];

    private static readonly Shape Card = new(m =>
    {
        Packet(m, 0.18f, 0.34f);
        for (var turn = 0; turn < 2; turn++)
            m.Tube(Tubing, 0.003f,
                Paths.Loop(new(0, 0.075f + turn * 0.008f, 0.007f), new(0.07f - turn * 0.008f, 0, 0), new(0, 0.058f, 0)));
    });

    /// <summary>As it stands in the cupboard, on its backing card.</summary>
    public static Prop Loose(OxygenDevice device) => Prop.Of(Card.Show(device.ToString()).With(
        device == OxygenDevice.Cannula
            ? Flattened(Device(device).At(0, 0.29f, 0.008f))
            : Device(device).At(0, 0.305f, -0.069f)));

    /// <summary>To hang from the face anchor.</summary>
    public static SceneObject Worn(OxygenDevice device) =>
        device == OxygenDevice.Cannula ? Device(device) : Device(device).With(Strap.Show("Strap", castsShadow: false));

    /// <summary>Where the oxygen tubing joins a worn device, in the face anchor's space.</summary>
    public static Vector3 Inlet(OxygenDevice device) => device switch
    {
        OxygenDevice.Cannula => new(0, -0.17f, 0.092f),
        OxygenDevice.SimpleMask => new(0, -0.118f, 0.14f),
        OxygenDevice.VenturiMask => new(0, -0.215f, 0.142f),
        _ => new(-0.028f, -0.11f, 0.138f),
    };

    /// <summary>A card with a foot, on which a thing that cannot stand is kept upright.</summary>
    internal static void Packet(Model m, float width, float height)
    {
        m.Box(Color.Hex(0x3E6F86), new(0, height / 2, 0), new(width, height, 0.005f), 0.002f);
        m.Box(Green, new(0, height - 0.011f, 0.001f), new(width + 0.002f, 0.024f, 0.007f));
        m.Box(White, new(0, 0.005f, 0.025f), new(width, 0.01f, 0.12f), 0.002f);
    }

    private static SceneObject Device(OxygenDevice device)
    {
        var shown = Bodies[(int)device].Show(device.ToString(), castsShadow: false);
        if (device != OxygenDevice.Cannula)
            shown.With(Cup.Show("Cup"));
        if (device == OxygenDevice.ReservoirMask)
            shown.With(Bag.Show("Bag"));
        // The barrel's front is at 0.142 + 0.017 = 0.159, so the label stands half a millimetre
        // clear of it.
        if (device == OxygenDevice.VenturiMask)
            shown.With(Signs.Row(0.03f, 0.016f, 0.012f, Black, "Game/Venturi28").At(0, -0.166f, 0.1595f));
        return shown;
    }

    private static SceneObject Flattened(SceneObject device)
    {
        // Squeezes the cannula's depth from about 0.13 to 0.04, so that it lies close to the card.
        // The object passed in is itself changed.
        device.LocalScale = new Vector3(0.95f, 1, 0.3f);
        return device;
    }

    private static void Cannula(Model m)
    {
        var junction = Inlet(OxygenDevice.Cannula);
        m.Mirrored(() =>
        {
            // Starts and ends at x = 0, so the mirrored halves join under the nose and at the
            // junction.
            m.Hose(Tubing, 0.0024f, new(0, -0.053f, 0.103f), new(0.02f, -0.051f, 0.097f), new(0.047f, -0.039f, 0.081f),
                new(0.069f, -0.021f, 0.047f), new(0.081f, 0.008f, 0.013f), new(0.082f, 0.016f, -0.012f),
                new(0.079f, -0.02f, -0.022f),
                new(0.074f, -0.056f, 0), new(0.058f, -0.095f, 0.04f), new(0.02f, -0.135f, 0.077f), junction);
            m.Tube(Tubing, 0.0026f, new(0.007f, -0.053f, 0.103f), new(0.006f, -0.041f, 0.098f));
        });
        m.Tube(Tubing, 0.0038f, new(-0.016f, -0.053f, 0.1f), new(0, -0.054f, 0.104f), new(0.016f, -0.053f, 0.1f));
        m.Rod(Green, junction + new Vector3(0, 0.012f, -0.004f), junction - new Vector3(0, 0.008f, 0), 0.007f, 0.004f);
    }

    /// <summary>What every mask has: a soft rim, a nose clip, vents, and a socket under the nose.</summary>
    private static void Mask(Model m, Color vents)
    {
        m.Tube(Tubing, 0.003f, Rim);
        m.Hose(Steel, 0.002f, new(-0.016f, -0.02f, 0.112f), new(0, -0.012f, 0.123f), new(0.016f, -0.02f, 0.112f));
        m.Mirrored(() => m.Rod(vents, new(0.028f, -0.056f, 0.115f), new(0.031f, -0.056f, 0.119f), 0.008f));
        // The simple and reservoir masks begin their connectors where this socket ends, so these
        // points must move together.
        m.Rod(Tubing, new(0, -0.066f, 0.13f), new(0, -0.098f, 0.139f), 0.012f);
    }

    private static void SimpleMask(Model m)
    {
        Mask(m, Color.Hex(0x6FBF93));
        m.Rod(Green, new(0, -0.098f, 0.139f), Inlet(OxygenDevice.SimpleMask), 0.009f, 0.004f);
    }

    private static void VenturiMask(Model m)
    {
        Mask(m, Color.Hex(0x6FBF93));
        // Even rings have a radius of 0.011 and odd ones 0.014, which makes the ridges. Ten steps
        // of 0.0056 carry the hose from y = -0.152 up to -0.096, into the socket that ends at
        // -0.098.
        m.Lathe(PaleBlue, new(0, -0.152f, 0.141f),
            [.. Enumerable.Range(0, 11).Select(i => new Vector2(0.011f + i % 2 * 0.003f, i * 0.0056f))]);
        m.Lathe(Color.White, Inlet(OxygenDevice.VenturiMask),
            new(0.004f, 0), new(0.005f, 0.014f), new(0.017f, 0.02f), new(0.017f, 0.062f), new(0.011f, 0.066f));
        // Deeper than the barrel is wide, 0.035 against 0.034, so it shows at front and back.
        m.Box(Slate, new(0, -0.185f, 0.142f), new(0.012f, 0.014f, 0.035f));
    }

    private static void ReservoirMask(Model m)
    {
        Mask(m, Color.White);
        m.Rod(Green, new(0, -0.098f, 0.139f), new(0, -0.124f, 0.138f), 0.0135f);
        m.Rod(Green, new(0, -0.11f, 0.138f), Inlet(OxygenDevice.ReservoirMask), 0.005f, 0.004f);
    }
}
