namespace Vesk.Game.Core.PopUps;

/// <summary>Shows messages in boxes of their own. It remembers only the newest, and that is the one it closes.</summary>
public sealed class VeskPopUpManager : Component
{
    public required Template errorPanelPrefab;
    public required Template processingPanelPrefab;
    public required Template confirmationPanelPrefab;
    public required Template feedBackPanelPrefab;

    private SceneObject? currentPopUpPanel;

    public enum PopUpType
    {
        Error,
        Processing,
        Confirmation,
        FeedBack,
    }

    /// <param name="messageKey">A key of the table PopUpMessages.</param>
    public void ShowPopUpPanel(PopUpType type, string messageKey, Action? onConfirmationAction = null)
    {
        if (type == PopUpType.Confirmation && onConfirmationAction is null)
        {
            Log.Info("A confirmation panel needs a onConfirmation Action");
            return;
        }

        var canvas = App.Scenes.FindFirst<PopUpParentCanvas>()
            ?? throw new InvalidOperationException($"The scene has no canvas for the pop-up '{messageKey}'.");
        currentPopUpPanel = TemplateOf(type).Instantiate(canvas.Object);
        currentPopUpPanel.Get<ConfirmationPanelController>()?.onConfirmAction = onConfirmationAction;
        currentPopUpPanel.Require<PopUpPanel>().Init(messageKey);
    }

    public void CloseCurrentPopUpPanel()
    {
        currentPopUpPanel?.Destroy();
        currentPopUpPanel = null;
    }

    /// <summary>Ends a wait or a question with its outcome.</summary>
    public void ReplaceCurrentPopUpPanel(PopUpType type, string messageKey)
    {
        CloseCurrentPopUpPanel();
        ShowPopUpPanel(type, messageKey);
    }

    /// <summary>The pop-up shown last, while it stands.</summary>
    internal PopUpPanel? Newest => currentPopUpPanel is { IsDestroyed: false } newest ? newest.Get<PopUpPanel>() : null;

    /// <summary>Closes a pop-up that its caller showed: as the newest, or alone if others have come since, which stay.</summary>
    internal void Close(PopUpPanel shown)
    {
        if (shown.Object == currentPopUpPanel)
            CloseCurrentPopUpPanel();
        else if (!shown.IsDestroyed)
            shown.Object.Destroy();
    }

    /// <summary>Closes the newest pop-up or, with none remembered, the one that asks, which nothing else could close.</summary>
    internal void CloseFrom(PopUpPanel asking)
    {
        if (currentPopUpPanel is { IsDestroyed: false })
            CloseCurrentPopUpPanel();
        else
            asking.Object.Destroy();
    }

    private Template TemplateOf(PopUpType type) => type switch
    {
        PopUpType.Error => errorPanelPrefab,
        PopUpType.Processing => processingPanelPrefab,
        PopUpType.Confirmation => confirmationPanelPrefab,
        _ => feedBackPanelPrefab,
    };
}
