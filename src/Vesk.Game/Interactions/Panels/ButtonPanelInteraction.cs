/*
 * Ends a single-choice question at a press: InitRow gives each row OnButtonClick as its callback,
 * and that asks the server to finish with the pressed option's correctness.
 */
using Vesk.Net;

namespace Vesk.Game.Interactions.Panels;

/// <summary>A single-choice question: the first option that anyone presses is the answer.</summary>
public class ButtonPanelInteraction : OptionPanel<ButtonController>
{
    private static readonly ClientMessage<PanelInteraction, int[]> setOrder = OrderMessage(1834488193);

    public override void SetOrderClientRpc(int[] order, Recipients to) => setOrder.Send(this, order, to);

    public virtual void OnButtonClick(bool value, int buttonID)
    {
        // A press in any other state, such as Done, sends nothing.
        if (actualState.Value == State.Interactable)
            InteractionDoneServerRpc(value, false);
    }

    protected override void InitRow(ButtonController row, int index)
    {
        // An authored row gets its own values back, and gains only the callback.
        if (customPanel)
            row.Init(row.id, row.isCorrect, row.text.Text, OnButtonClick);
        else
            row.Init(index, panelData!.options[index].isCorrect, panelData.options[index].optionText, OnButtonClick);
    }

    protected override bool WasAnsweredCorrectly() => resolvedCorrectly.Value;
}
