using Vesk.Content.Scenes;

namespace Vesk.Harness;

internal static class GameSceneSwap
{
    /// <summary>Without a replacement, the real scene stays.</summary>
    public static void ReplaceGameScene(this Application app, Func<SceneObject>? build) => app.Scenes.Catalogue =
        [.. app.Scenes.Catalogue.Select(scene => scene == GameScene.Definition && build is not null ? new(scene.Name, build) : scene)];
}
