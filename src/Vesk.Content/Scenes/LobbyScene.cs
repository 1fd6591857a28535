using Vesk.Content.Interface;
using Vesk.Content.Models.Room;

namespace Vesk.Content.Scenes;

public static class LobbyScene
{
    public static SceneDefinition Definition { get; } = new("Lobby", Build, Backdrop.Prepare);

    private static SceneObject Build() => new SceneObject("Lobby").With(
        PopUps.ParentCanvas(),
        Backdrop.Build());
}
