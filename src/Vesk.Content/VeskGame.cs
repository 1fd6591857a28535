using Vesk.Content.Scenes;

namespace Vesk.Content;

/// <summary>The game as it ships: its scenes by build index, and how it starts.</summary>
public static class VeskGame
{
    public static IReadOnlyList<SceneDefinition> Catalogue { get; } =
        [OpeningScene.Definition, MainMenuScene.Definition, LobbyScene.Definition, GameScene.Definition];

    /// <summary>Opens the opening scene, which leads to the main menu by itself.</summary>
    public static void Start(Application app)
    {
        app.Scenes.Catalogue = Catalogue;
        app.Scenes.Open(OpeningScene.Definition);
    }
}
