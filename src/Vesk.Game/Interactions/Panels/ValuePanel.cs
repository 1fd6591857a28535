using Vesk.Engine.UI;
using Vesk.Net;

namespace Vesk.Game.Interactions.Panels;

/// <summary>An option that holds a value which all players see and change together.</summary>
public abstract class ValueRow<TValue> : OptionRow
{
    /// <summary>Shows the shared value without reporting it as the player's change.</summary>
    public abstract void OnListChanged(TValue value);
}

/// <summary>A question whose rows hold shared values, kept by the server, and which a validate button answers.</summary>
public abstract class ValuePanel<TRow, TValue> : OptionPanel<TRow> where TRow : ValueRow<TValue> where TValue : struct
{
    public Button validateButton = null!;

    /// <summary>By row id.</summary>
    protected abstract ReplicatedList<TValue> Values { get; }

    public void OnOptionValueChanged(int id, TValue value) => ChangeOptionValueServerRPC(id, value);

    public abstract void ChangeOptionValueServerRPC(int id, TValue value);

    public abstract bool IsPanelCorrect();

    public void ButtonValidate()
    {
        if (actualState.Value != State.Interactable)
            return;

        validateButton.Interactable = false;
        InteractionDoneServerRpc(IsPanelCorrect(), false);
    }

    protected override void AditionalServerProcess()
    {
        while (Values.Count < optionOrder.Count)
            Values.Add(default);
    }

    protected override void OnOrderReceived(int[] order)
    {
        base.OnOrderReceived(order);
        foreach (var (index, value) in Values.Index())
            ShowValue(index, value);
    }

    protected override bool WasAnsweredCorrectly() => IsPanelCorrect();

    protected override void SetUsable(bool usable)
    {
        base.SetUsable(usable);
        validateButton.Interactable = usable;
    }

    protected override void ColorResult()
    {
        if (autoColorButton)
            validateButton.TargetGraphic?.Color = OptionRow.ColorOf(IsPanelCorrect());
        base.ColorResult();
    }

    /// <summary>On the server, in any state.</summary>
    protected void StoreValue(int id, TValue value)
    {
        if (id >= 0 && id < Values.Count)
            Values[id] = value;
    }

    protected void ShowValue(int index, TValue value) => options.GetValueOrDefault(index)?.OnListChanged(value);
}
