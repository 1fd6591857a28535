using Vesk.Engine.UI;

namespace Vesk.Game.Menus;

/// <summary>Placed among a scene's headset objects, takes a canvas off the screen to where a hand can point at it.</summary>
public sealed class StandsInWorld(Canvas canvas) : Component
{
    protected override void OnEnable() => canvas.InWorld = true;

    protected override void OnDisable() => canvas.InWorld = false;
}
