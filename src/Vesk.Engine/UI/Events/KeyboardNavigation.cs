using Vesk.Engine.Input;

namespace Vesk.Engine.UI;

/// <summary>Gives each keystroke to the focused control, and what that leaves to the focus and the modal.</summary>
internal sealed class KeyboardNavigation(Application app, EventSystem events)
{
    public void Process()
    {
        for (var i = 0; i < app.Input.Keystrokes.Count; i++)
            Handle(app.Input.Keystrokes[i]);
    }

    private void Handle(Keystroke stroke)
    {
        // With a locked cursor the keys walk the player about.
        var modal = events.TopModal;
        if (modal is null && app.Input.CursorLocked && !app.Input.IsTyping)
        {
            events.Focus(null);
            return;
        }
        if (events.Focused?.OnKey(stroke) == true)
            return;

        var isFresh = app.Input.Keys.WasPressed(stroke.Key);
        switch (stroke.Key)
        {
            case Key.Tab:
                MoveFocus(stroke.Shift ? -1 : 1);
                break;
            case Key.Up or Key.Left when modal is not null:
                MoveFocus(-1);
                break;
            case Key.Down or Key.Right when modal is not null:
                MoveFocus(1);
                break;
            case Key.Enter when isFresh:
                modal?.Accepted.Raise();
                break;
            case Key.Escape when isFresh && modal is not null:
                modal.Cancelled.Raise();
                break;
            case Key.Escape:
                events.Focus(null);
                break;
        }
    }

    /// <summary>Goes round the modal, else the canvas that has the focus, else the screen, in scene order.</summary>
    private void MoveFocus(int direction)
    {
        var within = events.TopModal?.Object ?? events.Focused?.Object.GetAbove<Canvas>()?.Object;
        var roots = within is null
            ? events.Canvases.Where(canvas => canvas.IsOnScreen).Select(canvas => canvas.Object)
            : [within];
        var stops = roots.SelectMany(root => root.GetAllBelow<Control>())
            .Where(each => each.TakesFocus && each.IsUsable).ToList();
        if (stops.Count == 0)
            return;

        var from = events.Focused is { } focused ? stops.IndexOf(focused) : Math.Min(0, -direction);
        var next = stops[(from + direction + stops.Count) % stops.Count];
        events.Focus(next);
        next.Object.GetAbove<ScrollView>()?.Reveal(Element.Of(next.Object));
    }
}
