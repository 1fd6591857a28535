using Vesk.Content.Interface;
using Vesk.Content.Models.Kit;

namespace Vesk.Content.Scenes;

public static class GameScene
{
    public static SceneDefinition Definition { get; } = new("Game", Build, Shape.WarmAll);

    private static SceneObject Build() => new SceneObject("Game").With(
        PopUps.ParentCanvas(),
        GameNetwork.Build(vrRig: new SceneObject("VRRig") { Tag = "Player" }.Inactive().As(out var rig)),
        rig,
        new SceneObject("Camera").At(0, 1.6f, 0).With(new Camera()));
}
