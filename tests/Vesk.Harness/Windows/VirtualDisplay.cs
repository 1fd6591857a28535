namespace Vesk.Harness;

/// <summary>An X server of its own, so that a window has the keyboard and the mouse to itself.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly ChildProcess server;

    public VirtualDisplay(int width = 1280, int height = 720)
    {
        // Only the abstract socket, which is private to the network namespace. A socket file is seen from every
        // namespace, so a display of the same number elsewhere could take it over, or be sent this one's windows.
        server = new ChildProcess("Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24",
            "-nolisten", "tcp", "-nolisten", "unix", "-noreset"]);
        Name = ":" + server.WaitForLine(line => int.TryParse(line, out _), "its display number");
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Runs an X client to its end and gives what it printed.</summary>
    public string[] Run(string program, params string[] arguments)
    {
        using var client = Start(program, arguments);
        return client.WaitForExit() == 0
            ? client.Lines
            : throw new InvalidOperationException($"{program} {string.Join(' ', arguments)}: {string.Join('\n', client.Lines)}");
    }

    /// <summary>Presses and releases keys by their X names, such as "Return" or "ctrl+v".</summary>
    public void Press(params string[] keys) => Xdotool(["key", .. keys]);

    public void Hold(string key) => Xdotool("keydown", key);

    public void Release(string key) => Xdotool("keyup", key);

    /// <summary>Plain ASCII only: accents need a layout from setxkbmap, and <see cref="Press"/>.</summary>
    public void Type(string text) => Xdotool("type", "--", text);

    public void Click(int x, int y) => Xdotool("mousemove", $"{x}", $"{y}", "click", "1");

    /// <summary>Clicks without moving, for when the cursor is locked.</summary>
    public void Click() => Xdotool("click", "1");

    public void MoveMouseBy(int x, int y) => Xdotool("mousemove_relative", "--", $"{x}", $"{y}");

    /// <summary>Puts text on the clipboard, where it stays until the result is disposed of.</summary>
    public IDisposable Copy(string text)
    {
        var owner = Start("bash", "-c", "exec xclip -quiet -selection clipboard < <(printf %s \"$0\")", text);
        owner.WaitForLine("Waiting for selection request");
        return owner;
    }

    public string[] Xdotool(params string[] arguments) => Run("xdotool", arguments);

    public void SaveScreenshot(string path) => Run("import", "-window", "root", path);

    public Color ColorAt(int x, int y)
    {
        var hex = Run("import", "-window", "root", "-crop", $"1x1+{x}+{y}", "-depth", "8", "txt:-")[^1].Split('#')[1];
        return Color.Hex(Convert.ToInt32(hex[..6], 16));
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it takes its socket with it.
        server.RequestExit();
        server.WaitForExit();
        server.Dispose();
    }

    private ChildProcess Start(string program, params string[] arguments) =>
        new(program, arguments, new Dictionary<string, string?> { ["DISPLAY"] = Name });
}
