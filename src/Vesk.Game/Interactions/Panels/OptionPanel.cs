namespace Vesk.Game.Interactions.Panels;

/// <summary>What the kinds of question share: building rows in the server's order, and showing state and result.</summary>
public abstract class OptionPanel<TRow> : PanelInteraction where TRow : OptionRow
{
    /// <summary>The rows by id; empty until the order has arrived.</summary>
    public readonly Dictionary<int, TRow> options = [];

    private bool isUsable;
    private bool showsResult;

    protected override void StateVisible() => Show(usable: false);

    protected override void StateInteractable() => Show(usable: true);

    protected override void StateDone()
    {
        SetUsable(false);
        StartRoutine(ShowResolvedPanel());
    }

    /// <summary>A client shows the state before its rows arrive, so they are brought in line with what is shown.</summary>
    protected override void OnOrderReceived(int[] order)
    {
        if (options.Count > 0 || (!customPanel && panelData is null))
            return;

        var authored = contentPanel.GetAllBelow<TRow>();
        foreach (var (position, index) in order.Index())
        {
            var row = customPanel ? authored[index] : optionPrefab.Instantiate(contentPanel).Require<TRow>();
            row.Object.SiblingIndex = position;
            InitRow(row, index);
            options.Add(row.id, row);
        }

        SetUsable(isUsable);
        if (showsResult)
            ColorResult();
    }

    /// <summary>An authored row keeps its own values; any other takes those of the question's option.</summary>
    protected abstract void InitRow(TRow row, int index);

    protected abstract bool WasAnsweredCorrectly();

    protected virtual void SetUsable(bool usable)
    {
        isUsable = usable;
        foreach (var row in options.Values)
            row.Control.Interactable = usable;
    }

    protected virtual void ColorResult()
    {
        foreach (var row in options.Values)
            row.ShowResult();
    }

    private void Show(bool usable)
    {
        OnShow.Raise();
        SetUsable(usable);
    }

    private IEnumerable<Wait> ShowResolvedPanel()
    {
        // The correctness is written after the state, so it is only there once this call is over.
        yield return Wait.Frame;
        OnPanelResolved.Raise(WasAnsweredCorrectly());
        showsResult = true;
        ColorResult();

        yield return Wait.Seconds(hideWaitTime);
        OnHide.Raise();
    }
}
