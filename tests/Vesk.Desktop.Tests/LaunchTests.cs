/*
 * Starts the program as a real process and judges it by its window, the lines it prints and its
 * exit code. RealGame starts and drives each process, and its disposal ends every test. Only the
 * test of the settings file stays in this process and compares SettingsFile objects directly.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Vesk.Desktop.Launch;
using Vesk.Game.Online;
using Vesk.Server.Hosting;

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
        // The double underscore parts section from key, so this sets Url in the section Embedded.
        // The port is fixed beforehand so that the address stays the same when the second window
        // has to start the services.
        var fixedPort = new Dictionary<string, string?> { ["VESK_Embedded__Url"] = $"http://127.0.0.1:{FreePort()}" };
        using var first = new RealGame(["--language", "en"], fixedPort);
        first.WaitForScene("MainMenu");
        using var second = first.Beside("--language", "en");
        second.WaitForScene("MainMenu");
        // The first window says that it runs the services itself, and the equal addresses show
        // that the second one uses those.
        Assert.Contains(first.Process.Lines, line => line.EndsWith(", running in this process", StringComparison.Ordinal));
        Assert.Equal(first.ServicesAddress, second.ServicesAddress);

        // The order matters: the second window logs in only after the first has closed and taken
        // the services with it, so this login is what needs them started again.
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
        // The scene's name alone does not show that its content works, so the test also waits for
        // a line that the running sample prints.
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
    [InlineData("--editor", "Embedded:Certificate", "VESK_Embedded__Url", "https://127.0.0.1:0")]
    [InlineData("server grades", "VESK_Servr__Url has a section 'Servr'", "VESK_Servr__Url", "http://127.0.0.1:0")]
    public void What_cannot_start_says_why_in_one_line(
        string arguments, string reason, string? variable = null, string? value = null)
    {
        // Splitting at spaces makes two arguments of "--quality ultra". The check is on the
        // variable's name and not on its value, because the DISPLAY row passes null as the value.
        using var game = new RealGame(arguments.Split(' '), variable is null ? [] : new() { [variable] = value });

        Assert.Equal(1, game.Process.WaitForExit());
        // Single fails on no line as well as on two, so a stack trace after the reason would fail
        // the test.
        Assert.Contains(reason, Assert.Single(game.Process.Lines));
    }

    [Fact]
    public void A_variable_that_names_no_section_is_left_to_whichever_program_it_is_for()
    {
        // VESK_HOME has no double underscore and so no section, unlike VESK_Servr__Url in the test
        // above, which stops the same command.
        using var command = new RealGame(["server", "grades"], new() { ["VESK_HOME"] = "/opt/vesk" });

        Assert.Equal(0, command.Process.WaitForExit());
        Assert.StartsWith("received\t", Assert.Single(command.Process.Lines));
    }

    [Fact]
    public void A_copy_of_the_program_without_its_settings_file_has_the_same_settings()
    {
        var data = Directory.CreateTempSubdirectory("vesk-");
        try
        {
            var shipped = new SettingsFile(data.FullName);
            // The program folder given here is the new, empty one, so the settings have to come
            // from Launcher.ShippedSettings.
            var bare = new SettingsFile(data.FullName, Launcher.ShippedSettings, programFolder: data.FullName);

            // Keeps the comparison below from passing on two empty sets of settings.
            Assert.Contains("demo1", bare.Embedded.DemoAccounts);
            // Compared as JSON because a record compares its dictionary by reference, and two
            // equal lists of accounts would count as different.
            Assert.Equal(JsonSerializer.Serialize(shipped.Embedded), JsonSerializer.Serialize(bare.Embedded));
            Assert.Equal(
                JsonSerializer.Serialize(shipped.Read<OnlineSettings>("Game")),
                JsonSerializer.Serialize(bare.Read<OnlineSettings>("Game")));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Binding to port 0 makes the system pick a free port. The listener is closed on return, so
    /// that the program under test can bind the port itself.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
