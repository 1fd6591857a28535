/*
 * Checks a cable's shape and its mesh updates through the mesh bounds and version number.
 */
namespace Vesk.Engine.Tests.Graphics;

public sealed class CableTests
{
    [Fact]
    public void A_cable_hangs_between_its_ends_follows_them_and_rests_while_they_do()
    {
        using var world = new TestWorld();
        var (wall, plug) = (new SceneObject("Wall").At(0, 1, 0), new SceneObject("Plug").At(1, 1, 0));
        var cable = new Cable(0.002f, Color.White, new(wall, Sag: 0.25f), new(plug));
        var mesh = cable.Renderer.Mesh;
        world.Add().App.Scenes.Add(new SceneObject("Cable").With(cable, cable.Renderer).With(wall, plug));
        world.Step(2);
        // Both ends are at height 1, so a sag of 0.25 puts the lowest point at 0.75.
        Assert.Equal(0.75f, mesh.Min.Y, tolerance: 0.01f);

        var laid = mesh.Version;
        world.Step(10);
        // An unchanged version shows that resting ends cause no rebuilding.
        Assert.Equal(laid, mesh.Version);

        plug.At(2, 1, 0);
        world.Step();
        Assert.Equal(2, mesh.Max.X, tolerance: 0.01f);
    }
}
