using Vesk.Game.Core;
using Vesk.Game.Menus.Main;
using Vesk.Game.Online.Backend;

namespace Vesk.Game.Menus;

/// <summary>In the editor, hosts a private lobby without a login.</summary>
public sealed class FastLogInMainMenu : Component
{
    private const string UserName = "EDITOR";

    protected override void OnFirstFrame()
    {
        if (VeskM.S.fastLogIn)
            StartRoutine(Host());
    }

    private IEnumerable<Wait> Host()
    {
        // The end of the load presets the VR mode, and hosting needs the sign-in. Without one it fails in the usual way.
        var deadline = App.Clock.RealTime + AppC.Config.seccondsToTimeout;
        while (VeskM.S.VeskScene.IsLoading || (!VeskM.S.VeskAuth.IsPlayerSigned() && App.Clock.RealTime < deadline))
            yield return Wait.Frame;

        VeskM.S.VeskPlayer.SetLoggedUserName(UserName);
        VeskM.S.VeskPlayer.SetPlayerVRMode(VeskM.S.fastMode);
        App.Scenes.FindFirst<MainMenuCanvasController>()!.StartHostingLobby(UserName, "Editor Lobby", isPrivate: true);
    }
}

/// <summary>In the editor, starts the lobby's game at once, as assistant.</summary>
public sealed class FastLoginLobby : Component
{
    public void OnChangePlayerRolValueSuccess(string obj) => VeskM.S.VeskLobby.StartGame();

    protected override void OnFirstFrame()
    {
        var lobby = VeskM.S.VeskLobby;
        if (VeskM.S.fastLogIn)
            lobby.UpdateThisPlayerLobbyData(false, lobby.playerRolKey, "0", OnChangePlayerRolValueSuccess);
    }
}
