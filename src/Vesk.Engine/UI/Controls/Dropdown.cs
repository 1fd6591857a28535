namespace Vesk.Engine.UI;

/// <summary>Picks one of a few texts from a list that opens over the rest of the canvas. The value is the index.</summary>
public sealed class Dropdown() : ValueControl<int>(0)
{
    private const float ListMargin = 6;

    private SceneObject? open;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Close();
            SetWithoutNotify(Value);
        }
    } = [];

    /// <summary>Shows the chosen option.</summary>
    public required Label Caption { get; init; }

    /// <summary>Builds the open list, with one button for each option, in order, that calls <see cref="Choose"/>.</summary>
    public required Func<Dropdown, SceneObject> BuildList { get; init; }

    public void Choose(int index)
    {
        Close();
        Value = index;
    }

    protected internal override void OnClick()
    {
        if (open is not null || Options.Count == 0 || Element.Canvas is not { } canvas)
            return;

        var (box, list) = (Element.Rect, BuildList(this));
        var outside = new Backdrop();
        var modal = new Modal { FirstFocus = HasFocus ? list.GetAllBelow<Button>()[Value] : null };
        outside.Clicked.Bind(Close);
        modal.Cancelled.Bind(Close);
        open = Layouts.Stack(Layouts.Stack().Covering().With(outside), list.Wide(box.Width).Anchored(0, 0))
            .Named("Options").Covering().With(modal);
        canvas.Object.With(open);

        var height = Element.Of(list).Rect.Height;
        var below = box.Max.Y + ListMargin;
        var top = below + height <= canvas.Size.Y ? below : MathF.Max(0, box.Y - ListMargin - height);
        list.Anchored(0, 0, box.X, top);
    }

    protected override int Limit(int value) => Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));

    protected override void Show() => Caption?.Text = Options.Count > 0 ? Options[Value] : "";

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void Close()
    {
        open?.Inactive().Destroy();
        open = null;
    }

    /// <summary>Catches a click beside the list.</summary>
    private sealed class Backdrop : Control
    {
        public SceneEvent Clicked { get; } = new();

        public override bool TakesFocus => false;

        protected internal override void OnClick() => Clicked.Raise();
    }
}
