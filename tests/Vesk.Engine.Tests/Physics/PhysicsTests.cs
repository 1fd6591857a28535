/*
 * Tests falling, resting, triggers, rays and walking in a small room. The constructor gives each
 * test a new world with a floor and a table; the test adds its own objects, advances simulated
 * time and compares positions or recorded events. The expected numbers follow from the sizes of
 * the colliders, so a change to the room shifts many of them. Contacts are noted as text by
 * Recorder, in the order in which they come.
 */
using Vesk.Engine.Physics;
using Vesk.Harness;

namespace Vesk.Engine.Tests.Physics;

public sealed class PhysicsTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestApp app;
    private readonly SceneObject table;

    public PhysicsTests()
    {
        app = world.Add();
        // The centre lies half a thickness below zero, which puts the top of the floor at height
        // 0.
        Add(new SceneObject("Floor").At(0, -0.25f, 0).With(new BoxCollider(20, 0.5f, 20)));
        // The top is at 0.75 + 0.05 = 0.8, and the table reaches from -2 to 2 in x and z.
        table = Add(new SceneObject("Table").At(0, 0.75f, 0).With(new BoxCollider(4, 0.1f, 4)));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void SmallDroppedItemsComeToRestOnTheTableAndThenCostNoMemory()
    {
        // The fixed seed gives the same heights and turns in each run.
        var random = new Random(1);
        // A 9 by 9 grid, 0.3 apart, from -1.2 to 1.2 and so well inside the table's edges; the
        // items start between 1 and 2.5 high.
        var items = Enumerable.Range(0, 81).Select(i => Add(
            new SceneObject("Item").At(i % 9 * 0.3f - 1.2f, 1 + random.NextSingle() * 1.5f, i / 9 * 0.3f - 1.2f)
                .Turned(random.Next(360), random.Next(360), random.Next(360))
                .With(new RigidBody { Interpolate = true }, (i % 3) switch
                {
                    0 => new BoxCollider(0.012f, 0.012f, 0.14f),
                    1 => new BoxCollider(0.05f, 0.004f, 0.05f) { Center = new(0, 0.02f, 0) },
                    _ => new CapsuleCollider(0.01f, 0.1f),
                }))).ToList();

        world.Run(5);

        // The lower bound is the table top less a millimetre. The upper one leaves room for a 0.14
        // stick on its end, whose centre would be at 0.87. The collider's centre is used because
        // the flat boxes are offset from their objects.
        Assert.All(items, item => Assert.InRange(item.Require<Collider>().WorldCenter.Y, 0.799f, 0.88f));
        // Exactly zero, not nearly: the bodies must have stopped being simulated as moving.
        Assert.All(items, item => Assert.Equal(Vector3.Zero, item.Require<RigidBody>().Velocity));
        // Measured after the items have settled, so that the second that follows shows the cost of
        // rest alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void ARestingItemMovesWithItsParentAndFallsWhenItsSupportGoes()
    {
        var item = Item(0, 1, 0).With(new Recorder().As(out var heard));
        var tray = Add(new SceneObject("Tray").With(item));
        world.Run(2);

        // Moves the item to x 1, still above the table, so it must stay at 0.8 + 0.05 = 0.85.
        tray.Position = Vector3.Right;
        world.Run(1);
        Assert.Equal(1, item.Position.X, 0.01f);
        Assert.Equal(0.85f, item.Position.Y, 0.005f);

        app.Do(() => table.Active = false);
        world.Run(2);
        Assert.Equal(0.05f, item.Position.Y, 0.005f);
        // One hit for each support: being carried along by the tray must not count as a new
        // collision.
        Assert.Equal(["hit Table", "hit Floor"], heard.Events);
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    [InlineData("undetected")]
    public void ATriggerHearsAKinematicBodyComeAndGo(string how)
    {
        Add(new SceneObject("Zone").At(0, 2, 0)
            .With(new SphereCollider(0.1f) { IsTrigger = true }, new Recorder().As(out var heard)));
        // The box is 0.05 from centre to side, so its near side is at 0.09, just inside the zone's
        // radius of 0.1. At 0.16 that side is at 0.11, just outside.
        var item = Add(Item(0.14f, 2, 0));
        // Kinematic, so it doesn't fall out of the zone by itself.
        item.Require<RigidBody>().IsKinematic = true;
        world.Run(0.1);

        app.Do(how switch
        {
            "moved" => () => item.At(0.16f, 2, 0),
            "disabled" => () => item.Require<Collider>().Enabled = false,
            "destroyed" => item.Destroy,
            _ => () => item.Require<RigidBody>().DetectCollisions = false,
        });
        world.Run(0.1);

        Assert.Equal(["enter Item", "exit Item"], heard.Events);
    }

    [Fact]
    public void RaysGiveTheFarthestHitFirstAndSkipWhatTheyStartIn()
    {
        Add(new SceneObject("Zone").At(0, 2, 0).With(new SphereCollider(0.2f) { IsTrigger = true }));
        // Encloses the start of the ray, so it must not be reported.
        Add(new SceneObject("Around").At(0, 3, 0).With(new SphereCollider(0.2f)));
        Add(new SceneObject("Avatar") { Layer = Layers.AvatarParts }.At(0, 1.5f, 0).With(new SphereCollider(0.1f)));
        var down = new Ray(new Vector3(0, 3, 0), -Vector3.Up);
        List<RayHit> hits = [];

        // The avatar's layer is not in the mask, so the ray passes through it. The trigger zone
        // does count here.
        app.App.Physics.CastAll(down, 10, hits, Layers.SceneryMask);

        Assert.Equal(["Floor", "Table", "Zone"], hits.Select(hit => hit.Object.Name));
        var nearest = app.App.Physics.Cast(down, 10, Layers.SceneryMask)!.Value;
        // From 3 down to the table top at 0.8 is 2.2. The zone would be hit at 0.8, so a single
        // cast passes through triggers, unlike the one that gathers all hits.
        Assert.Equal(2.2f, nearest.Distance, 0.001f);
        Assert.Equal(1, nearest.Normal.Y, 0.001f);
    }

    [Fact]
    public void AWalkerThatKeepsTurningSlidesAlongFurnitureAndPassesIgnoredLayers()
    {
        // Stands across the walker's way; if its layer were not ignored, the walker would stop
        // near x -4.35.
        Add(new SceneObject("Avatar") { Layer = Layers.AvatarParts }.At(-4, 1, 0).With(new BoxCollider(0.2f, 2, 9)));
        var body = new RigidBody { Motion = BodyMotion.Walking, Mass = 70, Interpolate = true };
        var walker = Add(new SceneObject("Walker") { Layer = Layers.OwnBody }.At(-6, 0, 0)
            .With(body, new CapsuleCollider(0.25f, 1.7f) { Center = new(0, 0.87f, 0) }));
        app.App.Physics.IgnoreCollisions(Layers.AvatarParts, Layers.OwnBody);

        for (var frame = 0; frame < 60; frame++)
        {
            // Set again in each frame, as the table takes away the speed towards it.
            body.Velocity = new Vector3(9, 0, 1);
            walker.Turned(0, frame, 0);
            world.Step();
        }

        // The table's edge at -2 less the radius of 0.25. The sideways speed of 1 still brings z
        // to 1 over the 60 frames, which shows sliding and not sticking.
        Assert.Equal(-2.25f, walker.Position.X, 0.03f);
        Assert.Equal(0, walker.Position.Y, 0.001f);
        Assert.Equal(1, walker.Position.Z, 0.06f);
    }

    private static SceneObject Item(float x, float y, float z) =>
        new SceneObject("Item").At(x, y, z).With(new BoxCollider(0.1f, 0.1f, 0.1f), new RigidBody());

    private SceneObject Add(SceneObject built) => app.App.Scenes.Add(built);

    private sealed class Recorder : Component, ITriggerListener, ICollisionListener
    {
        public List<string> Events { get; } = [];

        public void OnTriggerEnter(Collider other) => Events.Add($"enter {other.Object.Name}");

        public void OnTriggerExit(Collider other) => Events.Add($"exit {other.Object.Name}");

        public void OnCollisionStart(Collider other, float speed) => Events.Add($"hit {other.Object.Name}");
    }
}
