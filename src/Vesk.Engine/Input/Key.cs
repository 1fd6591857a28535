namespace Vesk.Engine.Input;

/// <summary>The keys that a game or a text field can ask about.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Space, Enter, Escape, Tab, Backspace, Delete, Home, End,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt,
    F1, F5,
}

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

public enum KeyboardLayout
{
    Text,
    EmailAddress,
}

/// <summary>A key press, key repeats included, or composed text; with the modifiers held at that moment.</summary>
public readonly record struct Keystroke(Key Key, string? Text, bool Shift, bool Control);

/// <summary>One finger. <paramref name="Began"/> and <paramref name="Ended"/> are true for one frame each.</summary>
public readonly record struct Touch(long Id, Vector2 Position, bool Began, bool Ended);
