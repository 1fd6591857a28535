/*
 * Builds the trolley with two shelves and returns it with the places where instruments go. Body
 * draws the fixed parts; Build puts it at its FloorPlan spot, adds one collider and hangs empty
 * marker objects on it, so they move along with the trolley. Top and Half tie drawing, collider
 * and markers together.
 */
using Vesk.Content.Models.Kit;
using static Vesk.Content.Models.Kit.Finish;
using static Vesk.Content.Models.Room.Fittings;

namespace Vesk.Content.Models.Room;

/// <summary>The steel trolley with the inhaler tray. Its places face the front.</summary>
/// <param name="Tray">Inhaler, spacer, face mask, stethoscope and thermometer.</param>
/// <param name="Inhaler">Beside the tray, for the inhaler that is used.</param>
/// <param name="Spacer">Beside the tray, for the spacer that is used.</param>
public sealed record InhalerTrolley(SceneObject Object, SceneObject[] Tray, SceneObject Inhaler, SceneObject Spacer)
{
    private const float Top = 0.88f, Half = 0.46f;

    private static readonly Shape Body = new(m =>
    {
        m.StandsOnFloor();
        // Castors expects a frame that begins 12 cm above the floor, which is where the pipes
        // below start.
        m.Castors(Half, 0.23f);
        m.Mirrored(() => m.Pipe(Steel, 0.013f, 0.06f,
            new(Half, 0.12f, 0.23f), new(Half, Top + 0.08f, 0.23f), new(Half, Top + 0.08f, -0.23f), new(Half, 0.12f, -0.23f)));
        // The listed heights are the shelves' upper faces, so things on them are placed at exactly
        // 0.28 or Top.
        foreach (var shelf in (float[])[0.28f, Top])
            m.Box(Color.Hex(0xD5DBE0), new(0, shelf - 0.015f, 0), new(2 * Half, 0.03f, 0.48f), 0.008f);
        m.Box(Teal, new(0, Top - 0.085f, 0), new(2 * Half - 0.06f, 0.11f, 0.45f), 0.008f);
        m.Handle(new(0, Top - 0.085f, 0.225f), new(0.08f, 0, 0));
        m.Tray(new(0.17f, Top, 0), 0.5f, 0.38f);
        m.Carton(Color.Hex(0x7C63C9), new(0.24f, 0.28f, 0.05f), new(0.24f, 0.09f, 0.13f));
        m.Box(White, new(-0.02f, 0.31f, 0), new(0.2f, 0.06f, 0.3f), 0.025f);
        m.Lathe(Yellow, new(-0.27f, 0.28f, 0.03f), new(0.065f, 0), new(0.08f, 0.17f));
        m.Lathe(Red, new(-0.27f, 0.45f, 0.03f), new(0, 0), new(0.085f, 0), new(0.085f, 0.025f), new(0, 0.03f));
    }, Satin);

    public static InhalerTrolley Build()
    {
        // Takes positions from the tray's middle, so 0.17 must match the Tray call in Body; the 6
        // mm are the height of the drape. The inhaler's 0.18 becomes x = 0.35 on the trolley.
        static SceneObject OnTray(string name, float x, float z) => Place(name, x + 0.17f, Top + 0.006f, z);
        // Callers get this array as it stands, so its order is part of the record's meaning.
        // Inhaler and Spacer also name the two places beside the tray, so use the record's
        // references rather than a search by name.
        SceneObject[] tray =
        [
            OnTray("Inhaler", 0.18f, 0.09f), OnTray("Spacer", 0.12f, -0.1f), OnTray("Face mask", 0.06f, 0.08f),
            OnTray("Stethoscope", -0.13f, -0.04f), OnTray("Thermometer", -0.11f, 0.135f),
        ];
        var trolley = FloorPlan.Trolley.Put(Body.Show("Inhaler trolley"))
            .With(Solid(new(-Half - 0.02f, 0, -0.25f), new(Half + 0.02f, Top, 0.25f)))
            .With(tray)
            .With(Place("Inhaler", -0.16f, Top, 0.13f).As(out var inhaler),
                Place("Spacer", -0.3f, Top, -0.07f).As(out var spacer));
        return new InhalerTrolley(trolley, tray, inhaler, spacer);
    }
}
