using Vesk.Engine.Input;
using Vesk.Game.Core;
using Vesk.Game.Menus.Main;
using static Vesk.Game.Core.VeskPlayerManager;

namespace Vesk.Harness;

// The menus, the lobby screen and the overlay.
public sealed partial class Player
{
    public PlayerInfo Record => Read(() => VeskM.S.VeskPlayer.GetPlayerInfo());

    public bool IsAtConnectionOptions => Game.Shows("MainMenu/Options") && !Read(() => VeskM.S.VeskScene.IsLoading);

    /// <summary>For a player who was logged in without the menu's help.</summary>
    public void ShowConnectionOptions() => Do(Find<MainMenuCanvasController>().OnLogInSuccess);

    /// <summary>Clicks one control after another, giving each the time for an answer and a change of scene.</summary>
    public void Choose(params string[] controls)
    {
        foreach (var control in controls)
        {
            Game.ClickOn(control);
            Room.Run(0.3);
        }
    }

    public void OpenOverlay()
    {
        // An avatar that has only just arrived has yet to capture the mouse.
        Room.Run(0.1);
        if (App.Input.CursorLocked)
            Game.Press(Key.Escape);
        Choose("Lobby/Menu");
    }
}
