/*
 * Links one toggle to its panel: a flip by the user goes out through the callback, and a value
 * from the shared list is shown without raising another flip.
 */
using Vesk.Engine.UI;

namespace Vesk.Game.Interactions.Panels;

/// <summary>An option of a multiple-choice question.</summary>
public sealed class ToggleController : ValueRow<bool>
{
    public bool isCorrect;
    public Toggle toogle = null!;
    public Label text = null!;
    public Action<int, bool>? OnOptionValueChanged;

    internal override Control Control => toogle;

    private protected override bool Result => isCorrect;

    public void Init(int ID, bool IsCORRECT, string? text, Action<int, bool> callback) =>
        (id, isCorrect, this.text.Markup, OnOptionValueChanged) = (ID, IsCORRECT, text ?? "", callback);

    public void OnToggleValueChanged(bool value) => OnOptionValueChanged?.Invoke(id, value);

    public override void OnListChanged(bool changedValue) => toogle.SetWithoutNotify(changedValue);

    /// <summary>
    /// Listens from creation, but a flip before Init has no callback and goes nowhere.
    /// </summary>
    protected override void OnCreate() => toogle.Changed.AddListener(OnToggleValueChanged);
}
