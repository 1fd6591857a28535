/*
 * Turns the program's arguments into launch options and runs the chosen command. Run parses first
 * and stops at the first error, so no command starts on bad input. PlayCommand declares the
 * options and the action that passes them to Launcher.Play, with the server as a subcommand.
 * Address and Choice make options that check their own values and report problems as parse errors.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Vesk.Online;
using Vesk.Samples;
using Vesk.Server.Hosting;

namespace Vesk.Desktop.Launch;

/// <summary>The program's options, and what each of its commands runs.</summary>
internal static class CommandLine
{
    /// <exception cref="LaunchException">The arguments make no sense.</exception>
    public static int Run(string[] arguments)
    {
        var parsed = PlayCommand().Parse(arguments);
        if (parsed.Errors is [var error, ..])
            throw new LaunchException($"{error.Message} See --help.");
        // With the library's own handler off, an exception from a command reaches the caller of
        // Run instead of being printed and swallowed here.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static RootCommand PlayCommand()
    {
        var services = Address("--services", "A school's server. Default: the services on this machine, started if need be.");
        var backend = Address("--backend", "The training backend. Default: where the services are.");
        var language = Choice("--language", "Default: the system's language, else English.", "es", "en");
        var quality = Choice("--quality", "Default: low on a software renderer, else high.", "low", "high");
        // The names come from the samples themselves, so a new sample can be chosen without a
        // change here.
        var scene = Choice("--scene", "Open a sample scene.", [.. SampleScenes.All.Select(sample => sample.Name)]);
        var headset = new Option<bool>("--headset") { Description = "Run with the simulated headset active." };
        var touch = new Option<bool>("--touch") { Description = "Behave as a mobile device; the mouse acts as a finger." };
        var editor = new Option<bool>("--editor") { Description = "Set the editor flag, and with it the editor switches." };

        var play = new RootCommand("Vesk: practise clinical procedures together in a shared hospital room.")
        {
            services, backend, language, quality, scene, headset, touch, editor,
            ServerCommand.Create(Launcher.Settings),
        };
        // Runs only for the root command. Options left out read as null or false: a missing
        // language falls back to the system's, so es-MX gives "es" and fr-FR gives "en", a missing
        // quality stays null for the launcher to settle, and a missing scene matches no sample.
        play.SetAction(parsed => Launcher.Play(new LaunchOptions
        {
            Services = parsed.GetValue(services),
            Backend = parsed.GetValue(backend),
            Language = parsed.GetValue(language) ?? (CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "es" ? "es" : "en"),
            Quality = parsed.GetValue(quality) is { } level ? Enum.Parse<Quality>(level, ignoreCase: true) : null,
            Scene = SampleScenes.All.FirstOrDefault(sample => sample.Name == parsed.GetValue(scene)),
            Headset = parsed.GetValue(headset),
            Touch = parsed.GetValue(touch),
            Editor = parsed.GetValue(editor),
        }));
        return play;
    }

    private static Option<Uri?> Address(string name, string description)
    {
        return new(name) { Description = description, HelpName = "URL", CustomParser = Parse };

        Uri? Parse(ArgumentResult result)
        {
            // The order matters: IsSafe is asked only once there is an address to look at.
            if (!Uri.TryCreate(result.Tokens[0].Value, UriKind.Absolute, out var address) || !WebChannel.IsSafe(address))
                result.AddError($"{name} needs an https:// address; http:// will do for this machine only.");
            // A refused address is returned as well, but the error added above makes Run throw
            // before an action can read it.
            return address;
        }
    }

    /// <summary>
    /// The known values serve both as the check and as the help text, joined as in "low|high".
    /// </summary>
    private static Option<string?> Choice(string name, string description, params string[] known)
    {
        return new(name) { Description = description, HelpName = string.Join('|', known), CustomParser = Match };

        string? Match(ArgumentResult result)
        {
            var given = result.Tokens[0].Value;
            var match = Array.Find(known, each => each.Equals(given, StringComparison.OrdinalIgnoreCase));
            if (match is null)
                result.AddError($"{name} does not know '{given}'. It knows: {string.Join(", ", known)}.");
            // Returns the known spelling, not the typed one: "ES" becomes "es". The exact
            // comparison of scene names in PlayCommand relies on this.
            return match;
        }
    }
}
