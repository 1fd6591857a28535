/*
 * Sets the lobby menu on the common menu stage and adds FastLoginLobby to the stage's root object.
 */
using Vesk.Content.Menus;
using Vesk.Content.Models.Room;
using Vesk.Game.Menus;

namespace Vesk.Content.Scenes;

public static class LobbyScene
{
    public static SceneDefinition Definition { get; } = new("Lobby", Build, Backdrop.Prepare);

    private static SceneObject Build() => MenuStage.Build("Lobby", LobbyMenu.Build()).With(new FastLoginLobby());
}
