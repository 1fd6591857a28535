using Vesk.Content.Models.Kit;
using static Vesk.Content.Models.Kit.Finish;
using static Vesk.Content.Models.Room.Fittings;

namespace Vesk.Content.Models.Room;

/// <summary>The glass-fronted cupboard of oxygen supplies. Its places lie on the shelves, facing out.</summary>
/// <param name="Devices">Nasal cannula, simple mask, Venturi mask and reservoir mask, from left to right.</param>
public sealed record SupplyCupboard(
    SceneObject Object, Hinged Door, SceneObject[] Devices, SceneObject Flowmeter, SceneObject Humidifier)
{
    private const float Half = 0.45f, Depth = 0.36f, Lower = 0.92f, Upper = 1.3f, Stock = 1.74f, Top = 2.06f;

    private static readonly Shape Carcass = new(m =>
    {
        m.StandsOnFloor();
        m.Shading = 0.6f;
        m.Block(Slate, new(-Half + 0.01f, 0, 0), new(Half - 0.01f, 0.1f, Depth - 0.05f));
        m.Block(Color.Hex(0xB8925F), new(-Half + 0.02f, 0.1f, 0), new(Half - 0.02f, Lower - 0.05f, Depth - 0.002f));
        m.Panel(Color.White, new(0, (Lower + Top) / 2, 0.02f), 2 * Half - 0.02f, Top - Lower);
        m.Block(Wood, new(-Half, Top - 0.02f, 0), new(Half, Top + 0.005f, Depth + 0.025f), 0.004f);
        m.Mirrored(() => m.Block(Wood, new(Half - 0.02f, 0.1f, 0), new(Half, Top - 0.02f, Depth), 0.003f));
        foreach (var shelf in (float[])[Lower, Upper, Stock])
            m.Block(White, new(-Half + 0.02f, shelf - 0.05f, 0.02f), new(Half - 0.02f, shelf, Depth - 0.02f));
        for (var y = 0.105f; y < 0.7f; y += 0.238f)
        {
            m.Block(Wood, new(-Half + 0.003f, y, Depth), new(Half - 0.003f, y + 0.23f, Depth + 0.02f), 0.004f);
            m.Handle(new(0, y + 0.15f, Depth + 0.02f), new(0.09f, 0, 0));
        }

        m.Carton(Blue, new(0.28f, Stock, 0.2f), new(0.22f, 0.11f, 0.2f));
        m.Carton(Blue, new(0.27f, Stock + 0.11f, 0.19f), new(0.22f, 0.11f, 0.2f));
        m.Carton(Green, new(0.03f, Stock, 0.2f), new(0.18f, 0.2f, 0.18f));
        for (var layer = 0; layer < 3; layer++)
            m.Box(layer == 1 ? White : PaleBlue, new(-0.25f, Stock + 0.025f + layer * 0.05f, 0.19f), new(0.27f, 0.05f, 0.24f),
                0.022f);
    });

    private static readonly Shape Frame = new(m =>
    {
        m.Cell = 2;
        foreach (var x in (float[])[0.024f, 2 * Half - 0.024f])
            m.Box(Wood, new(x, (Lower + Top) / 2 - 0.062f, 0), new(0.044f, Top - Lower + 0.075f, 0.02f), 0.004f);
        foreach (var y in (float[])[Lower - 0.078f, Top - 0.046f])
            m.Box(Wood, new(Half, y, 0), new(2 * Half - 0.09f, 0.042f, 0.019f), 0.004f);
        m.Handle(new(2 * Half - 0.024f, 1.25f, 0.01f), new(0, 0.09f, 0));
    });

    private static readonly Shape Pane = new(m =>
    {
        m.Cell = 2;
        m.Panel(PaleBlue, new(Half, (Lower + Top) / 2 - 0.06f, 0), 2 * Half - 0.08f, Top - Lower);
    }, Clear with { Color = new(1, 1, 1, 0.16f) });

    public static SupplyCupboard Build()
    {
        // The hinge hangs upside down, so that a positive turn swings the door towards the corner and out of the way.
        var leaf = new SceneObject("Cupboard door").With(new SceneObject("Upright").Turned(0, 0, 180)
            .With(Solid(new(0.03f, Lower - 0.09f, -0.005f), new(2 * Half, Top - 0.03f, 0.03f)))
            .With(Frame.Show("Frame"), Pane.Show("Pane"), Place("Handle", 2 * Half - 0.024f, 1.25f, 0.04f).As(out var handle)));
        SceneObject[] devices =
        [
            Shelved("Cannula", 0.318f, Upper), Shelved("SimpleMask", 0.106f, Upper),
            Shelved("VenturiMask", -0.106f, Upper), Shelved("ReservoirMask", -0.318f, Upper),
        ];
        var (flowmeter, humidifier) = (Shelved("Flowmeter", 0.2f, Lower), Shelved("Humidifier", -0.2f, Lower));

        var cupboard = FloorPlan.Cupboard.Put(Carcass.Show("Supply cupboard"))
            .With(
                Solid(new(-Half, 0, 0), new(Half, Lower, Depth)),
                Solid(new(-Half, Upper - 0.05f, 0), new(Half, Upper, Depth - 0.02f)),
                Solid(new(-Half, Stock - 0.05f, 0), new(Half, Top, Depth)),
                Solid(new(-Half, Lower, 0), new(-Half + 0.02f, Stock, Depth)),
                Solid(new(Half - 0.02f, Lower, 0), new(Half, Stock, Depth)),

                // The gap to the corner is too narrow to walk into, and nothing should be lost in it.
                Solid(new(-Half - 0.2f, 0, 0), new(-Half, Top, Depth - 0.04f)))
            .With([Place("Hinge", -Half, 0, Depth + 0.013f).Turned(0, 0, 180).With(leaf), .. devices, flowmeter, humidifier])
            .With(ShelfLabels(Upper, devices, "Game/Cannula", "Game/SimpleMask", "Game/VenturiMask", "Game/ReservoirMask"))
            .With(ShelfLabels(Lower, [flowmeter, humidifier], "Game/Flowmeter", "Game/Humidifier"));
        return new SupplyCupboard(cupboard, new Hinged(leaf, handle, OpenAngle: 95), devices, flowmeter, humidifier);
    }

    private static SceneObject Shelved(string name, float x, float shelf) => Place(name, x, shelf, Depth - 0.1f);

    /// <summary>
    /// Each place's label, in an equal share of the shelf's front from left to right. The shares are kept clear of the
    /// door's uprights, which stand in front of the shelves' ends and hid the outer words.
    /// </summary>
    private static IEnumerable<SceneObject> ShelfLabels(float shelf, SceneObject[] places, params string[] terms)
    {
        const float front = 0.76f;
        var share = front / places.Length;
        for (var i = 0; i < places.Length; i++)
        {
            var label = Signs.Row(share, 0.046f, 0.022f, Black, terms[i])
                .At(front / 2 - share * (i + 0.5f), shelf - 0.025f, Depth - 0.018f).Inactive();
            places[i].Add(new StockLabel(label));
            yield return label;
        }
    }
}
