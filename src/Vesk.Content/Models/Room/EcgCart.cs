/*
 * Models the cart and its drawer, and marks the places where the machine, tray items, leads, label
 * and oximeter go. Body and DrawerBox hold only geometry; Build adds the solids and the named
 * places, and returns them together so that callers need not search the cart. The drawer shares
 * the cart's origin, so its local position is purely how far it has been pulled out.
 */
using Vesk.Content.Models.Instruments;
using Vesk.Content.Models.Kit;
using static Vesk.Content.Models.Kit.Finish;
using static Vesk.Content.Models.Room.Fittings;

namespace Vesk.Content.Models.Room;

/// <summary>The cart that carries the ECG machine, its tray and its leads. Its places face the front.</summary>
/// <param name="Drawer">Shut at a local position of nothing, open at <see cref="DrawerOpen"/>.</param>
/// <param name="Tray">Electrodes, gauze, skin wipes, clipper and paper roll.</param>
/// <param name="Leads">The four limb leads and V1 to V6, from left to right.</param>
public sealed record EcgCart(
    SceneObject Object, SceneObject Drawer, SceneObject DrawerHandle, SceneObject Machine, SceneObject[] Tray,
    SceneObject[] Leads, SceneObject Label, SceneObject Oximeter)
{
    /// <summary>
    /// Top and Rack are heights, and Front is the z of the cupboard doors' faces. The drawer's
    /// heights are plain numbers in both shapes and in Build, so they must be changed by hand if
    /// Top moves.
    /// </summary>
    private const float Top = 0.86f, Rack = 1.22f, Front = 0.26f;

    /// <summary>
    /// The drawer's floor starts at z -0.12, so at full travel its back edge is at 0.16, still
    /// inside the cabinet.
    /// </summary>
    public static readonly Vector3 DrawerOpen = new(0, 0, 0.28f);

    private static readonly Shape Body = new(m =>
    {
        m.StandsOnFloor();
        m.Castors(0.42f, 0.2f);
        m.Box(Slate, new(0, 0.145f, 0), new(1, 0.05f, 0.56f), 0.02f);
        m.Block(Ivory, new(-0.47f, 0.17f, -0.26f), new(0.47f, Top - 0.03f, Front - 0.02f), 0.011f);
        m.Box(White, new(0, Top - 0.02f, 0), new(1.02f, 0.04f, 0.6f), 0.016f);
        // The cabinet is one solid block, so this dark plate stands in for the opening when the
        // drawer is pulled out. The drawer's front is larger and hides it when shut.
        m.Block(Slate, new(-0.43f, 0.655f, Front - 0.025f), new(0.43f, 0.795f, Front - 0.018f));
        m.Mirrored(() =>
        {
            m.Block(White, new(0.004f, 0.19f, Front - 0.02f), new(0.45f, 0.63f, Front), 0.006f);
            m.Handle(new(0.05f, 0.5f, Front), new(0, 0.06f, 0));
            m.Rod(Steel, new(0.47f, Top, -0.26f), new(0.47f, Rack, -0.26f), 0.011f);
        });
        m.Box(White, new(0, Rack - 0.012f, -0.23f), new(1, 0.024f, 0.12f), 0.008f);
        m.Box(Teal, new(0, Rack + 0.06f, -0.285f), new(1, 0.15f, 0.012f), 0.005f);
        m.Tray(new(-0.27f, Top, -0.02f), 0.42f, 0.3f);
    }, Satin);

    private static readonly Shape DrawerBox = new(m =>
    {
        m.Block(Teal, new(-0.45f, 0.64f, Front - 0.018f), new(0.45f, 0.81f, Front + 0.004f), 0.006f);
        m.Handle(new(0, 0.73f, Front + 0.004f), new(0.12f, 0, 0));
        m.Block(White, new(-0.42f, 0.66f, -0.12f), new(0.42f, 0.67f, Front - 0.018f));
        m.Mirrored(() => m.Block(White, new(0.41f, 0.66f, -0.12f), new(0.42f, 0.78f, Front - 0.018f)));
        m.Carton(Blue, new(0.27f, 0.67f, 0.12f), new(0.2f, 0.06f, 0.16f));
        m.Carton(Red, new(0.02f, 0.67f, 0.11f), new(0.22f, 0.04f, 0.18f));
        // The rolls lie on the drawer's floor: its top at 0.67 plus their radius of 0.027 gives
        // 0.697.
        foreach (var x in (float[])[-0.2f, -0.27f, -0.34f])
            m.Rod(x < -0.3f ? White : PaleBlue, new(x, 0.697f, 0.04f), new(x, 0.697f, 0.2f), 0.027f);
    }, Satin);

    /// <summary>
    /// Leads run from +X downwards, which is left to right for someone facing the front. With four
    /// limb leads, lead 3 is at 0.164 and lead 4 at 0.022, a gap of 0.142 instead of 0.092.
    /// </summary>
    public static EcgCart Build()
    {
        var drawer = DrawerBox.Show("Drawer")
            .With(Solid(new(-0.45f, 0.64f, Front - 0.01f), new(0.45f, 0.81f, Front + 0.04f)))
            .With(Place("Handle", 0, 0.73f, Front + 0.035f).As(out var handle));
        // Takes x and z from the tray's centre, so the offsets must match where Body puts the
        // tray.
        SceneObject OnTray(string name, float x, float z) => Place(name, x - 0.27f, Top + 0.006f, z - 0.02f);
        SceneObject[] tray =
        [
            OnTray("Electrodes", 0.125f, 0.06f), OnTray("Gauze", 0, 0.065f), OnTray("Skin wipes", 0.1f, -0.07f),
            OnTray("Clipper", -0.13f, 0.055f), OnTray("Paper roll", -0.1f, -0.085f),
        ];

        // A wider gap sets the limb leads apart from the chest leads.
        SceneObject[] leads =
            [.. Enumerable.Range(0, EcgLeads.Count).Select(i =>
                Place($"Lead {i}", (i < EcgLeads.LimbCount ? 0.44f : 0.39f) - i * 0.092f, Rack, -0.22f))];

        // Three boxes follow the stepped outline and leave the space over the worktop open, where
        // one box up to the rack would enclose the machine and the tray.
        var cart = FloorPlan.EcgCart.Put(Body.Show("ECG cart"))
            .With(
                Solid(new(-0.5f, 0, -0.4f), new(0.65f, Top - 0.04f, Front - 0.02f)),
                Solid(new(-0.51f, Top - 0.04f, -0.4f), new(0.51f, Top, 0.3f)),
                Solid(new(-0.5f, Rack - 0.1f, -0.4f), new(0.5f, Rack, -0.17f)))
            .With([drawer, .. tray, .. leads])
            .With(
                Place("Machine", 0.24f, Top, -0.01f).As(out var machine),
                Place("Label", 0.02f, Top, 0.235f).As(out var label),
                Place("Oximeter", -0.36f, Top, 0.22f).As(out var oximeter));
        // Most of these arguments share a type, so two in the wrong order would still compile.
        return new EcgCart(cart, drawer, handle, machine, tray, leads, label, oximeter);
    }
}
