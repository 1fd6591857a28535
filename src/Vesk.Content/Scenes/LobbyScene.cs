using Vesk.Content.Interface;

namespace Vesk.Content.Scenes;

public static class LobbyScene
{
    public static SceneDefinition Definition { get; } = new("Lobby", Build);

    private static SceneObject Build() => new SceneObject("Lobby").With(
        PopUps.ParentCanvas(),
        new SceneObject("Camera").At(0, 1.6f, 0).With(new Camera()));
}
