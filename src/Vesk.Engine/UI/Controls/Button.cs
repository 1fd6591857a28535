namespace Vesk.Engine.UI;

public sealed class Button : Control
{
    public SceneEvent Clicked { get; } = new();

    protected internal override void OnClick() => Clicked.Raise();
}
