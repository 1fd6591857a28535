/*
 * Edits one line of text by keystroke, press and drag. OnKey passes each stroke to Insert, a
 * shortcut or Edit, and typing, pasting, cutting and deleting all change Value through Insert. The
 * anchor and caret are the two ends of the selection, equal when nothing is selected; Show clamps
 * them to the text and hands both to Display. While the field has the focus, a routine blinks the
 * caret.
 */
using System.Globalization;
using Vesk.Engine.Input;

namespace Vesk.Engine.UI;

/// <summary>One line of typed text.</summary>
public sealed class InputField() : ValueControl<string>("")
{
    private const float BlinkSeconds = 0.53f;

    private int anchor;
    private int caret;
    private double lastEdit;
    private Routine? blink;

    public required EditableLabel Display { get; init; }

    /// <summary>Active while the field is empty.</summary>
    public SceneObject? Hint { get; init; }

    /// <summary>Limits what a person can enter, not what the code sets.</summary>
    public int MaxLength { get; set; } = 200;

    /// <summary>Enter was pressed in the field.</summary>
    public SceneEvent<string> Submitted { get; } = new();

    protected internal override bool IsDraggable => true;

    private protected override float FocusMargin => 0;

    private Range Selected => Math.Min(anchor, caret)..Math.Max(anchor, caret);

    /// <summary>
    /// Steps by text element, so a letter and its combining accent go together: with elements
    /// starting at 0 and 1 and the caret at 3, this is 1. At the start of the text it stays 0.
    /// </summary>
    private int Previous => StringInfo.ParseCombiningCharacters(Value).LastOrDefault(index => index < caret);

    private int Next => caret + StringInfo.GetNextTextElementLength(Value.AsSpan(caret));

    protected internal override void OnPress(Vector2 point)
    {
        Focus();
        // Gaining the focus selects everything, so the caret has to be placed afterwards.
        MoveCaret(Display.IndexAt(point.X), extend: false);
    }

    protected internal override void OnDrag(Vector2 point) => MoveCaret(Display.IndexAt(point.X), extend: true);

    protected internal override void OnFocusChanged(bool focused)
    {
        App.Input.IsTyping = focused;
        blink?.Stop();
        blink = focused ? StartRoutine(Blink()) : null;
        SelectAll();
    }

    protected internal override bool OnKey(Keystroke stroke)
    {
        if (stroke.Text is { } typed)
            Insert(typed);
        else if (stroke is { Control: true, Key: Key.A or Key.C or Key.X or Key.V })
            RunShortcut(stroke.Key);
        else
            Edit(stroke.Key, extend: stroke.Shift);
        // Holding back the arrows and Enter keeps them from moving the focus within a modal or
        // accepting it.
        return stroke.Key is not (Key.Tab or Key.Escape);
    }

    protected override void Show()
    {
        (anchor, caret) = (Math.Min(anchor, Value.Length), Math.Min(caret, Value.Length));
        Display.Text = Value;
        Display.Selection = HasFocus ? (anchor, caret) : null;
        Hint?.Active = Value.Length == 0;
    }

    private void Edit(Key key, bool extend)
    {
        // Without Shift, an arrow drops the selection at its own edge: from 2..5, Left goes to 2
        // and Right to 5.
        var collapses = anchor != caret && !extend;
        switch (key)
        {
            case Key.Left:
                MoveCaret(collapses ? Selected.Start.Value : Previous, extend);
                break;
            case Key.Right:
                MoveCaret(collapses ? Selected.End.Value : Next, extend);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : Value.Length, extend);
                break;
            case Key.Backspace or Key.Delete:
                // Selects the neighbouring element for Insert to remove: in "abc" with the caret
                // at 2, Backspace selects 1..2 and leaves "ac".
                if (anchor == caret)
                    caret = key == Key.Backspace ? Previous : Next;
                Insert("");
                break;
            case Key.Enter when App.Input.Keys.WasPressed(key):
                Submitted.Raise(Value);
                break;
        }
    }

    private void RunShortcut(Key key)
    {
        if (key == Key.A)
            SelectAll();
        if (key is Key.C or Key.X && anchor != caret)
            App.Input.Clipboard.Text = Value[Selected];
        if (key is Key.X or Key.V)
            Insert(key == Key.V ? App.Input.Clipboard.Text : "");
    }

    /// <summary>Replaces the selection with as much of the text as there is room for, less its line breaks and tabs.</summary>
    private void Insert(string text)
    {
        var (before, after) = (Value[..Selected.Start], Value[Selected.End..]);
        var room = Math.Max(0, MaxLength - before.Length - after.Length);
        var inserted = string.Concat(text.Where(letter => !char.IsControl(letter)).Take(room));
        // The limit can fall between the halves of a surrogate pair, which would leave half a
        // character.
        if (inserted is [.., var last] && char.IsHighSurrogate(last))
            inserted = inserted[..^1];

        // Set before Value, whose setter calls Show and raises Changed, so that both meet the new
        // caret.
        anchor = caret = before.Length + inserted.Length;
        lastEdit = App.Clock.RealTime;
        Value = before + inserted + after;
    }

    private void SelectAll()
    {
        anchor = 0;
        MoveCaret(Value.Length, extend: true);
    }

    private void MoveCaret(int index, bool extend)
    {
        (anchor, caret, lastEdit) = (extend ? anchor : index, index, App.Clock.RealTime);
        Show();
    }

    private IEnumerable<Wait> Blink()
    {
        while (true)
        {
            // Counted from the last edit or movement, so steady typing keeps the caret lit: after
            // 0.6 s the quotient is 1, which is odd and therefore dark.
            Display.CaretIsLit = (int)((App.Clock.RealTime - lastEdit) / BlinkSeconds) % 2 == 0;
            yield return Wait.Frame;
        }
    }
}
