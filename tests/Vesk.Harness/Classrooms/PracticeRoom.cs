/*
 * Builds a scene from plain boxes and empty named spots, then attaches one interaction to each
 * spot under a fixed id. Helpers place the spots, door leaves and items, while the network object
 * and player rig come from the game's own builders. Parts that an interaction refers to are
 * created first and handed on through out variables or return values.
 */
using Vesk.Content.Interactions;
using Vesk.Content.Interface;
using Vesk.Content.Models.Instruments;
using Vesk.Content.Models.Room;
using Vesk.Content.Scenes;
using Vesk.Content.Templates;
using Vesk.Engine.Physics;
using Vesk.Game.Interactions;
using Vesk.Game.Players.Avatars;
using Vesk.Hands.Mechanisms;
using static Vesk.Content.Interactions.Handling;

namespace Vesk.Harness;

/// <summary>
/// A small game scene without an exercise: one interaction of each kind that is done with the hands, along a table.
/// </summary>
public static class PracticeRoom
{
    /// <summary>
    /// These ids are how a player finds and handles an interaction, so they must stay distinct
    /// within the scene.
    /// </summary>
    public const int TouchId = 1, AllTouchId = 2, ButtonId = 3, DoorId = 4, OpenDoorId = 5, DrawerId = 6;
    public const int PlaceId = 7, SocketId = 8;

    public const float TableTop = 0.9f;

    /// <summary>Each wrong item that the socket takes logs this on the host.</summary>
    public const string WrongItem = "A wrong item was fitted";

    public static SceneObject Build()
    {
        // The rig is captured while the network object is being built, so that argument has to
        // stand before the one that adds the rig to the room. The floor block is 1 thick with its
        // middle at -0.5, which puts its top at 0; the table's middle is at half its height, so it
        // stands on that floor.
        var room = new SceneObject("Game").With(
            PopUps.ParentCanvas(),
            GameNetwork.Build(VrRig.Build(default).As(out var rig)),
            rig,
            Block("Floor", new(0, -0.5f, 0), new(20, 1, 20)),
            Block("Table", new(0, TableTop / 2, 1.5f), new(3, TableTop, 0.8f)));
        // Four spawn points at x -1.5, -0.5, 0.5 and 1.5, on z 0, clear of the table's front edge
        // at z 1.1.
        room.With(Enumerable.Range(0, 4).Select(i => new SceneObject("Spawn").At(i - 1.5f, 0, 0).With(new SpawnPoint())));

        // Returns the spot itself, not the room, by taking the child that was added last.
        SceneObject Spot(string name, float x, float y = TableTop) =>
            room.With(new SceneObject(name).At(x, y, 1.4f)).Children[^1];
        Hinged Leaf(float x)
        {
            // The collider is 0.4 wide and shifted by 0.2, so the leaf's origin lies on its edge
            // and it swings there, not about its middle.
            var leaf = new SceneObject("Leaf").With(new BoxCollider(0.4f, 0.4f, 0.03f) { Center = new(0.2f, 0, 0) });
            Spot("Hinge", x, 1.8f).With(leaf);
            return new Hinged(leaf, Handle: leaf, OpenAngle: 90);
        }

        Spot("Switch", -0.6f, 1.3f).With(new SceneObject("Cap").As(out var cap));
        // The table ends at x 1.5, so runners at x 2 leave the drawer free beside it, opening 0.3
        // towards the spawn points.
        Spot("Runners", 2, 1).With(Block("Box", default, new(0.4f, 0.15f, 0.3f)).As(out var box));
        return room.With(
            Touch(TouchId, Spot("Wristband", -1.3f, 1.3f), 0.1f),
            AllTouch(AllTouchId, Spot("Sink", -1, 1.3f), 0.1f),
            PushButton(ButtonId, cap, Axis.Z),
            Door(DoorId, Leaf(-0.8f)),
            OnAxis(Axis.NegY, Door(OpenDoorId, Leaf(0.4f), startOpen: true)),
            Drawer(DrawerId, box, handle: box, open: new(0, 0, -0.3f)),
            Place(PlaceId, Item("Clip"), Spot("Tray", -0.3f), Spot("Finger", -0.1f, 1.35f), placed: new SceneObject("Worn clip")),
            Socket(SocketId, Spot("Face", 0.6f, 1.35f), new Choice(Item("Cannula"), Spot("Shelf", 0.3f)),
                [new Choice(Item("Mask"), Spot("Shelf", 0.9f)), new Choice(Item("Bag"), Spot("Shelf", 1.3f))],
                onWrong: _ => Log.Info(WrongItem)));
    }

    // A door that swings about a negative axis is done like any other.
    private static SceneObject OnAxis(Axis axis, SceneObject door)
    {
        // The axis is changed on the finished door, since the leaf's description here carries only
        // an angle and a handle.
        door.Require<DoorInteraction>().door.axis = axis;
        return door;
    }

    private static Prop Item(string name) => new(new SceneObject(name), new Vector3(0.05f, 0.02f, 0.04f));

    private static SceneObject Block(string name, Vector3 middle, Vector3 size) =>
        new SceneObject(name).At(middle).With(new BoxCollider(size));
}
