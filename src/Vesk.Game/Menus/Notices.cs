using Vesk.Game.Core;
using Vesk.Game.Core.PopUps;
using static Vesk.Game.Core.PopUps.VeskPopUpManager;

namespace Vesk.Game.Menus;

/// <summary>The pop-ups around a screen's online calls.</summary>
internal static class Notices
{
    private static VeskPopUpManager PopUps => VeskM.S.VeskPopUp;

    public static void Wait(string key) => PopUps.ShowPopUpPanel(PopUpType.Processing, key);

    public static void Error(string key) => PopUps.ShowPopUpPanel(PopUpType.Error, key);

    public static void Confirm(string key, Action onConfirm) => PopUps.ShowPopUpPanel(PopUpType.Confirmation, key, onConfirm);

    extension(Component screen)
    {
        /// <summary>Does nothing once the screen is gone, when the newest pop-up is another scene's.</summary>
        public void EndWait()
        {
            if (screen.IsDestroyed)
                return;

            // A wait that a later pop-up has covered is no longer the newest, and has no button of its own.
            PopUps.CloseCurrentPopUpPanel();
            screen.App.Scenes.FindAll<ProcessingPanelController>().ForEach(wait => wait.Object.Destroy());
        }

        public void ReportLobbyFailure(string reason)
        {
            Log.Warning($"{screen.GetType().Name}: {reason}");
            screen.EndWait();
            if (!screen.IsDestroyed)
                Error("LobbyConnectionFailed");
        }
    }
}
