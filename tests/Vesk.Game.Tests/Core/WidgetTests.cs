/*
 * Checks the game's widgets in a bare application that has only been given the assets. Show puts
 * widgets into a card on a screen canvas and steps the world once, so that they are running before
 * a test acts on them. Actions then go through app.Do or simulated input, and results are read
 * mostly from the components caught while the widgets were built.
 */
using Vesk.Content;
using Vesk.Content.Interface;
using Vesk.Engine.Localization;
using Vesk.Engine.UI;
using Vesk.Game.Core.Colors;
using Vesk.Game.Core.Localization;
using Vesk.Game.Core.Widgets;
using static Vesk.Content.Interface.Widgets;

namespace Vesk.Game.Tests.Core;

public sealed class WidgetTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestApp app;

    public WidgetTests()
    {
        app = world.Add();
        Assets.ProvideTo(app.App);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void EditingThePaletteRecoloursWhatIsAliveInThatApplication()
    {
        Show(PrimaryButton("Global/Accept").Its(out Button button), Glyph(Icons.Check, Tone.Primary).Its(out Icon icon));
        Show(Glyph(Icons.Check, Tone.Primary).Its(out Icon gone));
        app.Do(gone.Object.Destroy);
        world.Step();

        var palette = app.App.Require<ColorPalette>();
        palette.colors[(int)Tone.Primary] = Color.Red;
        app.Do(palette.UpdateColor);

        var teal = Theme.ColorOf(Tone.Primary);
        // Icon and button take the red, but the button's disabled colour and the destroyed icon
        // keep the theme's teal.
        Assert.Equal([Color.Red, Color.Red, teal, teal], [icon.Color, button.Colors.Normal, button.Colors.Disabled, gone.Color]);
    }

    [Fact]
    public void APanelWaitsGrowsFadesInAndIsSwitchedOffOnceHidden()
    {
        var (group, animator) = (new CanvasGroup(), new AnimateOnEnable { onEnableDelay = 0.5f, setInactiveOnHide = true });
        Show(Card().With(group, animator).As(out var panel));
        world.Run(0.4);
        // At 0.4 s the delay of 0.5 s is not over, so the panel is still at its starting scale and
        // unseen.
        Assert.Equal((new Vector3(0.6f, 1, 0), 0), (panel.LocalScale, group.Alpha));

        world.Until(() => panel.LocalScale.X == 1);
        Assert.InRange(group.Alpha, 0.5f, 0.99f);

        app.Do(animator.Hide);
        world.Step(5);
        // Show overtakes the Hide of 5 steps ago: the panel must come back fully and not be
        // switched off by it.
        app.Do(animator.Show);
        world.Until(() => group.Alpha == 1);
        app.Do(animator.Hide);
        world.Until(() => !panel.Active);
        Assert.Equal(0, group.Alpha);
    }

    [Fact]
    public void AutoLocalizationHidesWhatHasNoTextAndTakesItsElementsIdFromTheSecondEnabling()
    {
        var text = Body().Its(out LocalizedText bound);
        var auto = new AutoLocalization { autoId = true, id = 900, idTextOffset = 1 };
        // The first binding has no target and must be tolerated. The second looks for its text by
        // id; 900 leads to none, which hides the body.
        auto.localizedTexts = [new(null, "Global", "VR"), new(bound, "Interacciones", "int", useId: true)];
        Show(Card(text).With(auto, new IdElement { id = 5 }).As(out var card));
        Assert.False(text.Active);

        app.Do(() => card.Active = false);
        // The second enabling takes id 5 from IdElement; with the offset of 1 the term becomes
        // int6.
        app.Do(() => card.Active = true);
        Assert.True(app.Shows("Interacciones/int6"));
    }

    [Fact]
    public void TheSearchAreaOffersARefreshUntilThereIsSomethingToSearchFor()
    {
        var searches = 0;
        Show(SearchArea(out var area, "Global/Host"));
        area.onSearch.Bind(() => searches++);

        // Blanks do not count as a search term, so the button still says Refresh; clicking it
        // raises onSearch all the same.
        app.TypeInto("Global/Host", "  ");
        app.ClickOn("Refresh");
        app.TypeInto("Global/Host", "ward");
        app.ClickOn("Search");
        Assert.Equal((2, false), (searches, area.refreshButton.Active));
    }

    [Fact]
    public void AFormSliderKeepsItsValueWhenTheFieldHoldsNoNumber()
    {
        var form = new FormSlider();
        Show(SliderBar(out form.slider, 0, 10, 4).With(form), TextField(out form.sliderValueInputField, "Global/Host"));

        app.Do(() => form.SetSliderValue("seven"));
        // The input that is no number is overwritten with the 4 that the slider kept.
        Assert.Equal((4, "4"), (form.slider.Value, form.sliderValueInputField.Value));
        app.Do(() => form.SetSliderValue("7"));
        Assert.Equal((7, "7"), (form.slider.Value, form.sliderValueInputField.Value));
    }

    private void Show(params SceneObject[] widgets)
    {
        app.App.Scenes.Add(ScreenCanvas(Card(widgets)));
        world.Step();
    }
}
