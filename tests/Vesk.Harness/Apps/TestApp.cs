using Vesk.Engine.Input;

namespace Vesk.Harness;

/// <summary>One application under test. Disposing it fails the test if its log holds an error that nobody expected.</summary>
public sealed class TestApp : IDisposable
{
    private readonly List<string> expectedErrors = [];

    internal TestApp(TestWorld world, ApplicationOptions options)
    {
        World = world;
        App = new Application(options);
        App.Logged += Log.Add;
    }

    public TestWorld World { get; }

    public Application App { get; }

    public List<LogEntry> Log { get; } = [];

    /// <summary>Runs this application's frames in the world's place, so that they can be measured apart from the rest.</summary>
    public Action<double>? FrameRunner { get; set; }

    public bool HasLogged(string text) => Log.Exists(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Allows errors whose message contains the text.</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    /// <summary>Acts inside the application between two frames.</summary>
    public void Do(Action action)
    {
        using var scope = App.Enter();
        action();
    }

    public T Read<T>(Func<T> read)
    {
        using var scope = App.Enter();
        return read();
    }

    /// <summary>Presses a key for one frame.</summary>
    public void Press(Key key) => Tap(new KeyChanged(key, Down: true), new KeyChanged(key, Down: false));

    /// <summary>Presses a mouse button for one frame, wherever the mouse is.</summary>
    public void Press(MouseButton button) =>
        Tap(new MouseButtonChanged(button, Down: true), new MouseButtonChanged(button, Down: false));

    public void Dispose()
    {
        if (!World.Remove(this))
            return;

        App.Dispose();
        var unexpected = Log.FindAll(entry => entry.Level == LogLevel.Error && !expectedErrors.Exists(entry.Message.Contains));
        if (unexpected.Count > 0)
            throw new InvalidOperationException("Unexpected errors in the log:\n" + string.Join('\n', unexpected.Take(5)));
    }

    private void Tap(InputEvent down, InputEvent up)
    {
        App.Input.Send(down);
        World.Step();
        App.Input.Send(up);
        World.Step();
    }
}
