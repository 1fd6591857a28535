namespace Vesk.Engine.UI;

public sealed class Toggle() : ValueControl<bool>(false)
{
    /// <summary>Active while the toggle is on.</summary>
    public SceneObject? Mark { get; set; }

    protected internal override void OnClick() => Value = !Value;

    protected override void Show() => Mark?.Active = Value;
}
