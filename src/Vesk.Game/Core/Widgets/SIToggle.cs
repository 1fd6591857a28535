namespace Vesk.Game.Core.Widgets;

/// <summary>A switch that a button flips, shown by an icon that is there while it is on.</summary>
public sealed class SIToggle : Component
{
    public bool isOn;
    public SceneObject isOnIcon = null!;

    public void ChangeToogleIsOnValue() => isOnIcon.Active = isOn = !isOn;

    protected override void OnFirstFrame() => isOnIcon.Active = isOn;
}
