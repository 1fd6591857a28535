using Vesk.Game.Core;
using static Vesk.Game.Core.VeskSceneManager;

namespace Vesk.Content.Scenes;

/// <summary>Holds the hub and its managers, and is left at once.</summary>
public static class OpeningScene
{
    public static SceneDefinition Definition { get; } = new("Opening", () => new SceneObject("Opening").With(Hub()));

    private static SceneObject Hub()
    {
        var managers = new SceneObject("Managers");
        var hub = new VeskM
        {
            fastMode = VeskPlayerManager.PlayerVRMode.NoVR,

            VeskXR = managers.Add(new VeskXRManager()),

            VeskScene = managers.Add(new VeskSceneManager
            {
                appScenesAndIndexs = [new(1, AppScene.MainMenu), new(2, AppScene.Lobby), new(3, AppScene.Game)],
            }),

            VeskPlayer = managers.Add(new VeskPlayerManager()),
        };
        return new SceneObject("VeskM").With(hub).With(managers);
    }
}
