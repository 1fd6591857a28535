namespace Vesk.Game.Players.Avatars;

/// <summary>Keeps a name tag turned to the viewer.</summary>
public sealed class PlayerNameLabel : Component
{
    protected override void OnLateFrame()
    {
        if (App.Stage.MainCamera is { } camera)
            Object.LookAt(camera.Object.Position);
    }
}
