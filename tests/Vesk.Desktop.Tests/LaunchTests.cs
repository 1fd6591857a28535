namespace Vesk.Desktop.Tests;

public sealed class LaunchTests
{
    [Fact]
    public void The_window_opens_on_the_main_menu_and_closes_cleanly()
    {
        using var game = new RealGame();

        game.WaitForScene("MainMenu");

        Assert.Single(game.Display.Xdotool("search", "--onlyvisible", "--name", "^Vesk$"));
        game.Close();
    }

    [Theory]
    [InlineData("--frobnicate", "'--frobnicate'")]
    [InlineData("--quality ultra", "low, high")]
    [InlineData("--language", "--language")]
    [InlineData("--scene Nowhere", "'Nowhere'")]
    [InlineData("--editor", "no display")]
    public void What_cannot_start_says_why_in_one_line(string arguments, string reason) =>
        AssertRefused(RealGame.Launch(arguments.Split(' '), []), reason);

    [Fact]
    public void A_driver_that_is_too_old_is_told_in_one_line()
    {
        using var display = new VirtualDisplay();
        AssertRefused(RealGame.Launch([], new() { ["DISPLAY"] = display.Name, ["MESA_GL_VERSION_OVERRIDE"] = "2.1" }), "OpenGL");
    }

    private static void AssertRefused(ChildProcess program, string reason)
    {
        using (program)
        {
            Assert.Equal(1, program.WaitForExit());
            Assert.Contains(reason, Assert.Single(program.Lines));
        }
    }
}
