namespace Vesk.Game.Core.PopUps;

/// <summary>Marks the canvas under which a scene's pop-ups are created.</summary>
public sealed class PopUpParentCanvas : Component;
