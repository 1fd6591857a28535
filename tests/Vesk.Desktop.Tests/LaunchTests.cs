namespace Vesk.Desktop.Tests;

public sealed class LaunchTests
{
    [Fact]
    public void The_window_opens_on_the_main_menu_takes_a_login_and_closes_cleanly()
    {
        using var game = new RealGame();

        game.WaitForScene("MainMenu");
        Assert.Single(game.Display.Xdotool("search", "--onlyvisible", "--name", "^Vesk$"));

        game.LogIn("demo1");

        game.Close();
    }

    [Theory]
    [InlineData("three-steps", "No Lobbies via quick join")]
    [InlineData("props", "Showing props")]
    [InlineData("lobby-test", "Signed in ")]
    public void A_sample_opens_in_the_window(string scene, string ready)
    {
        using var game = new RealGame(["--scene", scene]);

        game.WaitForScene(scene);
        game.Until(() => game.Process.Lines.Any(line => line.Contains(ready)));

        game.Close();
    }

    [Theory]
    [InlineData("--frobnicate", "'--frobnicate'")]
    [InlineData("--quality ultra", "low, high")]
    [InlineData("--language", "--language")]
    [InlineData("--scene Nowhere", "'Nowhere'. It knows: three-steps, props, lobby-test.")]
    [InlineData("--editor", "no display", "DISPLAY", null)]
    [InlineData("--editor", "OpenGL 3.3", "MESA_GL_VERSION_OVERRIDE", "2.1")]
    public void What_cannot_start_says_why_in_one_line(
        string arguments, string reason, string? variable = null, string? value = null)
    {
        using var game = new RealGame(arguments.Split(' '), variable is null ? [] : new() { [variable] = value });

        Assert.Equal(1, game.Process.WaitForExit());
        Assert.Contains(reason, Assert.Single(game.Process.Lines));
    }
}
