/*
 * Checks the life of pop-ups in a started game: which one closes, what a confirmation runs, and
 * who gets the keys and the cursor. The constructor opens an otherwise empty scene with the pop-up
 * canvas and a camera. Show goes through the game's own pop-up manager. Shown counts the panels in
 * the scene and confirmed counts runs of the confirmation action, so the two together tell how a
 * pop-up ended.
 */
using Vesk.Content;
using Vesk.Content.Interface;
using Vesk.Engine.Input;
using Vesk.Engine.Localization;
using Vesk.Engine.UI;
using Vesk.Game.Core;
using Vesk.Game.Core.PopUps;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Game.Core.PopUps.VeskPopUpManager;

namespace Vesk.Game.Tests.Core;

public sealed class PopUpTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestServices services;
    private readonly TestApp app;
    private int confirmed;

    public PopUpTests()
    {
        services = new TestServices(world);
        app = services.StartGame();
        app.App.Scenes.Open(new SceneDefinition(
            "Empty", () => new SceneObject("Empty").With(PopUps.ParentCanvas(), new SceneObject("Eye").With(new Camera()))));
    }

    private int Shown => app.App.Scenes.FindAll<PopUpPanel>().Count;

    public void Dispose()
    {
        world.Dispose();
        services.Dispose();
    }

    [Fact]
    public void EveryMessageFitsInBothLanguages()
    {
        foreach (var term in Assets.Terms.Terms.Where(term => term.StartsWith("PopUpMessages/")))
        {
            Show(PopUpType.Confirmation, term.Split('/')[1]);
            foreach (var language in new[] { "es", "en" })
            {
                // The language changes while the pop-up is open, so its text has to follow without
                // being shown again.
                Translator.Of(app.App).Language = language;
                Assert.Contains(Assets.Terms.Find(term, language), app.VisibleTexts);
                Assert.Empty(app.LabelFaults());
            }
            // Escape closes the pop-up without confirming, so none is left open and confirmed
            // stays 0.
            app.Press(Key.Escape);
        }
        Assert.Equal((0, 0), (Shown, confirmed));
    }

    [Fact]
    public void AnOlderPopUpCanStillBeClosedOnceTheNewerHasGone()
    {
        Show(PopUpType.Error, "LoginFailed");
        Show(PopUpType.FeedBack, "PuntuationsSended");

        app.ClickOn("OK");
        Assert.True(Shown == 1 && app.Shows("PopUpMessages/LoginFailed"));
        app.ClickOn("OK");
        Assert.Equal(0, Shown);
    }

    [Fact]
    public void WhileThereIsANewerPopUpAnOlderOnesButtonClosesTheNewer()
    {
        Show(PopUpType.Confirmation, "SureLeaveLobby");
        var older = app.App.Scenes.FindFirst<ConfirmationPanelController>()!;
        Show(PopUpType.Error, "LoginFailed");

        // The older panel's handler is called directly. It closes the newer error panel, and the
        // older one stays until Cancel is clicked.
        app.Do(older.CancelConfirmation);
        world.Step();
        Assert.True(Shown == 1 && app.Shows("PopUpMessages/SureLeaveLobby"));
        app.ClickOn("Cancel");
        Assert.Equal((0, 0), (Shown, confirmed));
    }

    [Fact]
    public void AConfirmationNeedsAnActionAndRunsItOnce()
    {
        app.Do(() => VeskM.S.VeskPopUp.ShowPopUpPanel(PopUpType.Confirmation, "SureCloseApp"));
        Assert.True(Shown == 0 && app.HasLogged("A confirmation panel needs a onConfirmation Action"));

        Show(PopUpType.Confirmation, "SureCloseApp");
        // The first Enter confirms. The panel stays in the scene, and the second Enter, the click
        // and Escape neither run the action again nor close it.
        app.Press(Key.Enter);
        app.Press(Key.Enter);
        app.ClickOn("Confirm");
        app.Press(Key.Escape);
        Assert.Equal((1, 1), (Shown, confirmed));
    }

    [Fact]
    public void APopUpTakesTheKeysAndTheCursorAndGivesThemBack()
    {
        app.App.Scenes.Add(ScreenCanvas(TextField(out var field, "Global/Host", () => Show(PopUpType.Error, "FillAllFields"))));
        app.TypeInto("Global/Host", "Ana");
        app.App.Input.CursorLocked = true;
        app.Press(Key.Enter);

        // The pop-up shuts off the field: what is typed does not arrive, and a click on it throws.
        app.Type("lost");
        Assert.Equal((1, false), (Shown, app.App.Input.CursorLocked));
        Assert.Throws<InvalidOperationException>(() => app.ClickOn(field));

        app.Press(Key.Enter);
        Assert.Equal((0, true, true, "Ana"), (Shown, app.App.Input.CursorLocked, field.HasFocus, field.Value));
    }

    [Fact]
    public void AHandAnswersAPopUpInTheWorld()
    {
        var hand = app.App.Scenes.Add(new SceneObject("Hand").At(0.2f, -0.3f, 0).With(new Hand())).Require<Hand>();
        app.App.Input.CursorLocked = true;
        Show(PopUpType.Confirmation, "SureLeaveLobby");
        world.Run(0.5);

        var button = Element.Of(app.FindControl<Button>("Confirm").Object);
        // The hand is turned so that its ray meets the centre of the button, converted from canvas
        // to world coordinates.
        hand.Object.LookAt(button.Canvas!.ToWorld(button.Rect.Centre));
        app.Press(Key.F);
        Assert.Equal((1, true), (confirmed, app.App.Input.CursorLocked));
    }

    /// <summary>
    /// An action goes along only with a confirmation, which is refused without one.
    /// </summary>
    private void Show(PopUpType type, string key) =>
        app.Do(() => VeskM.S.VeskPopUp.ShowPopUpPanel(type, key, type == PopUpType.Confirmation ? () => confirmed++ : null));

    private sealed class Hand : InputModule
    {
        private Pointer? pointer;

        /// <summary>
        /// The pointer is made on the first call, because App is needed to build it. Holding F
        /// counts as pressing.
        /// </summary>
        protected override void Process() => (pointer ??= new Pointer(App) { Accepts = _ => false })
            .Point(new Ray(Object.Position, Object.Forward), App.Input.Keys.IsHeld(Key.F));
    }
}
