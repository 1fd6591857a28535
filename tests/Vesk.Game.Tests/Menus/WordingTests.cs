/*
 * Checks the wording in two ways: one test scans the source code for term names and looks each up
 * in both languages, the other takes two players through the menus, the lobby and a game, looking
 * for label faults and missing terms. The scan reads the source tree from disk, so the sources
 * must still lie where they were compiled.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Vesk.Content;
using Vesk.Engine.Input;
using Vesk.Engine.Localization;
using Vesk.Game.Core;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Tests.Menus;

public sealed class WordingTests
{
    /// <summary>
    /// Wide letters strain the width of a label, and the tags would vanish from the text if a label
    /// took them for markup.
    /// </summary>
    private const string AwkwardName = "<b>WWWWWWWWWWWWWWWW<br>WWWWWWWWWWWWWWWWW";

    [Fact]
    public void Every_term_that_the_code_names_exists_in_both_languages()
    {
        // Only strings that begin with a known table name count as terms: "MainMenu/Back" adds
        // MainMenu to the alternatives.
        var tables = string.Join('|', Assets.Terms.Terms.Select(term => term.Split('/')[0]).Distinct());
        var code = string.Concat(
            Directory.EnumerateFiles(SourceFolder(), "*.cs", SearchOption.AllDirectories).Select(File.ReadAllText));
        // The first pattern finds full terms. The second finds bare keys handed to pop-ups and
        // notices, which need their table put in front.
        string[] terms =
        [
            .. Named($"\"((?:{tables})/\\w+)\""),
            .. Named(@"(?:PopUpType\.\w+, |Notices\.\w+\()""(\w+)""").Select(key => $"PopUpMessages/{key}"),
        ];

        // Guards the scan itself, since the check below would also pass on an empty list.
        Assert.Contains("PopUpMessages/SureCloseApp", terms);
        Assert.DoesNotContain(terms, term => Assets.Terms.Find(term, "en") is null || Assets.Terms.Find(term, "es") is null);

        IEnumerable<string> Named(string pattern) => Regex.Matches(code, pattern).Select(match => match.Groups[1].Value);
    }

    [Theory]
    [InlineData("en", 1920, 1080)]
    [InlineData("es", 960, 540)]
    public void No_screen_clips_a_label_or_lacks_a_term_whatever_the_names(string language, int width, int height)
    {
        using var room = new Classroom();
        var (host, guest) = (Arrive(AwkwardName), Arrive("Bruno"));

        Visit(host, "MainMenu/JoinByCode", "MainMenu/Back", "MainMenu/Search", "MainMenu/Back");
        Visit(host, "MainMenu/Offline", "Lobby/ChangeExercise", "Ejercicios/3", "MainMenu/Back", "MainMenu/Host");
        host.Game.Type(AwkwardName);
        Visit(host, "MainMenu/CreateLobby", "Lobby/Volume", "Close", "Lobby/ChangeExercise", "Close");
        guest.Do(() => VeskM.S.VeskPlayer.SetPlayerVRMode(PlayerVRMode.VR));
        guest.Do(() => VeskM.S.VeskPlayer.SetPlayerRol(PlayerRol.Spectator));
        Visit(guest, "MainMenu/Search", "MainMenu/Join", "Lobby/ImReady", "Role");
        // The lobby and its host both bear this name, so the guest sees it twice, tags included.
        Assert.Equal(2, guest.Game.VisibleTexts.Count(text => text == AwkwardName));

        room.Run(2);
        Visit(host, "Lobby/Start");
        room.Until(() => host.IsInGame && guest.IsInGame);
        room.Run(2);
        host.OpenOverlay();
        Visit(host, "Lobby/LeaveGame");
        Assert.DoesNotContain(
            host.App.Scenes.Roots.SelectMany(root => root.GetAllBelow<LocalizedText>(includeInactive: true)),
            text => text.Term.Length > 0 && Assets.Terms.Find(text.Term, language) is null);

        Player Arrive(string name)
        {
            var game = room.Services.StartGame(new() { Language = language });
            // Set before the first check, so that the login screen too is judged at this size.
            game.App.Stage.ScreenSize = new Vector2(width, height);
            Assert.Empty(game.LabelFaults());
            game.Type(room.Services.AddUser(name));
            game.Press(Key.Enter);
            room.Run(0.3);
            return new Player(room, game, name);
        }
    }

    private static void Visit(Player player, params string[] clicks)
    {
        // Checking before each click and once after the last covers every screen on the way: one
        // click means two checks.
        foreach (var click in clicks)
        {
            Assert.Empty(player.Game.LabelFaults());
            player.Choose(click);
        }
        Assert.Empty(player.Game.LabelFaults());
    }

    /// <summary>
    /// The compiler fills in this file's path when the argument is left out. Three levels up from
    /// Menus is the folder that holds both tests and src, so moving this file to another depth
    /// breaks the search.
    /// </summary>
    private static string SourceFolder([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath("../../../src", Path.GetDirectoryName(thisFile)!);
}
