/*
 * Swaps the game scene's entry in one application's catalogue for one with the same name but
 * another build function, leaving other entries alone.
 */
using Vesk.Content.Scenes;

namespace Vesk.Harness;

public static class GameSceneSwap
{
    /// <summary>Without a replacement, the real scene stays.</summary>
    public static void ReplaceGameScene(this Application app, Func<SceneObject>? build)
    {
        var replacement = build is null ? GameScene.Definition : new(GameScene.Definition.Name, build);
        app.Scenes.Catalogue = [.. app.Scenes.Catalogue.Select(scene => scene == GameScene.Definition ? replacement : scene)];
    }
}
