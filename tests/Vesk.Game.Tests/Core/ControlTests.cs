/*
 * Drives controls through simulated mouse, touch and keyboard input on a 960 by 540 screen, and
 * checks values and clicks. Entry builds a row whose button adds the row's name to clicks, so the
 * list tells which rows answered and in what order. Show adds content and steps the world once
 * before a test looks for controls in it; Send steps after each event, so that a press and its
 * release fall in different frames.
 */
using Vesk.Content;
using Vesk.Engine.Input;
using Vesk.Engine.UI;
using static Vesk.Content.Interface.Widgets;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Game.Tests.Core;

public sealed class ControlTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestApp app;
    private readonly List<string> clicks = [];

    public ControlTests()
    {
        app = world.Add();
        app.App.Stage.ScreenSize = new Vector2(960, 540);
        Assets.ProvideTo(app.App);
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ControlsAnswerOnTheScreenInTheWorldAndToTheCrosshair(bool inWorld, bool cursorLocked)
    {
        var card = Card(
            Selector("Role", out var roles),
            CheckBox(out var toggle, "Global/VR"),
            SliderBar(out var slider, min: 35, max: 42, value: 36, step: 0.1f),
            ScrollList(Enumerable.Range(0, 12).Select(row => Entry($"Row {row}"))).Tall(150));
        roles.Terms = ["Global/Assistant", "Global/Nurse"];
        var flatPanel = new SceneObject("Panel") { LocalScale = new Vector3(1, 1, 0) }.At(0.2f, 0, 1.5f).Turned(0, 160, 0);
        Show(inWorld ? flatPanel.With(WorldCanvas(500, 0.8f, card)) : ScreenCanvas(card));
        Show(new SceneObject("Eye").With(new Camera(), new MouseLook()));
        // A locked cursor leaves the crosshair as the pointer, and MouseLook has to turn the
        // camera to aim it.
        app.App.Input.CursorLocked = cursorLocked;

        app.Choose("Role", "Global/Nurse");
        app.ClickOn("VR headset");
        app.DragSlider("Slider", 38.7f);
        app.ClickOn("Global/Accept", within: "Row 10");

        Assert.Equal((1, true, 38.7f), (roles.Dropdown.Value, toggle.Value, slider.Value));
        Assert.Equal(["Row 10"], clicks);
        Assert.Empty(app.LabelFaults());
    }

    [Theory]
    [InlineData("Ana", 1)]
    [InlineData("Luis", 0)]
    public void AClickSurvivesItsRowBeingRebuiltButNeverLandsOnAnotherRow(string rebuiltAs, int expected)
    {
        Show(ScreenCanvas(Column(Entry("Ana").As(out var row)).As(out var list)));
        app.PointAt(app.FindControl<Button>("OK"));
        Send(new MouseButtonChanged(MouseButton.Left, Down: true));
        // The pressed row is destroyed before the release. A rebuilt row of the same name takes
        // over the click, so Ana gives 1; under the name Luis it gives 0.
        app.Do(row.Destroy);
        app.Do(() => list.With(Entry(rebuiltAs)));
        world.Step();
        Send(new MouseButtonChanged(MouseButton.Left, Down: false));

        Assert.Equal(expected, clicks.Count);
    }

    [Fact]
    public void AFingerTapsARowButDraggingItScrollsInstead()
    {
        Show(ScreenCanvas(ScrollList(Enumerable.Range(0, 30).Select(row => Entry($"Row {row}"))).Its(out ScrollView view)));
        // Rect is in canvas units and touches are in screen pixels, hence the factor 0.75.
        var at = Element.Of(app.FindControl<Button>("OK", within: "Row 5").Object).Rect.Centre * 0.75f;

        Send(new TouchChanged(1, at, Down: true), new TouchChanged(1, at, Down: false));
        // The second finger also starts on Row 5, but moves to 200 and on to 50 before it lifts,
        // so it scrolls and adds no click.
        Send(new TouchChanged(2, at, Down: true), new TouchChanged(2, at with { Y = 200 }, Down: true));
        Send(new TouchChanged(2, at with { Y = 50 }, Down: true), new TouchChanged(2, at with { Y = 50 }, Down: false));

        Assert.Equal(["Row 5"], clicks);
        Assert.InRange(view.Position, 0.5f, 0.95f);
    }

    [Fact]
    public void AFormIsFilledInByKeyboardAlone()
    {
        Show(ScreenCanvas(Card(
            TextField(out var first, "Global/Host", maxLength: 8),
            Entry("Disabled").With(new CanvasGroup { Interactable = false }),
            TextField(out var second, "Global/Client", onSubmit: () => clicks.Add("Submitted")),
            Entry("Last"))));

        app.Press(Key.Tab);
        app.Type("Iñaki🙂");
        // Backspace removes the emoji whole, although it takes two chars, and leaves Iñaki.
        // Cutting the last letter and pasting it at the start gives iIñak.
        app.Press(Key.Backspace);
        app.Press(Key.LeftShift, Key.Left);
        app.Press(Key.LeftControl, Key.X);
        app.Press(Key.Home);
        app.Press(Key.LeftControl, Key.V);
        // The paste loses its line break, and only three of its six digits fit: iIñak has 5 of 8
        // characters, which gives i123Iñak with the caret after the first i.
        app.App.Input.Clipboard.Text = "1\r\n23456";
        app.Press(Key.LeftControl, Key.V);
        // The disabled row's button is skipped, so the focus goes on to the second field.
        app.Press(Key.Tab);
        app.Type("<b>");
        app.Press(Key.Enter);
        app.Press(Key.Tab);
        app.Press(Key.Enter);

        Assert.Equal(("i123Iñak", "<b>", false), (first.Value, second.Display.Text, app.App.Input.IsTyping));
        Assert.Equal(["Submitted", "Last"], clicks);
    }

    [Fact]
    public void ValuesSetQuietlyAreLimitedAndRaiseNothing()
    {
        Show(ScreenCanvas(SliderBar(out var slider, min: 0, max: 10, value: 2, step: 1, value => clicks.Add($"{value}"))));
        slider.SetWithoutNotify(99);
        app.Do(() => slider.Value = float.NaN);
        // With a step of 1, 3.4 becomes 3. It is the only one of the three changes that reaches
        // the callback.
        app.Do(() => slider.Value = 3.4f);

        Assert.Equal(["3"], clicks);
    }

    private SceneObject Entry(string name) => Strip(Spacer(), PrimaryButton("Global/Accept", () => clicks.Add(name))).Named(name);

    private void Show(SceneObject built)
    {
        app.App.Scenes.Add(built);
        world.Step();
    }

    private void Send(params InputEvent[] events)
    {
        foreach (var each in events)
        {
            app.App.Input.Send(each);
            world.Step();
        }
    }

    private sealed class MouseLook : Component
    {
        protected override void OnFrame() =>
            Object.LocalEulerAngles += new Vector3(-App.Input.MouseAxes.Y, App.Input.MouseAxes.X, 0) * 2;
    }
}
