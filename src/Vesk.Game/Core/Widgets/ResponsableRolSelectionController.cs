namespace Vesk.Game.Core.Widgets;

/// <summary>Names the role that an option stands for. Selecting it has no effect.</summary>
public sealed class ResponsableRolSelectionController : Component
{
    public VeskPlayerManager.PlayerRol thisOptionRol;

    public void RolSelected() { }
}
