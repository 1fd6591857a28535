/*
 * Keeps the held buttons across frames and the changes for one frame only, so BeginFrame has to
 * run before the frame's calls to Set.
 */
namespace Vesk.Engine.Input;

/// <summary>Which buttons of a device are down, and which changed in this frame.</summary>
public sealed class Buttons<T> where T : struct, Enum
{
    private readonly HashSet<T> held = [];
    private readonly HashSet<T> pressed = [];
    private readonly HashSet<T> released = [];

    public bool IsHeld(T button) => held.Contains(button);

    public bool WasPressed(T button) => pressed.Contains(button);

    public bool WasReleased(T button) => released.Contains(button);

    internal void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
    }

    internal void Set(T button, bool down)
    {
        // Add and Remove tell whether the set changed, so a repeated press or an unmatched release
        // leaves no mark.
        if (down && held.Add(button))
            pressed.Add(button);
        else if (!down && held.Remove(button))
            released.Add(button);
    }
}
