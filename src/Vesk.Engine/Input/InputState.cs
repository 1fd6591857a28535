namespace Vesk.Engine.Input;

/// <summary>Keyboard, mouse and fingers as they are in this frame.</summary>
public sealed class InputState
{
    private const float AxisPerPixel = 0.1f;

    private readonly Queue<InputEvent> pending = [];
    private readonly List<Keystroke> keystrokes = [];
    private readonly List<Touch> touches = [];

    public Buttons<Key> Keys { get; } = new();

    public Buttons<MouseButton> MouseButtons { get; } = new();

    /// <summary>Pixels from the top left corner.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>This frame's raw mouse movement, ten pixels to the unit, right and up positive.</summary>
    public Vector2 MouseAxes { get; private set; }

    public Vector2 Wheel { get; private set; }

    /// <summary>What was typed in this frame, in order.</summary>
    public IReadOnlyList<Keystroke> Keystrokes => keystrokes;

    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>The horizontal and vertical axes of WASD and the arrow keys, each from -1 to 1.</summary>
    public Vector2 MoveAxes =>
        new(Either(Key.D, Key.Right) - Either(Key.A, Key.Left), Either(Key.W, Key.Up) - Either(Key.S, Key.Down));

    /// <summary>The cursor is invisible and pinned to the centre of the window; only <see cref="MouseAxes"/> moves.</summary>
    /// <remarks>Reads false for as long as a dialog on the screen needs the cursor, whatever was asked for.</remarks>
    public bool CursorLocked
    {
        get => field && !CursorIsNeeded;
        set;
    }

    /// <summary>A text field has the focus, so the window should compose text and keys are not commands.</summary>
    public bool IsTyping { get; set; }

    /// <summary>The window puts the system's clipboard here.</summary>
    public Clipboard Clipboard { get; set; } = new();

    internal bool CursorIsNeeded { get; set; }

    /// <summary>The system's touch keyboard is wanted, starting with this text.</summary>
    public event Action<string, KeyboardLayout>? TouchKeyboardOpened;

    public void OpenTouchKeyboard(string text, KeyboardLayout layout) => Guard.Raise(TouchKeyboardOpened, text, layout);

    public void Send(InputEvent inputEvent) => pending.Enqueue(inputEvent);

    internal void BeginFrame()
    {
        Keys.BeginFrame();
        MouseButtons.BeginFrame();
        (MouseAxes, Wheel) = (Vector2.Zero, Vector2.Zero);
        keystrokes.Clear();
        touches.RemoveAll(static touch => touch.Ended);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Began = false };

        // A frame ends at a press or release of a pointer, so even a slow frame sees each one where it happened.
        while (pending.TryDequeue(out var next) && !Apply(next))
        {
        }
    }

    /// <returns>Whether a pointer was pressed or released.</returns>
    private bool Apply(InputEvent inputEvent)
    {
        switch (inputEvent)
        {
            case KeyChanged(var key, var down):
                Keys.Set(key, down);
                if (down)
                    Type(key, text: null);
                return false;
            case TextTyped(var text):
                Type(Key.None, text);
                return false;
            case MouseMoved(var position, var motion):
                MousePosition = position;
                MouseAxes += new Vector2(motion.X, -motion.Y) * AxisPerPixel;
                return false;
            case WheelTurned(var notches):
                Wheel += notches;
                return false;
            case MouseButtonChanged(var button, var down):
                MouseButtons.Set(button, down);
                return true;
            default:
                return Apply((TouchChanged)inputEvent);
        }
    }

    private bool Apply(TouchChanged change)
    {
        var index = touches.FindIndex(touch => touch.Id == change.Id);
        if (index >= 0)
            touches[index] = new Touch(change.Id, change.Position, Began: false, Ended: !change.Down);
        else if (change.Down)
            touches.Add(new Touch(change.Id, change.Position, Began: true, Ended: false));
        return index < 0 || !change.Down;
    }

    private void Type(Key key, string? text) => keystrokes.Add(
        new Keystroke(key, text, Either(Key.LeftShift, Key.RightShift) > 0, Either(Key.LeftControl, Key.RightControl) > 0));

    private int Either(Key first, Key second) => Keys.IsHeld(first) || Keys.IsHeld(second) ? 1 : 0;
}
