using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Tests.Course;

/// <summary>Each role has a class of its own, so that the roles are played side by side.</summary>
public abstract class FullMarksTests(PlayerRol role)
{
    /// <summary>Every exercise in the table, so that a new one is played as soon as its row is there.</summary>
    public static TheoryData<int> Exercises { get; } = [.. ShippedCourse.Exercises];

    [Theory]
    [MemberData(nameof(Exercises))]
    public void A_student_alone_can_score_ten(int exercise) => PlayForTen(exercise, role);

    private static void PlayForTen(int exercise, Seat seat)
    {
        using var room = Classroom.Offline(exercise, seat);
        room.World.FrameSeconds = 1.0 / 25;

        room.PlayToTheEnd();

        Assert.Equal($"{10:F2}", room.Host.AskForGrade());
    }

    public sealed class Assistant() : FullMarksTests(PlayerRol.Assistant);

    public sealed class Nurse() : FullMarksTests(PlayerRol.Nurse);

    public sealed class Medic() : FullMarksTests(PlayerRol.Medic);

    public sealed class InVR
    {
        [Theory]
        [InlineData(2)]
        [InlineData(7)]
        [InlineData(11)]
        public void A_student_with_a_headset_can_score_ten(int exercise) => PlayForTen(exercise, Seat.InVR(PlayerRol.Assistant));
    }
}
