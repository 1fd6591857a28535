/*
 * Builds the opening scene, whose one child is the hub object with the managers beneath it. Build
 * provides the assets to the application first, then Hub creates each manager, attaches it to a
 * common object and stores the same instance in the hub. The exercise tables are read as text
 * during this build.
 */
using Vesk.Content.Interface;
using Vesk.Game.Core;
using Vesk.Game.Core.Localization;
using Vesk.Game.Exercises;
using Vesk.Game.Online;
using Vesk.Game.Online.Backend;
using static Vesk.Game.Core.VeskSceneManager;

namespace Vesk.Content.Scenes;

/// <summary>Holds the hub and its managers, and is left at once.</summary>
public static class OpeningScene
{
    public static SceneDefinition Definition { get; } = new("Opening", Build);

    private static SceneObject Build()
    {
        Assets.ProvideTo(Application.Current);
        return new SceneObject("Opening").With(Hub());
    }

    private static SceneObject Hub()
    {
        // Must exist before the hub, whose initializer attaches managers to it line by line. A
        // manager only assigned to a hub field, without Add, would belong to no object. The scene
        // numbers below are positions in VeskGame.Catalogue: opening 0, main menu 1, lobby 2, game
        // 3, so both lists must change together.
        var managers = new SceneObject("Managers");
        var hub = new VeskM
        {
            baypassLoginInEditor = true,

            fastMode = VeskPlayerManager.PlayerVRMode.NoVR,

            VeskLobby = managers.Add(new VeskLobbyManager()),

            VeskRelay = managers.Add(new VeskRelayManager()),

            VeskXR = managers.Add(new VeskXRManager()),

            VeskScene = managers.Add(new VeskSceneManager
            {
                appScenesAndIndexs = [new(1, AppScene.MainMenu), new(2, AppScene.Lobby), new(3, AppScene.Game)],
            }),

            VeskAuth = managers.Add(new VeskAuthManager()),

            VeskPlayer = managers.Add(new VeskPlayerManager()),

            VeskPopUp = managers.Add(PopUps.NewManager()),

            VeskLocalization = managers.Add(new VeskLocalizationManager()),

            VeskBackend = managers.With(new BackendConnector(), new ContentManager()).Add(new VeskBackendManager { UT_number = 7 }),

            VeskColors = managers.Add(Theme.NewColorManager()),

            VeskChat = managers.Add(new VeskChatManager()),

            UT6DataM = managers.Add(new UT6DataManager
            {
                tablaEjercicios = Table(ConstV.tableEjercicios),
                tablaInteracciones = Table(ConstV.tableInteracciones),
            }),
        };
        return new SceneObject("VeskM").With(hub).With(managers);
    }

    private static TableText Table(string name) => new(name, Assets.ReadText(ConstV.tableFolderPath + name));
}
