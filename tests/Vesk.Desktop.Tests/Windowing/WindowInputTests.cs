/*
 * Drives the input echo program in a real window and reads its log to see what arrived. Each test
 * opens its own game, sends input through the display, and waits for the matching log line before
 * it goes on. Those waits keep the steps in order, because the input and the log belong to
 * different processes.
 */
namespace Vesk.Desktop.Tests.Windowing;

/// <summary>Real keys and clicks, through the X server, to the application.</summary>
public sealed class WindowInputTests
{
    [Fact]
    public void Keys_accents_and_pasted_text_arrive()
    {
        using var game = Open();
        var (display, log) = (game.Display, game.Process);

        display.Press("Return", "Left", "BackSpace", "F1");
        // The last text is the end of the state line after F1: cursor unlocked, typing on.
        foreach (var expected in new[] { "pressed Enter", "pressed Left", "pressed Backspace", "False, True)" })
            log.WaitForLine(expected);

        // The Spanish layout has the ñ key and the dead accent, which joins with the following a
        // into one á.
        display.Run("setxkbmap", "es");
        display.Press("ntilde", "dead_acute", "a");
        log.WaitForLine($"typed {(int)'ñ'}");
        log.WaitForLine($"typed {(int)'á'}");

        // The news of the clipboard's new owner can reach the window after the keys, and a paste then finds nothing,
        // as it would for a person who pastes that quickly. The next one has the text.
        using var clipboardOwner = display.Copy("ABC123");
        var pasted = Paste();
        Assert.Equal("ABC123", pasted == "" ? Paste() : pasted);
        game.Close();

        string Paste()
        {
            // Counted before the keys are sent, so the wait ends at a new paste line and not at
            // one from an earlier call.
            var before = Pastes().Count();
            display.Press("ctrl+v");
            Assert.True(SpinWait.SpinUntil(() => Pastes().Count() > before, ChildProcess.Patience), "Nothing was pasted.");
            return Pastes().Last().Split("pasted")[1].Trim();
        }

        // Evaluated afresh at each use, so the polling above sees lines that were logged
        // meanwhile.
        IEnumerable<string> Pastes() => log.Lines.Where(line => line.Contains("pasted", StringComparison.Ordinal));
    }

    [Fact]
    public void The_mouse_clicks_where_it_is_and_only_looks_around_while_locked()
    {
        using var game = Open();
        var (display, log) = (game.Display, game.Process);

        display.Click(200, 100);
        log.WaitForLine("click at 200 100");

        display.Press("F5");
        // The lock must be in force before the mouse moves, since the echo reports looking around
        // just while locked.
        log.WaitForLine("True, False)");
        // Screen coordinates grow downwards, so -30 is a move up.
        display.MoveMouseBy(40, -30);
        log.WaitForLine("looked right and up");
        display.Click();
        // While locked, a click counts at the centre of the 1280 by 720 window, wherever the mouse
        // was moved.
        log.WaitForLine("click at 640 360");
    }

    [Fact]
    public void A_resize_reaches_the_game_and_a_lost_focus_lets_go_of_the_keys()
    {
        using var game = Open();
        var (display, log) = (game.Display, game.Process);

        display.Xdotool("search", "--name", "^Vesk$", "windowsize", "1000", "600");
        log.WaitForLine("1000");

        display.Hold("w");
        log.WaitForLine("pressed W");
        // No key-up is sent; hiding the window takes its focus, and that alone has to release W.
        display.Xdotool("search", "--name", "^Vesk$", "windowunmap");
        log.WaitForLine("released W");
    }

    [Fact]
    public void On_a_mobile_device_the_mouse_is_a_finger()
    {
        using var game = Open("--touch");

        game.Display.Xdotool("mousemove", "100", "600", "mousedown", "1", "mousemove", "150", "550", "mouseup", "1");

        game.Process.WaitForLine("finger down at 100 600");
        game.Process.WaitForLine("finger up at 150 550");
        // Looked at after the finger has gone up, when a click from the same press would have had
        // its chance to be logged.
        Assert.DoesNotContain(game.Process.Lines, line => line.Contains("click"));
    }

    private static RealGame Open(params string[] options)
    {
        var game = new RealGame([InputEcho.Command, .. options], program: typeof(InputEcho).Assembly.Location);
        game.WaitForScene("Echo");
        return game;
    }
}
