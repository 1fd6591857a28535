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

    /// <summary>Hands the action its question, which stays disabled once confirmed until the action takes it away.</summary>
    public static void Confirm(string key, Action<ConfirmationPanelController> onConfirm)
    {
        ConfirmationPanelController? question = null;
        PopUps.ShowPopUpPanel(PopUpType.Confirmation, key, () => onConfirm(question!));
        question = (ConfirmationPanelController?)PopUps.Newest;
    }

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

        /// <summary>
        /// For a call that showed no wait: the pop-ups on screen belong to other calls and stay, all but the question that
        /// asked for the call, if any.
        /// </summary>
        public void ReportLobbyFailure(string reason, ConfirmationPanelController? question)
        {
            Log.Warning($"{screen.GetType().Name}: {reason}");
            if (screen.IsDestroyed)
                return;

            if (question is not null)
                PopUps.Close(question);
            Error("LobbyConnectionFailed");
        }
    }
}
