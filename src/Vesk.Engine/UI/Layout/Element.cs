namespace Vesk.Engine.UI;

public enum Flow
{
    /// <summary>The children lie on top of each other, the last on top.</summary>
    Stack,
    Row,
    Column,
}

public enum Align
{
    Stretch,
    Start,
    Centre,
    End,
}

public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Size => new(Left + Right, Top + Bottom);

    public Rect Within(Rect outer) => Rect.Between(outer.Min + new Vector2(Left, Top), outer.Max - new Vector2(Right, Bottom));
}

/// <summary>The box that an object takes up on its canvas, and the way it places its children. Sizes are canvas units.</summary>
public sealed partial class Element : Component
{
    public Flow Flow { get; set => Change(ref field, value); }

    /// <summary>Without one the element is as wide as its content, or as its parent stretches it.</summary>
    public float? Width { get; set => Change(ref field, value); }

    public float? Height { get; set => Change(ref field, value); }

    public Vector2 MinSize { get; set => Change(ref field, value); }

    public Vector2 MaxSize { get; set => Change(ref field, value); } = Vector2.PositiveInfinity;

    /// <summary>This element's share of the room that its row or column has left over, or lacks.</summary>
    public float Grow { get; set => Change(ref field, value); }

    public Insets Padding { get; set => Change(ref field, value); }

    public float Gap { get; set => Change(ref field, value); }

    /// <summary>Where the children lie across the flow; in a stack, both ways.</summary>
    public Align Align { get; set => Change(ref field, value); }

    /// <summary>Where the children lie along the flow when none of them grows.</summary>
    public Align Justify { get; set => Change(ref field, value); }

    /// <summary>Takes the element out of the flow and pins it to its parent: (0, 0) top left, (1, 1) bottom right.</summary>
    public Vector2? Anchor { get; set => Change(ref field, value); }

    /// <summary>Moves an anchored element from its anchor.</summary>
    public Vector2 Offset { get; set => Change(ref field, value); }

    /// <summary>The size of an anchored element as a fraction of its parent's, on each axis where it is above 0.</summary>
    public Vector2 Span { get; set => Change(ref field, value); }

    /// <summary>Where the element lies on its canvas, before any scaling.</summary>
    public Rect Rect
    {
        get
        {
            Canvas?.LayOut();
            return Placed;
        }
    }

    public Canvas? Canvas => Object?.GetAbove<Canvas>();

    /// <summary>The element above this one on the same canvas.</summary>
    public Element? Parent => Object.Get<Canvas>() is null ? Object.Parent?.Get<Element>() : null;

    internal Rect Placed { get; private set; }

    /// <summary>The active children, as of the last layout.</summary>
    internal List<Element> Children { get; } = [];

    /// <summary>Scales about the element's centre. The scale of a canvas's own object sizes it in the world instead.</summary>
    internal Matrix3x2 Scaling => Object.LocalScale is { X: 1, Y: 1 } || Parent is null
        ? Matrix3x2.Identity
        : Matrix3x2.CreateScale(Object.LocalScale.X, Object.LocalScale.Y, Placed.Centre);

    /// <summary>Takes a point of <see cref="Rect"/> to where it is seen on the canvas.</summary>
    public Matrix3x2 ToCanvas => Parent is { } parent ? Scaling * parent.ToCanvas : Matrix3x2.Identity;

    /// <summary>The object's element, which is added if it has none.</summary>
    public static Element Of(SceneObject target) => target.Get<Element>() ?? target.Add(new Element());

    /// <summary>Something that decides the size or the place of this element has changed.</summary>
    internal void Invalidate()
    {
        if (Object is null)
            return;

        (isStale, measured, measuredBefore) = (true, null, null);
        Parent?.Invalidate();
    }

    protected override void OnCreate()
    {
        Object.ChildrenChanged += Invalidate;
        Invalidate();
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        Invalidate();
    }
}
