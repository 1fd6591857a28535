/*
 * Plays an exercise to its end with three players, then checks that each arrow press on the
 * whiteboard moves the spectator's solution list by one row.
 */
using Vesk.Engine.UI;
using Vesk.Game.Exercises.Whiteboard;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Tests.Exercises;

public sealed class WhiteboardTests
{
    [Fact]
    public void An_arrow_press_scrolls_the_spectators_long_list_by_a_row()
    {
        using var room = Classroom.Start(exercise: 1, PlayerRol.Assistant, PlayerRol.Nurse, PlayerRol.Spectator);
        var (assistant, nurse, spectator) = room.Players;
        room.PlayToTheEnd();
        Array.ForEach([assistant, nurse, spectator], player => player.AskForGrade());
        room.Run(1);
        spectator.Choose("Global/Accept");

        var board = spectator.Find<PanelInformativoController>();
        var rows = board.solutionListContent.Children.Select(Element.Of).ToList();
        // Signed, and taken from the rows as laid out, so the expected shift holds whichever way Y
        // grows.
        var pitch = rows[1].Rect.Y - rows[0].Rect.Y;
        foreach (var arrow in (string[])["ScrollDown", "ScrollDown", "ScrollUp"])
        {
            // Read again for each press, since the last one has already moved the rows.
            var top = rows[0].Rect.Y;
            spectator.PressOnWhiteboard(arrow);
            Assert.Equal(arrow == "ScrollDown" ? -pitch : pitch, rows[0].Rect.Y - top, 0.5f);
        }
    }
}
