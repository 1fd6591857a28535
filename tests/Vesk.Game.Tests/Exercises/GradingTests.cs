/*
 * Plays whole exercises and checks the grades that students see, the records that reach the
 * backend and the spectator, and the messages shown when something fails. Start opens a class, the
 * tests play it with chosen mistakes, and HandIn asks for a grade and accepts the message that it
 * was sent. Tests of a failed delivery call AskForGrade directly, because that message does not
 * come. Tests that alter the course data do so after a player arrives and before play begins.
 */
using System.Globalization;
using System.Net;
using Vesk.Game.Core;
using Vesk.Game.Exercises;
using Vesk.Server.Backend;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Tests.Exercises;

public sealed class GradingTests
{
    /// <summary>
    /// Under this culture the board writes a grade with a comma, as in "6,00", while the server's
    /// table must still write "6.00".
    /// </summary>
    public GradingTests() => CultureInfo.CurrentCulture = new CultureInfo("es-ES");

    [Fact]
    public void A_class_with_every_kind_of_mistake_earns_the_grades_worked_out_by_hand()
    {
        using var room = Start(exercise: 1, PlayerRol.Assistant, PlayerRol.Nurse, PlayerRol.Medic, PlayerRol.Spectator);
        var (assistant, nurse, medic, spectator) = room.Players;

        room.PlayUpTo(8);
        // One player's press shows the solution to the whole class, so the others who have task 8
        // lose it too.
        medic.PressOnWhiteboard("Game/ShowSolutions");
        Assert.All(room.Players, player => Assert.True(player.Game.Shows("Interacciones/int8")));
        room.PlayUpTo(27, wrongly: [25, 14]);
        room.PlayUpTo(22);
        spectator.PressOnWhiteboard("Game/ResolveStep");
        assistant.Perform(23);
        medic.Perform(23);
        // Resolving the step costs 23 for the assistant and the medic as well, although both had
        // performed it.
        spectator.PressOnWhiteboard("Game/ResolveStep");

        // Lost: 8 (shown), 25 (wrong answer), 14 (wrong device), 22 (resolved), 23 (resolved, as the nurse never washed).
        // The assistant loses 5 of a weight of 12.5, the nurse 6 of 13.5 and the medic 3 of 8.
        Assert.Equal(["6,00", "5,56", "6,25"], new[] { assistant, nurse, medic }.Select(HandIn));

        // The grades were handed in as assistant, nurse, medic, so index 2 is the medic.
        var grades = room.Services.Grades.ConvertAll(grade => grade.Results);
        // The grade is a share of the weight times ten: 7.5 of 12.5 gives 6, 7.5 of 13.5 gives
        // 5.56 and 5 of 8 gives 6.25. Rounding is needed as the record is not cut to two decimals.
        Assert.Equal([("Assistant", 6f), ("Nurse", 5.56f), ("Medic", 6.25f)], grades.Select(each => (each.Role, MathF.Round(each.FinalGrade, 2))));
        Assert.Equal([2, 25, 35, 27, 22], grades[2].Items.Select(item => item.ItemId));
        Assert.Matches(@"^\d\d-\d\d-\d{4} \d\d:\d\d:\d\d$", grades[0].SubmittedTime);
        // The last column lists the lost tasks. Task 23 appears there for the medic, although it
        // is not among the items checked above.
        Assert.Equal(
            ["Ana\t7\t2\tAssistant\t6.00\t8 14 22 23", "Bruno\t7\t2\tNurse\t5.56\t8 25 14 22 23", "Carla\t7\t2\tMedic\t6.25\t25 22 23"],
            GradeTable(room));
        Assert.All(grades, each => Assert.True(spectator.Game.Shows($"ID usuario -> {each.UserId} :: {each.Role}")));
        Assert.All(room.Players, player => Assert.Empty(player.Game.LabelFaults()));

        assistant.PressOnWhiteboard("Game/BackToLobby");
        room.Until(() => room.Players.All(player => player.Scene == "Lobby"));
        assistant.Do(() => VeskM.S.VeskLobby.SetThisLobbyExercise("0"));
        room.Run(1);
        room.StartGame();
        room.PlayToTheEnd();
        // A full mark in the second game shows that the five tasks the nurse lost in the first are
        // not carried over.
        Assert.Equal("10,00", HandIn(nurse));
    }

    [Fact]
    public void A_late_joiner_loses_what_was_shown_before_it_came_and_the_washing_it_missed()
    {
        using var room = Start(exercise: 0, PlayerRol.Assistant);
        room.PlayUpTo(3);
        // The host loses this one task, 6 of 7 or 8.57. The late joiner loses it and the missed
        // washing, 5 of 7 or 7.14.
        room.Host.PressOnWhiteboard("Game/ShowSolutions");

        var late = room.JoinLate(PlayerRol.Assistant);
        room.PlayToTheEnd();

        // Seven tasks of equal weight.
        Assert.Equal(["8,57", "7,14"], new[] { room.Host, late }.Select(HandIn));
    }

