/*
 * Builds a showcase around the shared case fixture and hands out the DemoGlass that opens it. The
 * pane carries both the Drawer and the DemoGlass, because DemoGlass looks for its track on its own
 * object. The whole case is what it guards, so whatever a station puts inside before the scene
 * starts is locked up too.
 */
using Vesk.Content.Models.Kit;
using Vesk.Engine.Physics;
using Vesk.Game.Core.SceneHelpers;
using Vesk.Hands.Mechanisms;
using static Vesk.Samples.Common.Fixtures;

namespace Vesk.Samples.Props;

/// <summary>A lit showcase whose pane sinks into the counter.</summary>
internal static class GlassCase
{
    private const float Inner = CaseHalf - 0.02f, Back = 0.022f - CaseFront;

    private static readonly Vector3 PaneSize = new(2 * Inner, CaseHeight, 0.008f);
    private static readonly Vector3 Lamp = new(0, CaseHeight - 0.005f, Back + 0.1f);
    private static readonly Color LampLight = Color.Hex(0xFFF6DC);

    private static readonly Shape Pane =
        new(m => m.Panel(Finish.PaleBlue, default, PaneSize.X, PaneSize.Y), Finish.Clear);

    /// <summary>
    /// Its top is flush with the pane's upper edge.
    /// </summary>
    private static readonly Shape Rail =
        new(m => m.Box(Finish.Steel, new(0, CaseHeight / 2 - 0.01f, 0), new(2 * Inner, 0.02f, 0.014f), 0.004f), Finish.Polished);

    private static readonly Shape LampArea = new(m => m.Box(LampLight, default, new(0.3f, 0.002f, 0.1f)), Finish.Glowing);

    /// <summary>The back of the case, with the lamp's light baked into it.</summary>
    private static readonly Shape Lining = new(m => m.Grid(8, 8, (i, j) =>
    {
        var point = new Vector3(Inner * (i / 4f - 1), CaseHeight * j / 8, Back);
        // The lamp hangs 0.1 in front of this wall, so the point nearest to it gets 0.05 / (0.04 +
        // 0.01) = 1, the lamp's full colour. At a distance of 0.3 it is down to about 0.38.
        var light = 0.05f / (0.04f + Vector3.DistanceSquared(point, Lamp));
        return new Vertex(point, Vector3.Forward, Color.Lerp(Finish.Teal, LampLight, light));
    }), Finish.Glowing);

    public static SceneObject Build(out DemoGlass glass)
    {
        var shut = new Vector3(0, CaseHeight / 2, CaseFront - 0.015f);
        // Stops six millimetres short of the full height, which leaves the rail's top just
        // showing.
        var track = new Drawer { startPosition = shut, endPosition = shut - Vector3.Up * (CaseHeight - 0.006f) };
        glass = new DemoGlass { guarded = Case() };
        return glass.guarded.With(
            Lining.Show("Lining", castsShadow: false),
            LampArea.Show("Area light").At(Lamp).With(new DeactivateBakedAreaLightOnAwake()),
            Pane.Show("Glass").At(shut).With(Rail.Show("Rail"))
                .With(new BoxCollider(PaneSize), new RigidBody { IsKinematic = true }, track, glass));
    }
}
