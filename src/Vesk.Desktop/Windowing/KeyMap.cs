using SDL;
using Vesk.Engine.Input;
using static SDL.SDL_Scancode;

namespace Vesk.Desktop.Windowing;

internal static class KeyMap
{
    /// <summary>
    /// Letters go by their place on the keyboard, so that WASD sits together on any layout; with Control held they go
    /// by their label, as shortcuts do.
    /// </summary>
    public static Key Translate(in SDL_KeyboardEvent key) =>
        (key.mod & SDL_Keymod.SDL_KMOD_CTRL) != 0 && key.key is >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z
            ? Key.A + (int)(key.key - SDL_Keycode.SDLK_A)
            : ByPlace(key.scancode);

    private static Key ByPlace(SDL_Scancode code) => code switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (code - SDL_SCANCODE_A),
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_LSHIFT => Key.LeftShift,
        SDL_SCANCODE_RSHIFT => Key.RightShift,
        SDL_SCANCODE_LCTRL or SDL_SCANCODE_LGUI => Key.LeftControl,
        SDL_SCANCODE_RCTRL or SDL_SCANCODE_RGUI => Key.RightControl,
        SDL_SCANCODE_LALT => Key.LeftAlt,
        _ => ByName(code),
    };

    /// <summary>Every other key is called the same on both sides, so a key added to the engine needs nothing here.</summary>
    private static Key ByName(SDL_Scancode code) =>
        SDL3.SDL_GetScancodeName(code) is { Length: > 1 } name && Enum.TryParse<Key>(name, out var key) ? key : Key.None;
}
