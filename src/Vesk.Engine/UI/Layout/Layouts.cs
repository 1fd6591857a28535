namespace Vesk.Engine.UI;

/// <summary>Lets a layout be written nested as it appears. Each step returns the object it was given.</summary>
public static class Layouts
{
    /// <summary>Side by side, centred on one line.</summary>
    public static SceneObject Row(params IEnumerable<SceneObject> children) =>
        new SceneObject("Row").With(new Element { Flow = Flow.Row, Align = Align.Centre }).With(children);

    /// <summary>One under another, each as wide as the column.</summary>
    public static SceneObject Column(params IEnumerable<SceneObject> children) =>
        new SceneObject("Column").With(new Element { Flow = Flow.Column }).With(children);

    /// <summary>On top of each other, each as large as the stack.</summary>
    public static SceneObject Stack(params IEnumerable<SceneObject> children) =>
        new SceneObject("Stack").With(new Element()).With(children);

    /// <summary>Takes up the room left in a row or column.</summary>
    public static SceneObject Spacer() => new SceneObject("Spacer").Growing();

    extension(SceneObject target)
    {
        public SceneObject Sized(float width, float height) => target.Wide(width).Tall(height);

        public SceneObject Wide(float? width) => target.Laid(element => element.Width = width);

        public SceneObject Tall(float? height) => target.Laid(element => element.Height = height);

        public SceneObject AtLeast(float width = 0, float height = 0) =>
            target.Laid(element => element.MinSize = new Vector2(width, height));

        public SceneObject AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
            target.Laid(element => element.MaxSize = new Vector2(width, height));

        public SceneObject Growing(float share = 1) => target.Laid(element => element.Grow = share);

        public SceneObject Padded(float all) => target.Padded(all, all);

        public SceneObject Padded(float sides, float topAndBottom) => target.Padded(sides, topAndBottom, sides, topAndBottom);

        public SceneObject Padded(float left, float top, float right, float bottom) =>
            target.Laid(element => element.Padding = new Insets(left, top, right, bottom));

        public SceneObject Spaced(float gap) => target.Laid(element => element.Gap = gap);

        public SceneObject Aligned(Align across) => target.Laid(element => element.Align = across);

        public SceneObject Justified(Align along) => target.Laid(element => element.Justify = along);

        /// <summary>Pinned to a point of the parent, (0, 0) being its top left corner and (1, 1) its bottom right.</summary>
        public SceneObject Anchored(float x, float y, float offsetX = 0, float offsetY = 0) =>
            target.Laid(element => (element.Anchor, element.Offset) = (new Vector2(x, y), new Vector2(offsetX, offsetY)));

        /// <summary>Over the whole parent, its padding included, and outside its flow.</summary>
        public SceneObject Covering() => target.Laid(element => (element.Anchor, element.Span) = (Vector2.Zero, Vector2.One));

        private SceneObject Laid(Action<Element> change)
        {
            change(Element.Of(target));
            return target;
        }
    }
}
