using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Vesk.Samples;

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
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static RootCommand PlayCommand()
    {
        var language = Choice("--language", "Default: the system's language, else English.", "es", "en");
        var quality = Choice("--quality", "Default: low on a software renderer, else high.", "low", "high");
        var scene = Choice("--scene", "Open a sample scene.", [.. SampleScenes.All.Select(sample => sample.Name)]);
        var headset = new Option<bool>("--headset") { Description = "Run with the simulated headset active." };
        var touch = new Option<bool>("--touch") { Description = "Behave as a mobile device; the mouse acts as a finger." };
        var editor = new Option<bool>("--editor") { Description = "Set the editor flag, and with it the editor switches." };

        var play = new RootCommand("Vesk: practise clinical procedures together in a shared hospital room.")
        {
            language, quality, scene, headset, touch, editor,
        };
        play.SetAction(parsed => Launcher.Play(new LaunchOptions
        {
            Language = parsed.GetValue(language) ?? (CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "es" ? "es" : "en"),
            Quality = parsed.GetValue(quality) is { } level ? Enum.Parse<Quality>(level, ignoreCase: true) : null,
            Scene = SampleScenes.All.FirstOrDefault(sample => sample.Name == parsed.GetValue(scene)),
            Headset = parsed.GetValue(headset),
            Touch = parsed.GetValue(touch),
            Editor = parsed.GetValue(editor),
        }));
        return play;
    }

    private static Option<string?> Choice(string name, string description, params string[] known)
    {
        return new(name) { Description = description, HelpName = string.Join('|', known), CustomParser = Match };

        string? Match(ArgumentResult result)
        {
            var given = result.Tokens[0].Value;
            var match = Array.Find(known, each => each.Equals(given, StringComparison.OrdinalIgnoreCase));
            if (match is null)
                result.AddError($"{name} does not know '{given}'. It knows: {string.Join(", ", known)}.");
            return match;
        }
    }
}
