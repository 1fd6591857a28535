/*
 * Walks a nurse against the furniture and walls of the ward from up to eight sides and records
 * whatever comes closer to the head than HeadSize. Colliders are grouped by Piece, StartBeside
 * finds a free place to start from, and the key combinations in Pushes are then held in turn.
 * After each frame the eye is measured against the solid colliders and, through Surfaces, against
 * the corners of the visible models. Faults are collected and asserted at the end, so one run
 * reports them together.
 */
using Vesk.Engine.Graphics;
using Vesk.Engine.Input;
using Vesk.Engine.Physics;
using static Vesk.Content.Models.Room.FloorPlan;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Tests.Players;

public sealed class WalkingTests
{
    // Nearer than a head's half depth, the view is all one surface, and others see the head inside it.
    private const float HeadSize = 0.15f;

    /// <summary>
    /// Used twice: model corners are looked for at these heights above the eye's floor position,
    /// and a starting spot must be clear at each of them.
    /// </summary>
    private static readonly float[] HeadAndChest = [1.25f, 1.45f, 1.62f];

    /// <summary>Straight at a thing, then sliding along it either way, as a player who tries to squeeze past does.</summary>
    private static readonly (Key[] Keys, double Seconds)[] Pushes =
        [([Key.W], 1.2), ([Key.W, Key.A], 1), ([Key.W, Key.D], 1), ([Key.A], 0.6), ([Key.D], 1.2)];

