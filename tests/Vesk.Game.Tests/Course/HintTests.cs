/*
 * Checks when hints show, go and move in exercise 0, played alone by an Assistant. Each test first
 * brings the room to the state it needs, then acts as the student by aiming, taking or walking,
 * and looks for the hint's term on the screen.
 */
using Vesk.Game.Exercises.Whiteboard;
using Vesk.Game.Interactions;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Tests.Course;

public sealed class HintTests
{
    [Fact]
    public void The_first_hint_goes_for_good_once_the_whiteboard_has_been_read()
    {
        using var room = Classroom.Offline(exercise: 0, PlayerRol.Assistant);
        var student = room.Host;
        room.Until(() => student.OpenTasks.Count > 0);
        var (board, bed) = (student.Find<PanelInformativoController>().Object, student.Shown("Bed"));
        Assert.True(student.Game.Shows("Game/HintStart"));

        // Looking at the board for 0.3 s and then away counts as having read it.
        student.AimAt(board);
        room.Run(0.3);
        student.AimAt(bed);
        room.Run(0.3);

        Assert.False(student.Game.Shows("Game/HintStart"));
        Assert.True(student.Game.Shows("Game/HintWash"));
    }

    [Fact]
    public void A_hint_goes_while_its_item_is_in_hand_and_follows_it_where_it_is_left()
    {
        using var room = Classroom.Offline(exercise: 0, PlayerRol.Assistant);
        var student = room.Host;
        // Steps are resolved one by one until task 10, the grabbing of the oximeter, is open.
        while (!student.OpenTasks.Contains(10))
        {
            student.Do(student.Exercise.ResolveCurrentStep);
            room.Run(0.5);
        }
        var oximeter = ((GrabInteraction)student.Interaction(10)).grabbable.Object;
        // The spot is read before the oximeter is taken, so that the last distance is measured
        // from where it first lay.
        var (spot, hint) = (student.Read(() => oximeter.Parent!.Position), student.Shown("HintOximeter"));
        Assert.True(student.Game.Shows("Game/HintOximeter"));

        Assert.True(student.Take(oximeter));
        Assert.False(student.Game.Shows("Game/HintOximeter"));

        student.WalkTo(new Vector3(0.5f, 0, -2.2f));
        student.AimAt(new Vector3(0.5f, 0, -1.5f));
        student.Drop();
        room.Run(0.5);
        Assert.True(student.Game.Shows("Game/HintOximeter"));
        // Heights are set to 0, so a hint floating above its item is judged by its distance over
        // the floor alone.
        var (over, lying) = student.Read(() => (hint.Position with { Y = 0 }, oximeter.Position with { Y = 0 }));
        Assert.True(Vector3.Distance(over, lying) < 0.4f, $"The hint is at {over}, the oximeter at {lying}.");
        Assert.True(Vector3.Distance(over, spot with { Y = 0 }) > 1, "The hint stayed where the oximeter was.");
    }
}
