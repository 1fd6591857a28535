/*
 * Holds three main menu forms that work alike: Init puts the focus in the text field, and the
 * button's method passes the input to mmcc only if CheckForm accepts it.
 */
using Vesk.Engine.UI;
using Vesk.Game.Core.Widgets;

namespace Vesk.Game.Menus.Main;

public sealed class LoginPanelController : MainMenusPanel
{
    public InputField userCodeIF = null!;

    public override void Init()
    {
        // The last code is wiped each time the form is prepared, while the two forms below leave
        // their text in place.
        userCodeIF.Value = "";
        userCodeIF.Focus();
    }

    public void LogIn()
    {
        if (CheckForm())
            mmcc.LogInUser(userCodeIF.Value);
    }
}

public sealed class StartHostingPanelController : MainMenusPanel
{
    public InputField hostLobbyNameIF = null!;
    public SIToggle isPrivateLobbyToggle = null!;

    public override void Init() => hostLobbyNameIF.Focus();

    public void StartServerAsHostBtn()
    {
        if (CheckForm())
            mmcc.StartHostingLobby(UserName, hostLobbyNameIF.Value, isPrivateLobbyToggle.isOn);
    }
}

public sealed class JoinLobbyByCodePanelController : MainMenusPanel
{
    public InputField clientLobbyCodeIF = null!;

    public override void Init() => clientLobbyCodeIF.Focus();

    public void JoinServerAsClientBtn()
    {
        if (CheckForm())
            mmcc.JoinLobbyByCode(UserName, clientLobbyCodeIF.Value);
    }
}
