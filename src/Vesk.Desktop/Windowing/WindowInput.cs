using SDL;
using Vesk.Engine.Input;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Vesk.Desktop.Windowing;

/// <summary>Passes what happens in a window on to an application, and locks the cursor when the game asks.</summary>
internal sealed unsafe class WindowInput
{
    private const long MouseFinger = -1;

    private readonly GameWindow window;
    private readonly Application app;
    private readonly Dictionary<SDL_Scancode, Key> heldKeys = [];
    private readonly Dictionary<long, Vector2> fingers = [];
    private Vector2 mouse;
    private bool cursorLocked, typing;

    public WindowInput(GameWindow window, Application app)
    {
        (this.window, this.app) = (window, app);
        app.Input.Clipboard = new SystemClipboard();
        app.Input.TouchKeyboardOpened += (_, layout) => OpenTouchKeyboard(layout);
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
    }

    /// <summary>The application's real time at the last key, click or movement.</summary>
    public double LastUsed { get; private set; }

    /// <summary>On a mobile device the left button stands in for a finger, so that it can be tried at a desk.</summary>
    private bool MouseIsFinger => app.Options.IsMobile;

    /// <summary>Does what the window's close button does. Any thread may call it.</summary>
    public static void RequestClose()
    {
        var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    public void Pump()
    {
        FollowGame();
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
        app.Stage.ScreenSize = window.Size;
    }

    private void FollowGame()
    {
        if (cursorLocked != (app.Input.CursorLocked && !MouseIsFinger))
        {
            cursorLocked = !cursorLocked;
            mouse = window.Size / 2;
            if (!cursorLocked)
                SDL_WarpMouseInWindow(window.Handle, mouse.X, mouse.Y);
            SDL_SetWindowRelativeMouseMode(window.Handle, cursorLocked);
            Send(new MouseMoved(mouse, Vector2.Zero));
        }

        // Text is taken before any field has the focus, or a slow frame would lose what is typed right after a click.
        // Not on a touch screen, where it would bring up the system's keyboard.
        if (typing != (app.Input.IsTyping || !(app.Options.IsMobile || cursorLocked)))
            _ = (typing = !typing) ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
    }

    /// <summary>The system shows a keyboard if it has one. What is typed on it arrives as any other text does.</summary>
    private void OpenTouchKeyboard(KeyboardLayout layout)
    {
        var properties = SDL_CreateProperties();
        SDL_SetNumberProperty(properties, SDL_PROP_TEXTINPUT_TYPE_NUMBER, (long)(layout == KeyboardLayout.EmailAddress
            ? SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT_EMAIL
            : SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT));
        SDL_StartTextInputWithProperties(window.Handle, properties);
        SDL_DestroyProperties(properties);
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                app.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                ReleasePointers();
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                OnKey(e.key);
                break;
            case SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text:
                Send(new TextTyped(text));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                OnMotion(e.motion);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                OnButton(e.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Send(new WheelTurned(new Vector2(e.wheel.x, e.wheel.y)));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Touch((long)e.tfinger.fingerID, new Vector2(e.tfinger.x, e.tfinger.y) * window.Size,
                    down: e.Type is SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION);
                break;
        }
    }

    // A key is released as what it was pressed as. SDL itself releases every key when the focus is lost.
    private void OnKey(in SDL_KeyboardEvent change)
    {
        if (!heldKeys.Remove(change.scancode, out var key))
            key = KeyMap.Translate(change);
        if (change.down)
            heldKeys[change.scancode] = key;
        if (key != Key.None)
            Send(new KeyChanged(key, change.down));
    }

    private void OnMotion(in SDL_MouseMotionEvent motion)
    {
        mouse = cursorLocked ? window.Size / 2 : new Vector2(motion.x, motion.y);
        if (!MouseIsFinger)
            Send(new MouseMoved(mouse, new Vector2(motion.xrel, motion.yrel)));
        else if (fingers.ContainsKey(MouseFinger))
            Touch(MouseFinger, mouse, down: true);
    }

    private void OnButton(in SDL_MouseButtonEvent change)
    {
        MouseButton? button = change.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };
        if (MouseIsFinger && button == MouseButton.Left)
            Touch(MouseFinger, new Vector2(change.x, change.y), change.down);
        else if (!MouseIsFinger && button is not null)
            Send(new MouseButtonChanged(button.Value, change.down));
    }

    private void Touch(long finger, Vector2 position, bool down)
    {
        if (down)
            fingers[finger] = position;
        else
            fingers.Remove(finger);
        Send(new TouchChanged(finger, position, down));
    }

    private void ReleasePointers()
    {
        foreach (var button in Enum.GetValues<MouseButton>().Where(app.Input.MouseButtons.IsHeld))
            Send(new MouseButtonChanged(button, Down: false));
        foreach (var (finger, position) in fingers.ToArray())
            Touch(finger, position, down: false);
    }

    private void Send(InputEvent inputEvent)
    {
        app.Input.Send(inputEvent);
        LastUsed = app.Clock.RealTime;
    }

    private sealed class SystemClipboard : Clipboard
    {
        public override string Text
        {
            get => SDL_GetClipboardText() ?? "";
            set => SDL_SetClipboardText(value);
        }
    }
}
