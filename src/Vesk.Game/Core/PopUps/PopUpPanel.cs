/*
 * Gives each kind of pop-up its message and its way to close. VeskPopUpManager creates the panel
 * from a template, hands a confirmation its action and then calls Init with the message key.
 * Closing goes back through the manager, which also forgets the panel.
 */
using Vesk.Engine.Localization;
using Vesk.Engine.UI;
using Vesk.Game.Core.Localization;

namespace Vesk.Game.Core.PopUps;

/// <summary>The root of a pop-up.</summary>
public abstract class PopUpPanel : Component
{
    public Label messageText = null!;

    public virtual void Init(string messageKey) => VeskM.S.VeskLocalization.SetLocalizeKey(
        messageText.Object.Require<LocalizedText>(), VeskLocalizationManager.localizationTables.PopUpMessages, messageKey);

    /// <summary>
    /// Closes the newest pop-up, which need not be this one; this one goes only if the manager has
    /// no standing pop-up on record.
    /// </summary>
    protected void Close() => VeskM.S.VeskPopUp.CloseFrom(this);
}

public sealed class ErrorPanelController : PopUpPanel
{
    public void CloseErrorPanel() => Close();
}

/// <summary>Has no buttons: whoever shows it closes it.</summary>
public sealed class ProcessingPanelController : PopUpPanel;

public sealed class FeedBackPanelController : PopUpPanel
{
    public void CloseFeedBackPanel() => Close();
}

public sealed class ConfirmationPanelController : PopUpPanel
{
    internal Action? onConfirmAction;

    private CanvasGroup cg = null!;

    public void SetConfirmationAction(Action confirmationAction) => onConfirmAction = confirmationAction;

    /// <summary>The pop-up stays, disabled, until the action leaves the scene or closes it.</summary>
    public void Confirm()
    {
        // Comes before the action, so that a second press cannot run it again.
        cg.Interactable = false;
        onConfirmAction?.Invoke();
    }

    public void CancelConfirmation() => Close();

    protected override void OnCreate() => cg = Object.Require<CanvasGroup>();
}
