/*
 * Checks that players end up with the same ward, whoever played the exercise and whenever they
 * joined. A player's view is reduced to a list of drawn meshes with their places and to three
 * readings of the monitor. AssertSameRoom compares these with the host's, so the rooms have to run
 * on for a while first, until things have come to rest.
 */
using Vesk.Game.Devices;
using Vesk.Game.Interactions;
using Vesk.Game.Interactions.Panels;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Tests.Course;

public sealed class SameRoomTests
{
    private const double UntilAllHasSettled = 25;

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(12)]
    public void The_room_ends_the_same_whoever_played_and_for_someone_who_joins_late(int exercise)
    {
        using var played = Classroom.Start(exercise, PlayerRol.Medic, PlayerRol.Assistant);
        // The second room is played by the Medic alone and offline; its result must match that of
        // the two who played together.
        using var unplayed = Classroom.Offline(exercise, PlayerRol.Medic);
        played.World.FrameSeconds = unplayed.World.FrameSeconds = 1.0 / 25;

        played.PlayToTheEnd();
        unplayed.PlayToTheEnd();
        played.JoinLate(PlayerRol.Spectator);
        played.Run(UntilAllHasSettled);
        unplayed.Run(UntilAllHasSettled);

        foreach (var player in played.Players.Skip(1).Append(unplayed.Host))
            AssertSameRoom(played.Host, player);
    }

    [Fact]
    public void Someone_who_joins_halfway_finds_the_leads_that_are_on_and_can_place_the_rest()
    {
        using var room = Classroom.Start(exercise: 9, PlayerRol.Assistant);
        room.World.FrameSeconds = 1.0 / 25;
        room.PlayUpTo(44);
        // Task 46 is done ahead of 44 and 45, so the newcomer has to find a lead that was placed
        // out of order.
        room.Host.Perform(46);

        var nurse = room.JoinLate(PlayerRol.Nurse);
        room.Run(8);
        AssertSameRoom(room.Host, nurse);

        nurse.Perform(44);
        // The nurse's 44 has reached the host, and 46 does not come back.
        Assert.Equal([45, 47, 48, 49], room.Host.OpenTasks);
    }

    private static void AssertSameRoom(Player one, Player other)
    {
        var (expected, actual) = (Furnishing(one), Furnishing(other));
        // Both directions are needed: one finds what is missing, the other what is extra. A thing
        // moved by 0.05 shows up in both.
        string[] differences =
        [
            .. Unmatched(expected, actual).Select(thing => $"{other} lacks {thing}"),
            .. Unmatched(actual, expected).Select(thing => $"only {other} has {thing}"),
        ];
        Assert.True(differences.Length == 0, string.Join('\n', differences));
        Assert.Equal(Readings(one), Readings(other));
    }

    /// <summary>The patient breathes, so nothing is ever in exactly the same place.</summary>
    private static IEnumerable<Thing> Unmatched(List<Thing> these, List<Thing> those) =>
        these.Where(thing => !those.Exists(twin => twin.Path == thing.Path && Vector3.Distance(twin.At, thing.At) < 0.02f));

    /// <summary>Everything that is drawn in the ward, but for what blinks, faces the viewer, sweeps the monitor or is drawn by lot.</summary>
    private static List<Thing> Furnishing(Player player)
    {
        var scene = player.App.Scenes;
        SceneObject?[] passing =
        [
            .. scene.FindAll<UsableCue>().Select(cue => cue.Object),
            .. scene.FindAll<ElectrodoVCanvas>().Select(label => label.Object),
            .. scene.FindAll<CardiogramaController>().Select(trace => trace.Object),
            .. scene.FindAll<ObjectsQuestionaryInteraction>().SelectMany(question => question.quizObjects),
        ];
        // The point lies 0.1 up the mesh's own Y axis, not at its origin, so a tilt shows too: at
        // scale 1 a quarter turn moves it by 0.14, well over the 0.02 allowed.
        return
        [
            .. from mesh in player.Find("Ward").GetAllBelow<MeshRenderer>()
               where mesh is { Enabled: true, Object.Name: not "Eyes" } && !passing.Any(each => mesh.Object.IsWithin(each!))
               select new Thing(mesh.Object.ToString(), mesh.Object.ToWorld(Vector3.UnitY * 0.1f)),
        ];
    }

    private static string[] Readings(Player player)
    {
        var monitor = player.Find<MonitorController>();
        return [monitor.SPO2Value.Text, monitor.FCValue.Text, monitor.FRValue.Text];
    }

    private sealed record Thing(string Path, Vector3 At);
}
