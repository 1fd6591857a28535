using Vesk.Content.Interface;

namespace Vesk.Content.Scenes;

public static class MainMenuScene
{
    public static SceneDefinition Definition { get; } = new("MainMenu", Build);

    private static SceneObject Build() => new SceneObject("MainMenu").With(
        PopUps.ParentCanvas(),
        new SceneObject("Camera").At(0, 1.6f, 0).With(new Camera()));
}