    [Fact]
    public void The_spectator_sees_no_forged_record_and_a_broken_one_hides_no_other()
    {
        using var room = Start(exercise: 0, PlayerRol.Assistant, PlayerRol.Nurse, PlayerRol.Spectator);
        var (assistant, nurse, spectator) = room.Players;
        room.PlayToTheEnd();

        // The first record carries the assistant's id but is sent by the nurse; the second breaks
        // off in the middle of its JSON. Both go out before the assistant's own record, which must
        // still appear, and appear alone.
        nurse.Do(() =>
        {
            nurse.Exercise.AddUserExerciseServerRpc($$"""{"userId":{{assistant.Record.backendID}},"role":"Forged"}""");
            nurse.Exercise.AddUserExerciseServerRpc("""{"userId":""");
        });
        HandIn(assistant);

        Assert.Equal(
            [$"ID usuario -> {assistant.Record.backendID} :: Assistant"],
            spectator.Game.VisibleTexts.Where(text => text.StartsWith("ID usuario")));
    }

    /// <summary>
    /// A null status stands for a request that gets no answer. Created is a success in HTTP, yet it
    /// is reported as an error here.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.Forbidden, "ExerciseNotAssignedToUser")]
    [InlineData(HttpStatusCode.Created, "ErrorSendingPuntuation")]
    [InlineData(null, "PuntuationConnectionError")]
    public void A_grade_that_the_backend_does_not_take_is_reported_and_stays_on_the_board(HttpStatusCode? status, string message)
    {
        using var room = Start(exercise: 0, PlayerRol.Medic);
        room.PlayToTheEnd();
        using var failure = room.Services.Fail("PUT /api", status);

        Assert.Equal("10,00", room.Host.AskForGrade());
        room.Until(() => room.Host.Game.Shows($"PopUpMessages/{message}"));
        Assert.False(room.Host.Game.Shows("PopUpMessages/SendingPuntuation"));
    }

    [Theory]
    [InlineData("Game/BackToLobby")]
    [InlineData("Game/Exit")]
    public void A_way_out_that_fails_says_so_and_the_host_can_still_leave(string button)
    {
        using var room = Start(exercise: 0, PlayerRol.Assistant);
        // The services are down just inside this block, so the message has to appear and be
        // accepted before they return. The exit after it runs with them back up.
        using (room.Services.TakeDown())
        {
            room.Host.PressOnWhiteboard(button);
            Dismiss(room.Host, "LobbyConnectionFailed");
        }

        room.Host.PressOnWhiteboard("Game/Exit");
        room.Until(() => room.Host.IsAtConnectionOptions);
    }

    [Theory]
    [InlineData(99, "UnknownExercise")]
    [InlineData(0, "NoContent")]
    public void An_exercise_that_is_not_there_leads_back_to_the_menu_with_an_error(int exercise, string message)
    {
        using var room = new Classroom();
        var player = room.Arrive(PlayerRol.Nurse);
        player.Game.ExpectError($"No exercise with ID: {exercise}");
        // Emptying the loaded data turns an exercise that exists into the case of a course without
        // content.
        if (message == "NoContent")
            player.Do(() => VeskM.S.UT6DataM.ut6Data = new());

        player.PlayOffline(exercise);

        Dismiss(player, message);
        Assert.True(player.IsAtConnectionOptions);
    }

    /// <summary>
    /// The cases are a step with an interaction that cannot be played, a missing row, and a row
    /// without a role.
    /// </summary>
    public static TheoryData<int, string, Action<UT6Data>> Gaps => new()
    {
        { 60, "Interaction 60 is skipped", data => data.Ejercicios[0].pasos.Insert(1, new() { idsInteracciones = [60] }) },
        { 28, "No interaction data for ID: 28", data => data.Interacciones.Remove(28) },
        { 28, "Interaction 28 is skipped", data => data.Interacciones[28].rol = "" },
    };

    [Theory]
    [MemberData(nameof(Gaps))]
    public void A_task_that_the_tables_or_the_scene_leave_unplayable_is_skipped_and_left_out_of_the_grade(
        int id, string logged, Action<UT6Data> gap)
    {
        using var room = new Classroom();
        var player = room.Arrive(PlayerRol.Medic);
        player.Game.ExpectError($"{id}");
        // The tables must be changed before the exercise starts, since the tasks are taken from
        // them.
        player.Do(() => gap(VeskM.S.UT6DataM.ut6Data));

        player.PlayOffline(exercise: 0);
        room.Until(() => player.IsInGame);
        room.PlayToTheEnd();

        // If the skipped task still counted in the weight, the grade would fall below 10.
        Assert.Equal("10,00", player.AskForGrade());
        Assert.True(player.Game.HasLogged(logged));
    }

    private static Classroom Start(int exercise, params Seat[] seats)
    {
        var room = Classroom.Start(exercise, seats);
        // Steps of 0.04 seconds for the rest of the test.
        room.World.FrameSeconds = 1.0 / 25;
        return room;
    }

    /// <summary>What the teacher reads with the server's "grades" command, without the time of arrival.</summary>
    private static string[] GradeTable(Classroom room)
    {
        var table = new StringWriter();
        room.Services.Get<GradeBook>().WriteTable(table);
        // Drops the header, then splits each row at its first tab and keeps the second half, which
        // removes the time and leaves the other tabs in place.
        return [.. table.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries).Skip(1).Select(row => row.Split('\t', 2)[1])];
    }

    private static string HandIn(Player player)
    {
        var grade = player.AskForGrade();
        Dismiss(player, "PuntuationsSended");
        return grade;
    }

    private static void Dismiss(Player player, string message)
    {
        // The button can be chosen once the message is up, so the wait comes first.
        player.Room.Until(() => player.Game.Shows($"PopUpMessages/{message}"));
        player.Choose("Global/Accept");
    }
}
