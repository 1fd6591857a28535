/*
 * Sets the main menu on the same stage as the lobby and adds FastLogInMainMenu to the root object.
 */
using Vesk.Content.Menus;
using Vesk.Content.Models.Room;
using Vesk.Game.Menus;

namespace Vesk.Content.Scenes;

public static class MainMenuScene
{
    public static SceneDefinition Definition { get; } = new("MainMenu", Build, Backdrop.Prepare);

    private static SceneObject Build() => MenuStage.Build("MainMenu", MainMenu.Build()).With(new FastLogInMainMenu());
}
