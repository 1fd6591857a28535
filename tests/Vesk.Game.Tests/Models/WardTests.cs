/*
 * Checks the ward with the physics running: instruments must stay at their places in plain view,
 * and a walking body must reach the stations but not get out. The constructor builds the ward
 * inside the test app and opens it up before adding it to the scene. Stock pairs each place with
 * the prop that belongs there.
 */
using Vesk.Content.Models.Instruments;
using Vesk.Content.Models.Room;
using Vesk.Engine.Physics;

namespace Vesk.Game.Tests.Models;

public sealed class WardTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestApp app;
    private readonly Ward ward;

    public WardTests()
    {
        app = world.Add();
        ward = app.Read(() => new Ward());
        // With the door or the drawer shut, the looks cast at the instruments behind them would be
        // blocked.
        ward.Cupboard.Door.Leaf.Turned(0, ward.Cupboard.Door.OpenAngle, 0);
        ward.Cart.Drawer.At(EcgCart.DrawerOpen);
        app.App.Scenes.Add(ward.Object);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Every_instrument_rests_on_its_place_and_is_the_first_thing_that_a_look_at_it_meets()
    {
        var stocked = app.Read(() => Stock().ToList());
        foreach (var (place, prop) in stocked)
            place.With(prop.Object.With(new BoxCollider(prop.Size) { Center = prop.Centre }, new RigidBody()));

        // The props now have rigid bodies, so one that is badly supported has time to fall or
        // slide away from its place.
        world.Run(2);

        Assert.All(stocked, each =>
        {
            var (place, prop) = each;
            Assert.InRange(Vector3.Distance(place.Position, prop.Object.Position), 0, 0.012f);
            // The eye stands 0.9 in front of the place, at a height of 1.6 whatever the height of
            // the place.
            var eye = (place.Position + place.Forward * 0.9f) with { Y = 1.6f };
            var look = new Ray(eye, (prop.Object.ToWorld(prop.Centre) - eye).Normalized);
            Assert.Same(prop.Object, app.App.Physics.Cast(look, 3, Layers.SceneryMask)?.Object);
        });
    }

    [Fact]
    public void A_player_can_walk_round_the_bed_to_every_station_but_not_out_of_the_room()
    {
        var body = new RigidBody { Motion = BodyMotion.Walking, Mass = 70 };
        var player = app.App.Scenes.Add(new SceneObject("Player").At(ward.Spawns[0].Position)
            .With(new CapsuleCollider(0.3f, 1.7f) { Center = new Vector3(0, 0.87f, 0) }, body));

        // Steers afresh towards the target on each step and ignores height. A body stuck against
        // something uses up its 200 steps, which gives false.
        bool WalksTo(float x, float z)
        {
            for (var step = 0; step < 200; step++, world.Step())
            {
                var way = new Vector3(x, player.Position.Y, z) - player.Position;
                if (way.Length() < 0.08f)
                    return true;
                body.Velocity = way.Normalized * 2;
            }
            return false;
        }

        (float X, float Z)[] round =
            [(-1.2f, -1.8f), (-1.2f, -0.1f), (-2.5f, 0.2f), (-1.2f, -0.3f), (-1.1f, -1.7f), (1, -1.7f), (1, 0.7f),
            (2.4f, 0.4f), (2, -3.2f)];
        // The order matters, as each walk starts where the last one ended.
        Assert.All(round, stop => Assert.True(WalksTo(stop.X, stop.Z)));
        Assert.False(WalksTo(2, -4.6f));
    }

    /// <summary>
    /// Zip pairs by position, so the places must follow the order of the OxygenDevice values and of
    /// the lead numbers.
    /// </summary>
    private IEnumerable<(SceneObject Place, Prop Prop)> Stock() =>
    [
        .. ward.Cupboard.Devices.Zip(Enum.GetValues<OxygenDevice>().Select(OxygenDevices.Loose)),
        .. ward.Cart.Leads.Zip(Enumerable.Range(0, EcgLeads.Count).Select(EcgLeads.Loose)),
        (ward.Cupboard.Flowmeter, Flowmeter.Loose()), (ward.Cupboard.Humidifier, Humidifier.Build().Prop),
        (ward.Cart.Oximeter, Oximeter.Loose()), (ward.Cart.Label, EcgMachine.Label()),
        (ward.Trolley.Inhaler, Inhalers.Inhaler()), (ward.Trolley.Spacer, Inhalers.Assembled()),
    ];
}
