/*
 * Carries one answer button: Init stores the row's values and callback, and a click then hands the
 * row's correctness and id to that callback.
 */
using Vesk.Engine.UI;

namespace Vesk.Game.Interactions.Panels;

/// <summary>An option of a single-choice question.</summary>
public sealed class ButtonController : OptionRow
{
    public bool isCorrect;
    public Button button = null!;
    public Label text = null!;
    public Action<bool, int>? OnClick;

    internal override Control Control => button;

    private protected override bool Result => isCorrect;

    /// <summary>
    /// A null text gives an empty label.
    /// </summary>
    public void Init(int ID, bool IsCORRECT, string? text, Action<bool, int> callback)
    {
        (id, isCorrect, this.text.Markup, OnClick) = (ID, IsCORRECT, text ?? "", callback);
        button.Clicked.AddListener(OnButtonClick);
    }

    public void OnButtonClick() => OnClick?.Invoke(isCorrect, id);
}
