namespace Vesk.Game.Core.SceneHelpers;

/// <summary>Frees objects that were authored inside a group, leaving them where they are in the world.</summary>
public sealed class DisParent : Component
{
    public SceneObject[] transformToDisparent = [];

    protected override void OnFirstFrame()
    {
        foreach (var target in transformToDisparent)
            target.SetParent(null);
    }
}
