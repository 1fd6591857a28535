namespace Vesk.Engine.Input;

/// <summary>What a window, or a test in its place, reports. Positions are pixels from the top left corner.</summary>
public abstract record InputEvent;

/// <summary>A second press without a release is the key repeating.</summary>
public sealed record KeyChanged(Key Key, bool Down) : InputEvent;

public sealed record TextTyped(string Text) : InputEvent;

/// <param name="Motion">The raw movement, which goes on when the cursor cannot.</param>
public sealed record MouseMoved(Vector2 Position, Vector2 Motion) : InputEvent;

public sealed record MouseButtonChanged(MouseButton Button, bool Down) : InputEvent;

/// <param name="Notches">Positive Y is away from the user.</param>
public sealed record WheelTurned(Vector2 Notches) : InputEvent;

public sealed record TouchChanged(long Id, Vector2 Position, bool Down) : InputEvent;
