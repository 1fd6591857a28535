/*
 * Checks the ward in space: that question panels show without covering one another, that the table
 * of interactions matches the scene, and that furniture stops a running player. Tests play in a
 * Classroom and read the scene directly. Overlap reduces two canvases to outlines seen from one
 * fixed point, through Outline and Bearing, so that panels at different depths can be compared.
 */
using Vesk.Content.Models.Room;
using Vesk.Engine.Input;
using Vesk.Engine.UI;
using Vesk.Game.Core;
using Vesk.Game.Interactions;
using Vesk.Game.Interactions.Panels;
using static Vesk.Content.Models.Room.FloorPlan;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Tests.Course;

public sealed class WardLayoutTests
{
    public static TheoryData<int> Exercises => FullMarksTests.Exercises;

    /// <summary>Skipping every step at once leaves more results lingering than any play can.</summary>
    [Theory]
    [MemberData(nameof(Exercises))]
    public void Every_question_gets_shown_and_panels_never_overlap(int exercise)
    {
        using var room = Classroom.Offline(exercise, PlayerRol.Nurse);
        var student = room.Host;
        var questions = student.App.Scenes.FindAll<PanelInteraction>();
        room.Until(() => student.OpenTasks.Count > 0);

        while (!student.IsExerciseOver)
        {
            // Only 0.3 s pass between steps, so panels of earlier steps can still be open beside
            // the new ones.
            room.Run(0.3);
            Assert.All(questions.Where(question => question.IsUsableHere), question => Assert.True(question.panel.IsRunning));
            var shown = questions.Where(question => question.panel.IsRunning).ToList();
            // Comparing ids takes each pair once and keeps a panel from being compared with
            // itself.
            Assert.Empty(
                from one in shown
                from other in shown
                where one.id < other.id && Overlap(one.panel, other.panel)
                select (one.id, other.id));
            student.Do(student.Exercise.ResolveCurrentStep);
        }
    }

    [Fact]
    public void Every_row_of_the_table_has_its_interaction_and_a_spectator_gets_no_hints()
    {
        using var room = Classroom.Start(exercise: 0, PlayerRol.Assistant, PlayerRol.Spectator);
        var (student, spectator) = room.Players;
        room.Run(2);

        // Both sets of keys are sorted and compared whole, so a row without an interaction fails,
        // and so does an interaction without a row.
        Assert.Equal(
            student.Read(() => VeskM.S.UT6DataM.GetInteracciones().Keys.Order()),
            student.Read(() => Interaction.interactions.Keys.Order()));
        Assert.True(student.Game.Shows("Game/HintWash"));
        Assert.False(spectator.Game.Shows("Game/HintWash"));
    }

    [Fact]
    public void A_player_who_runs_at_the_furniture_stays_out_of_it_and_can_walk_away()
    {
        using var room = Classroom.Offline(exercise: 0, PlayerRol.Assistant);
        var student = room.Host;
        room.Until(() => student.Avatars.Count > 0);
        Spot[] furniture = [new(0, 0, 0), Sink, FloorPlan.EcgCart, Cupboard, Trolley, Armchair, Wardrobe, new(DoorLeft + 0.4f, Foot - 1, 0)];

        foreach (var spot in furniture)
        {
            var inside = new Vector3(spot.X, 0, spot.Z) + Quaternion.FromEuler(0, spot.Heading, 0) * Vector3.Forward * 0.15f;
            // The run starts from the side the furniture stands on, x -1.2 or 1.2, with 0 going to
            // 1.2.
            student.WalkTo(new Vector3(inside.X < 0 ? -1.2f : 1.2f, 0, -1.9f));
            student.AimAt(inside with { Y = 1.6f });
            student.App.Input.Send(new KeyChanged(Key.LeftShift, Down: true));
            student.App.Input.Send(new KeyChanged(Key.W, Down: true));
            for (var frame = 0; frame < 120; frame++)
            {
                room.World.Step();
                // Checked in each frame, so that running through a thing and out again fails as
                // well.
                Assert.True(Vector3.Distance(student.Feet, inside) > 0.3f, $"Got into what stands at {spot}.");
                Assert.InRange(student.Feet.Z, Foot, Head);
            }
            student.App.Input.Send(new KeyChanged(Key.W, Down: false));
            student.App.Input.Send(new KeyChanged(Key.LeftShift, Down: false));
            room.Run(0.1);
        }
    }

    /// <summary>As seen from the foot of the bed.</summary>
    private static bool Overlap(Canvas one, Canvas other)
    {
        var (first, second) = (Outline(one), Outline(other));
        // Touching edges are no overlap: spans of 0.1 to 0.3 and 0.3 to 0.5 lead to 0.3 < 0.3,
        // which is false.
        return Vector2.LessThanAll(Vector2.Max(first.Min, second.Min), Vector2.Min(first.Max, second.Max));

        static (Vector2 Min, Vector2 Max) Outline(Canvas canvas)
        {
            var (corner, opposite) = (Bearing(canvas.ToWorld(Vector2.Zero)), Bearing(canvas.ToWorld(canvas.Size)));
            // A turned canvas can swap its corners, so they are sorted here.
            return (Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
        }

        // The viewer stands at x 0, z -2. Points (1, y, -1) and (2, y, 0) both give an angle of
        // 0.785, so a near panel covers a far one behind it. Height is kept as it is, without
        // regard to distance.
        static Vector2 Bearing(Vector3 point) => new(MathF.Atan2(point.X, point.Z + 2), point.Y);
    }
}
