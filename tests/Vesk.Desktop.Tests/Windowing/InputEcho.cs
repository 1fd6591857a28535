/*
 * Runs a real window whose one component logs the input it receives, so that a test in another
 * process can read it. Run wires window, application and scene together and hands control to the
 * frame loop, which leads to OnFrame. There the state and input are logged first, and the toggles
 * are changed last, so a toggle shows up in the state line of a later frame.
 */
using Vesk.Desktop.Windowing;
using Vesk.Engine.Input;

namespace Vesk.Desktop.Tests.Windowing;

/// <summary>A real window that prints the input it gets. F1 toggles typing, F5 the cursor lock, and Ctrl+V pastes.</summary>
internal sealed class InputEcho : Component
{
    public const string Command = "input-echo";

    /// <summary>
    /// Starts as a zero size with both flags off, so the first frame with a real screen size logs a
    /// state line.
    /// </summary>
    private (Vector2 Size, bool Locked, bool Typing) lastState;

    public static void Run(bool touch)
    {
        using var window = new GameWindow();
        using var app = new Application(new ApplicationOptions { IsMobile = touch });
        app.Logged += Console.WriteLine;
        app.Scenes.Open(new SceneDefinition("Echo", () => new SceneObject("Echo").With(new InputEcho())));
        new FrameLoop(window, app).Run();
    }

    protected override void OnFrame()
    {
        // Told first, since the window has had a frame by now to follow what was asked of it.
        var input = App.Input;
        // The assignment inside the message stores the new state as it prints it. The line ends
        // with the two flags, such as 'True, False)' for locked and not typing, which the tests
        // wait for.
        if (lastState != (App.Stage.ScreenSize, input.CursorLocked, input.IsTyping))
            Log.Info($"state {lastState = (App.Stage.ScreenSize, input.CursorLocked, input.IsTyping)}");

        foreach (var stroke in input.Keystrokes)
            Log.Info(stroke is { Key: Key.V, Control: true } ? $"pasted {input.Clipboard.Text}" : Describe(stroke));
        foreach (var key in Enum.GetValues<Key>().Where(input.Keys.WasReleased))
            Log.Info($"released {key}");
        foreach (var touch in input.Touches.Where(each => each.Began || each.Ended))
            Log.Info($"finger {(touch.Began ? "down" : "up")} at {touch.Position.X} {touch.Position.Y}");
        if (input.MouseButtons.WasPressed(MouseButton.Left))
            Log.Info($"click at {input.MousePosition.X} {input.MousePosition.Y}");
        if (input.CursorLocked && input.MouseAxes is { X: > 0, Y: > 0 })
            Log.Info("looked right and up");

        // The exclusive or flips the flag in the frame of the press and leaves it alone while the
        // key is held.
        input.IsTyping ^= input.Keys.WasPressed(Key.F1);
        input.CursorLocked ^= input.Keys.WasPressed(Key.F5);
    }

    /// <summary>
    /// Text is printed as UTF-16 code numbers, so ñ gives 'typed 241'; a stroke without text gives
    /// its key name.
    /// </summary>
    private static string Describe(Keystroke stroke) =>
        stroke.Text is { } text ? $"typed {string.Join(' ', text.Select(letter => (int)letter))}" : $"pressed {stroke.Key}";
}
