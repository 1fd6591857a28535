/*
 * Builds a push-button and a glass case with three bottles in it. A press travels from the button
 * through NetworkButtonScript to the case's DemoGlass, which frees the bottles and lowers the
 * pane. A hard knock travels from a bottle's Destructible through NetworkDestroyBottle, and comes
 * back as the call that swaps the bottle for its shards.
 */
using CoopRig.Assets;
using Vesk.Content.Interactions;
using Vesk.Content.Models.Instruments;
using Vesk.Content.Models.Kit;
using Vesk.Engine.Physics;
using Vesk.Game.Core.SceneHelpers;
using Vesk.Hands.Grabbing;
using Vesk.Hands.Mechanisms;
using Vesk.Net;
using Vesk.Samples.Common;

namespace Vesk.Samples.Props;

/// <summary>The button, and the case of bottles that it opens.</summary>
internal static class BottleStation
{
    private static readonly Color Amber = Color.Hex(0xB4651C);

    /// <summary>
    /// The profile's points are radius and height. The white label has a radius one millimetre
    /// larger than the glass, or it would be hidden in it.
    /// </summary>
    private static readonly Shape Bottle = new(m =>
    {
        m.Lathe(Amber, default,
            new(0, 0), new(0.04f, 0), new(0.04f, 0.14f), new(0.032f, 0.165f), new(0.016f, 0.19f), new(0.015f, 0.23f));
        m.Lathe(Finish.White, default, new(0.041f, 0.04f), new(0.041f, 0.11f));
        m.Rod(Finish.White, new(0, 0.225f, 0), new(0, 0.25f, 0), 0.018f);
    }, Finish.Polished);

    private static readonly Shape Shards = new(m =>
    {
        m.Shading = 0;
        m.Ellipsoid(Color.Hex(0xBFDDEA), default, new(0.17f, 0.002f, 0.13f));
        m.Lathe(Amber, default, new(0, 0.004f), new(0.04f, 0.004f), new(0.04f, 0.035f), new(0.035f, 0.03f), new(0, 0.008f));
        // Each shard lies 2.4 radians further round than the last and a little further out, from
        // 0.061 for the first to 0.204 for the fourteenth, so they scatter without forming rows.
        // The remainder by three gives lengths of 0.03, 0.042 and 0.054.
        for (var shard = 1; shard <= 14; shard++)
        {
            var (sin, cos) = MathF.SinCos(shard * 2.4f);
            using var lying = m.At(new Vector3(cos, 0, sin) * (0.05f + shard * 0.011f), new Vector3(0, shard * 67, 0));
            m.Rod(Amber, new(0, 0.004f, 0), new(0, 0.002f, 0.03f + shard % 3 * 0.012f), 0.012f, endRadius: 0.001f);
        }
    }, Finish.Polished);

    public static SceneObject Build()
    {
        var button = new PushButton { depth = 0.015f };
        var station = new SceneObject("Bottle station").With(
            Fixtures.Button(out var cap).At(0.32f, 0, 0.1f),
            GlassCase.Build(out var glass).At(-0.1f, 0, 0).With(Enumerable.Range(1, 3).Select(BottleSpot)));

        // The pane comes out of the case's Build, so the station has to be put together before the
        // opener.
        var opener = new NetworkButtonScript { demoGlass = glass };
        button.pressed.Bind(_ => opener.ButtonActivated());
        cap.Named("Glass button")
            .With(new SphereCollider(0.04f), new RigidBody { IsKinematic = true }, button, new NetObject(), opener);
        return station;
    }

    /// <summary>
    /// Numbers 1, 2 and 3 stand at x 0.14, 0 and -0.14.
    /// </summary>
    private static SceneObject BottleSpot(int number)
    {
        var spot = new SceneObject("Spot").At((2 - number) * 0.14f, 0, 0.02f);
        // The shards travel as a child of the bottle, but Destroy needs them detached, or they
        // would go with it. That is why they are also listed in DisParent below.
        var remains = Shards.Show($"Shards {number}", castsShadow: false).With(new DeactivateOnPlay()).With(
            new SceneObject("Splash").Turned(-90, 0, 0).With(new Spray { Reach = 0.35f, Spread = 0.3f, DropletSize = 0.008f }));
        var (destructible, networked) = (new Destructible { remains = remains }, new NetworkDestroyBottle());
        destructible.struck.Bind(networked.DestroyBottle);

        Carriable.Loose(spot, Prop.Of(Bottle.Show($"Bottle {number}"))).Object
            .With(remains, new SceneObject("Grip").At(0, -0.08f, 0.04f).Turned(0, 180, 0).With(new GrabPoint()))
            .With(destructible, networked, new DisParent { transformToDisparent = [remains] });
        return spot;
    }
}
