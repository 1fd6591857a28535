/*
 * Runs a question of sliders whose values live in a replicated list. A change travels to the
 * server as a request that stores it, and the list's change event then brings the value to the row
 * on display.
 */
using Vesk.Net;

namespace Vesk.Game.Interactions.Panels;

/// <summary>Asks for quantities: right when every slider lies in its own range. Its rows are always authored.</summary>
public sealed class SliderPanelInteraction : ValuePanel<SliderController, float>
{
    private static readonly ClientMessage<PanelInteraction, int[]> setOrder = OrderMessage(1042646332);

    private static readonly Request<SliderPanelInteraction, int, float> changeValue =
        new(3964966096, Wire.PackedInt32, Wire.Float, static (self, id, value, _) => self.StoreValue(id, value));

    public readonly ReplicatedList<float> panelSlidersValues = new(Wire.Float);

    protected override ReplicatedList<float> Values => panelSlidersValues;

    public override void SetOrderClientRpc(int[] order, Recipients to) => setOrder.Send(this, order, to);

    public override void ChangeOptionValueServerRPC(int id, float value)
    {
        // NaN and the infinities are dropped here, before anything is sent.
        if (float.IsFinite(value))
            changeValue.Send(this, id, value);
    }

    /// <summary>
    /// Judged by the sliders' present positions; one outside its range makes the whole answer
    /// wrong.
    /// </summary>
    public override bool IsPanelCorrect() => options.Values.All(row => row.isCorrect());

    protected override void OnCreate()
    {
        // Set ahead of the base call: the ranges and titles exist only on authored rows, and
        // InitRow hands them back unchanged.
        customPanel = true;
        base.OnCreate();
        panelSlidersValues.Changed += SlidersListChanged;
    }

    protected override void InitRow(SliderController row, int index) =>
        row.Init(row.id, row.correctMin, row.correctMax, row.titleText.Text, OnOptionValueChanged);

    private void SlidersListChanged(int index, float value) => ShowValue(index, value);
}
