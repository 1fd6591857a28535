/*
 * Plays one exercise through the real window and looks for its grade in the output of the server's
 * own command. WatchedStudent moves the mouse, while its spectator, a second player in the same
 * game, tells it what to aim at and whether a click worked.
 */
using Vesk.Engine.UI;
using Vesk.Game.Exercises.Whiteboard;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Desktop.Tests.Playing;

public sealed class ExerciseTests
{
    [Fact]
    public async Task A_student_plays_the_first_exercise_from_the_login_to_a_stored_grade()
    {
        using var window = new RealGame(["--language", "en"]);
        window.LogIn("demo1");
        var code = window.HostLobby("Group A", PlayerRol.Nurse);
        window.StartGame();
        // The spectator joins by the lobby's code, so the game has to be hosted first.
        using var student = new WatchedStudent(window);
        await student.WatchIn(code);

        await student.PlayEveryStep();
        var board = student.Spectator.Read(() => Application.Current.Scenes.FindFirst<PanelInformativoController>()!);
        student.Click(board.endEjButton.Require<Button>(), hasWorked: () => board.solutionsListPanel.Active);
        // The grade is read only after the game has logged this line, spelled as the game prints
        // it.
        window.Process.WaitForLine("Puntuation sended");

        Assert.Contains(window.RunBeside("server", "grades"), row => row.Contains("Demo 1") && row.Contains("Nurse\t10.00"));
        window.Close();
    }
}
