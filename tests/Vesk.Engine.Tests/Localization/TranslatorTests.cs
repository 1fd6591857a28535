/*
 * Tests translated texts, from the shipped term table to a spreadsheet imported over it. The
 * constructor sets up a Spanish application with two terms and one label, which most checks read
 * to see the language in force. Imports go through a message handler that answers in place of the
 * network, and their outcome is judged by the label, the log and the list of terms.
 */
using System.Net;
using System.Text;
using Vesk.Engine.Localization;
using Vesk.Engine.UI;
using static System.Net.HttpStatusCode;

namespace Vesk.Engine.Tests.Localization;

public sealed class TranslatorTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestApp app;
    private readonly Translator translator;
    private readonly Label label = new();

    public TranslatorTests()
    {
        app = world.Add(new ApplicationOptions { Language = "es" });
        // Help has no Spanish text, which makes it the gap that falls back to English. Its English
        // cell holds a backslash and an n, which the translator gives back as a line break.
        app.App.Provide(TermTable.FromTsv("Menu", "Key\ten\tes\r\nPlay\tPlay\tJugar\r\nHelp\tOne\\nTwo\t\r\n"));
        app.App.Scenes.Add(new SceneObject("Label").With(label, new LocalizedText("Menu/Play")));
        translator = Translator.Of(app.App);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void LabelsFollowTheLanguageAndGapsFallBackToEnglishThenToTheTerm()
    {
        Assert.Equal("Jugar", label.Text);
        // A term that is in no table comes back as its own name.
        Assert.Equal(("One\nTwo", "Menu/No"), (translator.Translate("Menu/Help"), translator.Translate("Menu/No")));

        // The label must change at once, as no frame is run before the next check.
        translator.Language = "en";
        Assert.Equal("Play", label.Text);
    }

    [Fact]
    public void TheFirstLanguageIsAppliedOnceAfterTheFirstFramesSubscribersAreIn()
    {
        var applied = 0;
        // Subscribes within the first frame, as a component that starts then would, and still has
        // to hear of the first language. It removes itself, so the later steps add no second
        // listener that would spoil the count.
        app.App.FrameStarting += Subscribe;
        world.Step(3);
        Assert.Equal(1, applied);

        void Subscribe()
        {
            translator.Localized += () => applied++;
            app.App.FrameStarting -= Subscribe;
        }
    }

    private const string Applied = "Info: The terms from school.test change ";
    private const string Unchanged = "Warning: The terms from school.test change nothing: ";
    private const string Refused = "Warning: The terms could not be imported from school.test: ";

    /// <summary>
    /// A count of 2 texts means that both the English and the Spanish text of Play changed. Cells
    /// with nothing visible, such as blanks, line breaks or empty tags, leave the shipped text and
    /// lower the count to 1. Unknown keys are still added as terms, but the log names no more than
    /// five of them: seven give five names and '2 more'. A refused sheet changes nothing, even
    /// where its earlier rows are good, as with Menu/Help's extra cells.
    /// </summary>
    [Theory]
    [InlineData(OK, "Key,en,es\nMenu/Play,Go,\"¡Sí, \"\"ya\"\"!\"\n", "¡Sí, \"ya\"!", Applied + "2 texts.")]
    [InlineData(OK, "\uFEFFKey,en,es\r\nMenu/Play,Go,Ya\r\n", "Ya", Applied + "2 texts.")]
    [InlineData(OK, "Key,en,es\nMenu/Play,Go,   \n", "Jugar", Applied + "1 text.")]
    [InlineData(OK, "Key,en,es\nMenu/Play,Go,\"\r\n\"\n", "Jugar", Applied + "1 text.")]
    [InlineData(OK, "Key,en,es\nMenu/Play,Go,<b></b>\n", "Jugar", Applied + "1 text.")]
    [InlineData(OK, "Key,en,es\nMenu/Play,Go,Ya\nMenu/Plays,Go,Ya\n", "Ya",
        Applied + "2 texts; 1 of its keys matches none of the shipped ones: 'Menu/Plays'.", "Menu/Plays")]
    [InlineData(OK, "Key,en,es\nMenu/Play,Go,Ya\nA/1,x,\nA/2 ,x,\nA/3,x,\nA/4,x,\n\"A/\n5\",x,\nA/6,x,\nA/7,x,\n", "Ya",
        Applied + "2 texts; 7 of its keys match none of the shipped ones: 'A/1', 'A/2 ', 'A/3', 'A/4', 'A/\\n5' and 2 more.",
        "A/1,A/2 ,A/3,A/4,A/\n5,A/6,A/7")]
    [InlineData(OK, "Key,EN,ES\nMenu/Play,Go,Ya\n", "Jugar",
        Unchanged + "its language codes (EN, ES) match none of the shipped ones (en, es).")]
    [InlineData(OK, "Key,en,es\nPlay,Go,Ya\n", "Jugar",
        Unchanged + "none of its keys matches a shipped one; they are written Table/Key, such as Menu/Play.", "Play")]
    [InlineData(OK, "Key,en,es\nMenu/Play,Play,Jugar\nMenu/Help,, \n", "Jugar",
        Unchanged + "its texts for the shipped keys and languages are the same as the shipped ones.")]
    [InlineData(OK, "<html>Sign in</html>", "Jugar", Refused + "The first row must be 'Key' followed by the language codes.")]
    [InlineData(OK, "Key;en;es\nMenu/Play;Go;Ya\n", "Jugar",
        Refused + "The cells must be separated by commas, and this sheet separates them with semicolons.")]
    [InlineData(OK, "\"Key\";\"en\";\"es\"\n\"Menu/Play\";\"Go\";\"Ya\"\n", "Jugar",
        Refused + "The cells must be separated by commas")]
    [InlineData(OK, "Key,en,es\nMenu/Play,Go,Sí\n", "Jugar",
        Refused + "The sheet is not in UTF-8, and should be saved as UTF-8.", "", "iso-8859-1")]
    [InlineData(OK, "Key,en,es\nMenu/Play,Go,Ya\n", "Jugar",
        Refused + "The sheet is not in UTF-8, and should be saved as UTF-8.", "", "utf-16")]
    [InlineData(OK, "Key,en,es\nMenu/Play,Go,Ya\nMenu/Help,a,b,c\n", "Jugar", Refused + "The row of 'Menu/Help' has more cells")]
    [InlineData(NotFound, "", "Jugar", Refused)]
    public void AnImportChangesTextsOnlyIfAllOfItIsSound(
        HttpStatusCode status, string body, string shown, string logged, string added = "", string charset = "utf-8")
    {
        app.App.Provide(new TermSpreadsheet(new Uri("https://school.test/terms.csv"), new Reply(status, body, charset)));
        var import = app.Read(translator.ImportAsync);
        // The import needs the application's frames to finish, so the world is stepped until it
        // has.
        world.Until(() => import.IsCompleted);

        Assert.Equal(shown, label.Text);
        // Exactly one entry may mention the host. The expected text may be just a part of it,
        // which lets some rows leave out the end of a message.
        Assert.Contains(logged, Assert.Single(app.Log, entry => entry.Message.Contains("school.test")).ToString());
        // Shipped terms come first, in their order, then the added ones. An empty list adds none,
        // because empty entries are removed.
        Assert.Equal(["Menu/Play", "Menu/Help", .. added.Split(',', StringSplitOptions.RemoveEmptyEntries)], translator.Terms);
    }

    /// <summary>Sends the body in the character set that it declares.</summary>
    private sealed class Reply(HttpStatusCode status, string body, string charset) : HttpMessageHandler
    {
        /// <summary>
        /// The encoding sets both the bytes and the declared charset. It writes no byte order mark,
        /// so the row that tests one has it in its body.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation) =>
            Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body, Encoding.GetEncoding(charset)) });
    }
}
