using System.Net;
using Vesk.Engine.Localization;
using Vesk.Engine.UI;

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
        app.App.Provide(TermTable.FromTsv("Menu", "Key\ten\tes\r\nPlay\tPlay\tJugar\r\nHelp\tOne\\nTwo\t\r\n"));
        app.App.Scenes.Add(new SceneObject("Label").With(label, new LocalizedText("Menu/Play")));
        translator = Translator.Of(app.App);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void LabelsFollowTheLanguageAndGapsFallBackToEnglishThenToTheTerm()
    {
        Assert.Equal("Jugar", label.Text);
        Assert.Equal(("One\nTwo", "Menu/No"), (translator.Translate("Menu/Help"), translator.Translate("Menu/No")));

        translator.Language = "en";
        Assert.Equal("Play", label.Text);
    }

    [Fact]
    public void TheFirstLanguageIsAppliedOnceAfterTheFirstFramesSubscribersAreIn()
    {
        var applied = 0;
        app.App.FrameStarting += Subscribe;
        world.Step(3);
        Assert.Equal(1, applied);

        void Subscribe()
        {
            translator.Localized += () => applied++;
            app.App.FrameStarting -= Subscribe;
        }
    }

    [Theory]
    [InlineData(HttpStatusCode.OK, "Key,en,es\nMenu/Play,Go,\"¡Sí, \"\"ya\"\"!\"\n", "¡Sí, \"ya\"!")]
    [InlineData(HttpStatusCode.OK, "<html>Sign in</html>", "Jugar")]
    [InlineData(HttpStatusCode.OK, "Key,en,es\nMenu/Play,Go,Ya\nMenu/Help,a,b,c\n", "Jugar")]
    [InlineData(HttpStatusCode.NotFound, "", "Jugar")]
    public void AnImportChangesTextsOnlyIfAllOfItIsSound(HttpStatusCode status, string body, string shown)
    {
        app.App.Provide(new TermSpreadsheet(new Uri("https://school.test/terms.csv"), new Reply(status, body)));
        var import = app.Read(translator.ImportAsync);
        world.Until(() => import.IsCompleted);

        Assert.Equal((shown, shown == "Jugar"), (label.Text, app.HasLogged("could not be imported")));
        Assert.Equal(["Menu/Play", "Menu/Help"], translator.Terms);
    }

    private sealed class Reply(HttpStatusCode status, string body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation) =>
            Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) });
    }
}
