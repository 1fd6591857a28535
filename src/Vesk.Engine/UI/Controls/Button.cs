namespace Vesk.Engine.UI;

public sealed class Button : Control
{
    public SceneEvent Clicked { get; } = new();

    /// <summary>Clicks the button if a player could.</summary>
    public void Press()
    {
        if (IsUsable)
            Clicked.Raise();
    }

    protected internal override void OnClick() => Press();
}
