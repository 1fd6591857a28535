/*
 * Turns a press of the button into a completion request, and follows the interaction's state by
 * showing, enabling or hiding the button. The listener is attached only while the button is
 * usable.
 */
using Vesk.Hands.Mechanisms;

namespace Vesk.Game.Interactions;

/// <summary>Done by pressing a push-button.</summary>
public sealed class ButtonInteraction : Interaction
{
    public required PushButton button;

    public void ButtonDown(PushButton pressed) => InteractionDoneServerRpc(true, false);

    protected override void SetInteractionType() => Tag(button.Object, intType = InteractableType.Button);

    protected override void StateHide()
    {
        button.Object.Active = false;
        button.pressed.RemoveAddedListeners();
    }

    protected override void StateVisible() => Show(usable: false);

    protected override void StateInteractable() => Show(usable: true);

    protected override void StateDone() => Show(usable: false);

    private void Show(bool usable)
    {
        button.Object.Active = true;
        button.Enabled = usable;
        // A display may be repeated, so the old listener goes first. Otherwise one press would
        // send several requests.
        button.pressed.RemoveAddedListeners();
        if (usable)
            button.pressed.AddListener(ButtonDown);
    }
}
