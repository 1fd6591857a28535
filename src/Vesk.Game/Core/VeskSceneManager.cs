using Vesk.Hands.Headsets;

namespace Vesk.Game.Core;

/// <summary>The only code that changes scenes: one load at a time, and a request during a load is dropped.</summary>
public sealed partial class VeskSceneManager : Component
{
    private const int ConnectionOptionsPanel = 1;

    public List<AppSceneAndIndex> appScenesAndIndexs = [];

    private readonly Dictionary<AppScene, int> appScenesAndIndexsDict = [];
    private AppScene currentScene;
    private SceneLoad? asyncLoad;

    public enum AppScene
    {
        MainMenu,
        Lobby,
        Game,
    }

    /// <summary>A request made now would be dropped.</summary>
    public bool IsLoading => asyncLoad is not null;

    public void LoadScene(AppScene sceneToLoad) => Load(sceneToLoad, controller => controller.Init());

    public void LoadSceneAndCanvasPanel(AppScene sceneToLoad, int targetPanelEnumIndex) =>
        Load(sceneToLoad, controller => controller.InitInCertainPanel(targetPanelEnumIndex));

    /// <summary>Where every way out of a lobby or a game leads.</summary>
    public void LoadConnectionOptions() => LoadSceneAndCanvasPanel(AppScene.MainMenu, ConnectionOptionsPanel);

    protected override void OnCreate()
    {
        foreach (var (index, scene) in appScenesAndIndexs)
            appScenesAndIndexsDict.Add(scene, index);
    }

    protected override void OnFirstFrame() => LoadScene(AppScene.MainMenu);

    private void Load(AppScene sceneToLoad, Action<SceneGeneralController> init)
    {
        if (IsLoading)
            return;

        // Given back to the scene, the headset's input manager is unloaded with the rig that it serves.
        HeadsetInput.Instance?.Object.SetParent(null);
        StartRoutine(AsyncLoadScene(sceneToLoad, init));
    }

    private IEnumerable<Wait> AsyncLoadScene(AppScene sceneToLoad, Action<SceneGeneralController> init)
    {
        asyncLoad = App.Scenes.Load(appScenesAndIndexsDict[sceneToLoad]);
        while (!asyncLoad.IsDone)
        {
            asyncLoad.AllowActivation = asyncLoad.Progress >= SceneLoad.Prepared;
            yield return Wait.Frame;
        }

        // Guarded, because a controller that fails must not leave the manager busy for good.
        if (App.Scenes.FindFirst<SceneGeneralController>() is { } controller)
            Guard.Run(controller, init);
        if (currentScene == AppScene.Game)
            App.Input.CursorLocked = false;
        (asyncLoad, currentScene) = (null, sceneToLoad);
    }

    public readonly record struct AppSceneAndIndex(int index, AppScene scene);
}
