/*
 * Checks layout, text fitting, markup, painting and allocation of canvases. Tests build a tree
 * with the layout helpers, and Show puts a world canvas on its root, adds it to the scene and
 * returns that canvas. Rectangles are then read through Element and pixels through Paint, whose
 * Version stays the same while nothing changes.
 */
using Vesk.Engine.UI;
using static Vesk.Engine.UI.Layouts;

namespace Vesk.Engine.Tests.UI;

public sealed class CanvasTests : IDisposable
{
    private const string Sentence = "Check the patient's identity before you begin";

    private readonly TestWorld world = new();
    private readonly TestApp app;

    public CanvasTests() => app = world.Add();

    public void Dispose() => world.Dispose();

    [Fact]
    public void RowsShareTheirWidthAndFollowTheirChildren()
    {
        Show(Row(Stack().Sized(50, 20).As(out var first), Spacer().As(out var one), Stack().Growing(2).As(out var two))
            .Sized(400, 60).Padded(10).Spaced(15));
        // Of 400 units, 20 go to padding, 30 to two gaps and 50 to the fixed stack; the remaining
        // 300 are split 1 to 2. Children are centred in height, so one of height 20 starts at 20
        // and an empty one at 30.
        Assert.Equal([new(10, 20, 50, 20), new(75, 30, 100, 0), new(190, 30, 200, 0)], RectsOf(first, one, two));

        app.Do(() => first.SiblingIndex = 2);
        // The fixed stack now comes last, at 10 + 100 + 15 + 200 + 15 = 340.
        Assert.Equal(340, Element.Of(first).Rect.X);

        app.Do(() => one.Active = false);
        // An inactive child loses both its share and its gap: 380 - 15 - 50 = 315.
        Assert.Equal(315, Element.Of(two).Rect.Width);
    }

    [Theory]
    [InlineData(Overflow.Wrap, null, 3, false)]
    [InlineData(Overflow.Wrap, 24f, 1, true)]
    [InlineData(Overflow.Ellipsis, null, 2, false)]
    [InlineData(Overflow.Shrink, null, 2, false)]
    [InlineData(Overflow.Shrink, 12f, 1, true)]
    public void LongTextWrapsEndsOrShrinksAndKnowsWhenItIsClipped(Overflow overflow, float? height, int lines, bool clipped)
    {
        var label = new Label { Text = Sentence, Overflow = overflow, MaxLines = 2 };
        var canvas = Show(Column(Stack().Tall(height).With(label)).Wide(170));

        // The canvas is as tall as its text, so its height over 23.4 per line gives the line
        // count. MaxLines of 2 does not hold back Wrap, which takes 3 lines.
        Assert.Equal((lines, clipped), ((int)MathF.Round(canvas.Size.Y / 23.4f), label.IsClipped));
        Assert.Equal(clipped, app.LabelFaults().Count > 0);
    }

    [Fact]
    public void OnlyMarkupIsReadForTags()
    {
        Assert.Equal("a\nb < 5 <i>", new Label { Markup = "<b>a</b><br><color=#FF0000>b</color> < 5 <i>" }.Text);
        Assert.Equal("<b>Ana</b>", new Label { Text = "<b>Ana</b>" }.Text);
    }

    [Fact]
    public void RepaintingOnlyWhatChangedGivesTheSamePicture()
    {
        var image = new Image { Radius = 8, Elevation = 4 };
        var changed = new Image { Radius = 8, Elevation = 4, Color = Color.Red };
        // The second sign is red from the start, so its first painting is the yardstick for the
        // repainted one.
        var (canvas, fresh) = (Show(Sign(image)), Show(Sign(changed)));
        var version = canvas.Paint()!.Version;
        world.Step(3);
        Assert.Equal(version, canvas.Paint()!.Version);

        image.Color = Color.Red;
        Assert.Equal(fresh.Paint()!.Pixels, canvas.Paint()!.Pixels);

        static SceneObject Sign(Image image) =>
            Column(Stack().Tall(30).With(image), Stack().With(new Label { Text = Sentence })).Wide(200).Padded(20);
    }

    [Fact]
    public void CanvasesThatDoNotChangeAllocateNothing()
    {
        app.App.Scenes.Add(new SceneObject("Camera").At(0, 0, 2).Turned(0, 180, 0).With(new Camera()));
        var canvas = Show(Stack(Stack().With(new Label { Text = Sentence })).Sized(900, 900).With(new Image(), new Button()));
        app.PointAt(canvas.Object.Require<Button>());
        // The first 20 frames get one-time allocations out of the way, so that only the steady
        // state is measured.
        Frames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Frames()
        {
            for (var frame = 0; frame < 20; frame++)
            {
                world.Step();
                canvas.Paint();
            }
        }
    }

    private static Rect[] RectsOf(params SceneObject[] objects) => Array.ConvertAll(objects, each => Element.Of(each).Rect);

    private Canvas Show(SceneObject root) => app.App.Scenes.Add(root.With(new Canvas { InWorld = true })).Require<Canvas>();
}
