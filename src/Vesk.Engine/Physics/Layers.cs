namespace Vesk.Engine.Physics;

/// <summary>The values of <see cref="SceneObject.Layer"/>, and masks of them with one bit for each layer.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>The body and hands of the player at this machine.</summary>
    public const int OwnBody = 8;

    /// <summary>What players carry about. It neither trips them nor is kicked by them.</summary>
    public const int LooseItems = 9;

    public const int AvatarParts = 22;

    public const int AllMask = -1;

    /// <summary>Everything but the players.</summary>
    public const int SceneryMask = ~(1 << OwnBody | 1 << AvatarParts);
}
