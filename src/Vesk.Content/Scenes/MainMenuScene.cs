using Vesk.Content.Interface;
using Vesk.Content.Models.Room;

namespace Vesk.Content.Scenes;

public static class MainMenuScene
{
    public static SceneDefinition Definition { get; } = new("MainMenu", Build, Backdrop.Prepare);

    private static SceneObject Build() => new SceneObject("MainMenu").With(
        PopUps.ParentCanvas(),
        Backdrop.Build());
}
