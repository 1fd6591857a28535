/*
 * Builds the scene that the hand tests share: a floor, a table, two loose items, a socket, a door,
 * a drawer, a button and the rig. The constructor creates a world with one app, assembles the
 * scene inside that app's scope and keeps the parts in fields for the tests. Derived constructors
 * run afterwards and can rely on an active rig. Disposing the bench disposes the world.
 */
using CoopRig.General;
using Vesk.Content;
using Vesk.Content.Templates;
using Vesk.Engine.Physics;
using Vesk.Hands.Grabbing;
using Vesk.Hands.Mechanisms;
using Vesk.Hands.Pointing;

namespace Vesk.Hands.Tests;

/// <summary>The real rig at the origin, facing a table with one of everything that a hand can use.</summary>
public abstract class Workbench : IDisposable
{
    protected readonly TestWorld world = new();
    protected readonly TestApp app;
    protected readonly Grabbable mask, cannula;
    protected readonly Socket socket = new();
    protected readonly Door door = new() { maxAngle = -100 };
    /// <summary>
    /// Opens by 0.3 towards the rig, from Z 1.2 to 0.9.
    /// </summary>
    protected readonly Drawer drawer = new() { startPosition = new(0.6f, 0.6f, 1.2f), endPosition = new(0.6f, 0.6f, 0.9f) };
    protected readonly PushButton button = new();
    protected readonly HandInputModule module = new();
    protected int presses;

    protected Workbench()
    {
        app = world.Add();
        using var scope = app.App.Enter();
        Assets.ProvideTo(app.App);
        // Counts presses from any source, so tests can tell one press from a repeated one.
        button.pressed.Bind(_ => presses++);
        Add(new SceneObject("Workbench").With(module).With(
            new SceneObject("Floor").At(0, -0.25f, 0).With(new BoxCollider(12, 0.5f, 12)),
            new SceneObject("Table").At(0, 0.75f, 1.4f).With(new BoxCollider(2, 0.1f, 0.8f)),
            Item("Mask", -0.3f).With(new GrabPoint()).With(new Grabbable().As(out mask)),
            Item("Cannula", -0.1f).With(new Grabbable().As(out cannula)),
            new SceneObject("Socket").At(0.3f, 1.1f, 1.4f)
                .With(new SphereCollider(0.08f) { IsTrigger = true }, socket, new TagSocketFilter { tag = "Mask" })
                .With(new NetworkChangeOwnership()),
            new SceneObject("Door").At(-1.6f, 1.2f, 1)
                .With(new BoxCollider(0.5f, 0.8f, 0.03f) { Center = new(-0.25f, 0, 0) }, new RigidBody(), door, new Grabbable()),
            new SceneObject("Drawer").At(drawer.startPosition)
                .With(new BoxCollider(0.4f, 0.15f, 0.4f), new RigidBody(), drawer, new Grabbable()),
            new SceneObject("Button").At(0.7f, 0.82f, 1.3f).With(new BoxCollider(0.03f, 0.02f, 0.03f), button),
            VrRig.Build(Vector3.Zero).As(out var rig)));
        // Switched on only when the whole bench is in the scene. The run that follows also lets
        // the loose items drop onto the table before a test begins.
        rig.Active = true;
        world.Run(0.5);
    }

    public void Dispose()
    {
        world.Dispose();
        GC.SuppressFinalize(this);
    }

    protected SceneObject Add(SceneObject built) => app.App.Scenes.Add(built);

    /// <summary>
    /// The tag equals the name, which is how the socket's filter recognises the mask. At 0.83 an
    /// item starts 0.01 above its resting height.
    /// </summary>
    private static SceneObject Item(string name, float x) =>
        new SceneObject(name) { Tag = name }.At(x, 0.83f, 1.2f).With(new BoxCollider(0.06f, 0.04f, 0.06f), new RigidBody());
}
