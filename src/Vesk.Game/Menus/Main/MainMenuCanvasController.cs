using System.Net;
using Vesk.Game.Core;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Game.Menus.Main;

/// <summary>Shows one of the main menu's panels at a time, and carries out what they ask for.</summary>
public sealed partial class MainMenuCanvasController : SceneGeneralController
{
    private const int BypassIdCount = 10_000;

    public List<PanelAndGameobject> panelsAndGameobjects = [];

    private readonly Dictionary<PanelName, SceneObject> panelsAndGameobjectsDict = [];
    private PanelName currentPanel = PanelName.ConnectionOptions;

    public enum PanelName
    {
        Login,
        ConnectionOptions,
        StartHosting,
        JoinLobbyByCode,
        SearchLobbies,
        OfflineMode,
    }

    private static VeskPlayerManager Player => VeskM.S.VeskPlayer;

    public override void Init()
    {
        ChangePanel(PanelName.Login);
        var hasHeadset = VeskM.S.VeskXR.IsXREnabled();
        Log.Info(hasHeadset ? "Gafas detectadas: VR Mode" : "Gafas no detectadas: NO VR Mode");
        Player.SetPlayerVRMode(hasHeadset ? PlayerVRMode.VR : PlayerVRMode.NoVR);
    }

    public override void InitInCertainPanel(int panelEnumIndex) => ChangePanel((PanelName)panelEnumIndex);

    public void ChangePanel(PanelName newPanel)
    {
        foreach (var each in panelsAndGameobjectsDict.Values)
            each.Active = false;

        var panel = panelsAndGameobjectsDict[newPanel];
        panel.Active = true;
        currentPanel = newPanel;
        panel.Require<MainMenusPanel>().Init();
        Log.Info($"Menu panel: {newPanel}");
    }

    public void LogInUser(string userCode)
    {
        if (VeskM.S.VeskAuth.signedPlayerID is null)
        {
            OnLogInError((long)HttpStatusCode.NotFound);
            return;
        }

        Notices.Wait("LogginngIn");
        if (VeskM.S.baypassLoginInEditor && App.Options.IsEditor)
        {
            Player.SetLoggedUserBackendID((ulong)App.Random.Next(BypassIdCount));
            Player.SetLoggedUserName(userCode);
            OnLogInSuccess();
        }
        else
        {
            StartRoutine(VeskM.S.VeskBackend.LogInCode_Co(userCode, OnLogInSuccess, OnLogInError));
        }
    }

    public void OnLogInSuccess()
    {
        this.EndWait();
        Log.Info("Loged user " + Player.GetPlayerInfo().loggedUserName);
        ChangePanel(PanelName.ConnectionOptions);
    }

    public void OnLogInError(long errorCode)
    {
        this.EndWait();
        Notices.Error(errorCode == (long)HttpStatusCode.Unauthorized ? "UnauthorizedUser" : "LoginFailed");
    }

    public void LogOut()
    {
        Player.SetLoggedUserName("");
        ChangePanel(PanelName.Login);
    }

    public void OpenKeyboard() => App.Input.OpenTouchKeyboard("", Engine.Input.KeyboardLayout.EmailAddress);

    public void ExitAppButtonClicked() => Notices.Confirm("SureCloseApp", App.Quit);

    protected override void OnCreate()
    {
        foreach (var (panel, gameObject) in panelsAndGameobjects)
            panelsAndGameobjectsDict.Add(panel, gameObject);
    }

    public readonly record struct PanelAndGameobject(PanelName panel, SceneObject gameObject);
}
