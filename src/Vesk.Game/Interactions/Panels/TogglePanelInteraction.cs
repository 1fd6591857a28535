/*
 * Runs a question of toggles whose ticks live in a replicated list, shared by the players. A flip
 * is sent to the server as a request, and the list's change event shows the stored value on the
 * row. Correctness is judged by comparing that list with each row.
 */
using Vesk.Net;

namespace Vesk.Game.Interactions.Panels;

/// <summary>A multiple-choice question: right when exactly the correct options are ticked.</summary>
public class TogglePanelInteraction : ValuePanel<ToggleController, bool>
{
    private static readonly ClientMessage<PanelInteraction, int[]> setOrder = OrderMessage(2443024125);

    /// <summary>
    /// The sender is ignored, so the options are not tied to the player who ticked them.
    /// </summary>
    private static readonly Request<TogglePanelInteraction, int, bool> changeValue =
        new(1408578233, Wire.PackedInt32, Wire.Bool, static (self, id, value, _) => self.StoreValue(id, value));

    public readonly ReplicatedList<bool> panelOptionIsOn = new(Wire.Bool);

    protected override ReplicatedList<bool> Values => panelOptionIsOn;

    public override void SetOrderClientRpc(int[] order, Recipients to) => setOrder.Send(this, order, to);

    public override void ChangeOptionValueServerRPC(int id, bool value) => changeValue.Send(this, id, value);

    /// <summary>By the shared list, not by the toggles, which can be a flip ahead of it.</summary>
    public override bool IsPanelCorrect() => options.Values.All(row => panelOptionIsOn[row.id] == row.isCorrect);

    protected override void OnCreate()
    {
        base.OnCreate();
        panelOptionIsOn.Changed += ToogleListChanged;
    }

    /// <summary>
    /// Generated rows take the option index as id, which is also the index into the shared list.
    /// </summary>
    protected override void InitRow(ToggleController row, int index)
    {
        if (customPanel)
            row.Init(row.id, row.isCorrect, row.text.Text, OnOptionValueChanged);
        else
            row.Init(index, IsCorrectOption(index), panelData!.options[index].optionText, OnOptionValueChanged);
    }

    /// <summary>
    /// Asked while a generated row is being set up, so an override must have its answer ready by
    /// then.
    /// </summary>
    protected virtual bool IsCorrectOption(int index) => panelData!.options[index].isCorrect;

    private void ToogleListChanged(int index, bool value) => ShowValue(index, value);
}