    [Fact]
    public void No_place_that_a_player_walks_to_puts_the_head_inside_furniture_or_a_wall()
    {
        using var room = Classroom.Offline(exercise: 0, PlayerRol.Nurse);
        var nurse = room.Host;
        // The avatar is not there at once, and the walker's body is looked up on it below.
        room.Until(() => nurse.Avatars.Count > 0);
        var ward = nurse.Find("Ward");
        // Keeps what stands still and blocks the way: triggers let a player through, and a
        // collider with a body can move.
        var solids = nurse.App.Scenes.FindAll<Collider>()
            .Where(collider => !collider.IsTrigger && collider.Body is null && collider.Object.IsWithin(ward)).ToList();
        var surfaces = new Surfaces(nurse.App.Scenes.FindAll<MeshRenderer>().Where(model => model.Object.IsWithin(ward)));
        var walker = nurse.Avatar.Object.GetBelow<RigidBody>()!;
        // Keyed by the obstacle. TryAdd keeps the first entry, so an obstacle touched for many
        // frames is reported once, with the walk that first met it.
        Dictionary<string, string> faults = [];

        // A collider centred at or below 0, or at Height or above, is not walked at, but it stays
        // in solids and is still measured against the head.
        foreach (var piece in solids.Where(solid => solid.WorldCenter.Y is > 0 and < Height).GroupBy(Piece))
        {
            // The mean of the collider centres on the floor plane: centres at X 1 and 3 give a
            // middle at X 2.
            var middle = piece.Aggregate(Vector3.Zero, (sum, solid) => sum + solid.WorldCenter with { Y = 0 }) / piece.Count();
            for (var side = 0; side < 360; side += 45)
            {
                if (StartBeside(nurse, middle, Quaternion.FromEuler(0, side, 0) * Vector3.Forward) is not { } start)
                    continue;

                walker.Object.Position = start;
                // The body was moved directly, so the world steps before the camera's height is
                // read for the aim.
                room.World.Step(2);
                nurse.AimAt(middle with { Y = nurse.Hands.cam.Position.Y });
                foreach (var (keys, seconds) in Pushes)
                {
                    Array.ForEach(keys, key => nurse.App.Input.Send(new KeyChanged(key, Down: true)));
                    // Durations become frames at 60 a second, so 1.2 seconds is 72 steps with the
                    // keys held down.
                    for (var frame = 0; frame < seconds * 60; frame++)
                    {
                        room.World.Step();
                        var eye = nurse.Hands.cam.Position;
                        var why = $"walking at {piece.Key} from {side}°, to {eye}";
                        foreach (var solid in solids.Where(solid => Vector3.Distance(solid.ClosestPoint(eye), eye) < HeadSize))
                            faults.TryAdd($"the collider of '{solid.Object}'", why);
                        // Surfaces knows corners only. The middle of a large flat face, far from
                        // its corners, is caught by the collider check above or not at all.
                        foreach (var model in HeadAndChest.SelectMany(height => surfaces.Near(eye with { Y = height }, HeadSize)))
                            faults.TryAdd($"'{model.Object}'", why);
                    }
                    Array.ForEach(keys, key => nurse.App.Input.Send(new KeyChanged(key, Down: false)));
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Select(fault => $"The head got into {fault.Key} {fault.Value}.")));
    }

    // Furniture is met as a whole, and each wall on its own.
    private static string Piece(Collider solid)
    {
        var part = solid.Object;
        // Climbs until the parent is the ward or there is none, so colliders at any depth of one
        // piece share a key. Walls add their centre to the key, which keeps them apart.
        while (part.Parent is { Name: not "Ward" } parent)
            part = parent;
        return part.Name == "Shell" ? $"the wall at {solid.WorldCenter}" : $"'{part.Name}'";
    }

    /// <summary>The nearest clear spot in the room on that side, where the player fits with room to spare.</summary>
    private static Vector3? StartBeside(Player player, Vector3 middle, Vector3 away)
    {
        List<Collider> near = [];
        for (var distance = 0.3f; distance < 3; distance += 0.1f)
        {
            var spot = middle + away * distance;
            // The room's bounds are tested before the physics queries. The extra height of 0.3
            // finds low obstacles that the head and chest heights would miss.
            if (spot.X is > Left and < Right && spot.Z is > Foot and < Head && HeadAndChest.Prepend(0.3f).All(IsClear))
                return spot;

            bool IsClear(float height)
            {
                // Loose items are masked out, so one lying about does not rule out a start.
                player.App.Physics.FindNear(spot with { Y = height }, 0.3f, near, Layers.SceneryMask & ~(1 << Layers.LooseItems));
                return near.TrueForAll(collider => collider.IsTrigger);
            }
        }
        return null;
    }

    /// <summary>The corners of every model, as they stand at the start, sorted into cubes of a head's size.</summary>
    private sealed class Surfaces
    {
        private readonly Dictionary<(int, int, int), List<(Vector3 Corner, MeshRenderer Model)>> cubes = [];

        public Surfaces(IEnumerable<MeshRenderer> models)
        {
            foreach (var model in models.Where(model => model.Object.IsActiveInScene))
            {
                foreach (var vertex in model.Mesh.Vertices)
                {
                    var corner = model.Object.ToWorld(vertex.Position);
                    cubes.TryAdd(Cube(corner), []);
                    cubes[Cube(corner)].Add((corner, model));
                }
            }
        }

        public IEnumerable<MeshRenderer> Near(Vector3 point, float distance)
        {
            // Searches the point's cube and its 26 neighbours. That is enough only while distance
            // is no more than HeadSize, the edge of a cube; a greater distance could miss corners.
            var (x, y, z) = Cube(point);
            return (
                from i in Enumerable.Range(-1, 3)
                from j in Enumerable.Range(-1, 3)
                from k in Enumerable.Range(-1, 3)
                from each in cubes.GetValueOrDefault((x + i, y + j, z + k)) ?? []
                where Vector3.Distance(each.Corner, point) < distance
                select each.Model).Distinct();
        }

        /// <summary>
        /// Floor keeps cubes equal in size across zero: -0.1 / 0.15 is about -0.67 and goes to cube
        /// -1, where a plain cast would give 0 and merge it with the cube on the other side.
        /// </summary>
        private static (int, int, int) Cube(Vector3 point) =>
            ((int)MathF.Floor(point.X / HeadSize), (int)MathF.Floor(point.Y / HeadSize), (int)MathF.Floor(point.Z / HeadSize));
    }
}
