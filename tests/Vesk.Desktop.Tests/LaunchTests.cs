using System.Net;
using System.Net.Sockets;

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

    [Fact]
    public void A_window_whose_services_closed_with_another_window_starts_them_itself_and_logs_in()
    {
        var fixedPort = new Dictionary<string, string?> { ["VESK_Embedded__Url"] = $"http://127.0.0.1:{FreePort()}" };
        using var first = new RealGame(["--language", "en"], fixedPort);
        first.WaitForScene("MainMenu");
        using var second = first.Beside("--language", "en");
        second.WaitForScene("MainMenu");
        Assert.Contains(first.Process.Lines, line => line.EndsWith(", running in this process", StringComparison.Ordinal));
        Assert.Equal(first.ServicesAddress, second.ServicesAddress);

        first.LogIn("demo1");
        first.Close();
        second.LogIn("demo2");

        Assert.Contains(second.Process.Lines, line => line.EndsWith("had stopped, and run in this process now", StringComparison.Ordinal));
        second.Close();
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

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
