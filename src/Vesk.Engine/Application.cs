using Vesk.Engine.Input;

namespace Vesk.Engine;

/// <summary>
/// One running copy of a game. It owns everything that changes and advances one frame when asked, so any number
/// of them can share a process, or a thread.
/// </summary>
public sealed partial class Application : IDisposable
{
    [ThreadStatic]
    private static Application? current;

    private readonly Dictionary<object, object?> slots = [];
    private readonly Dictionary<Type, object> services = [];
    private readonly Stack<IDisposable> owned = [];
    private readonly FrameContext continuations = new();
    private bool disposed;

    public Application(ApplicationOptions options)
    {
        Options = options;
        Clock = new Clock(options.StartTime);
        Random = options.RandomSeed is { } seed ? new Random(seed) : new Random();
        Scenes = new SceneDirector(this);
    }

    /// <summary>The application that this thread is stepping or has entered.</summary>
    public static Application Current =>
        current ?? throw new InvalidOperationException("No application is being stepped on this thread.");

    public ApplicationOptions Options { get; }

    public Clock Clock { get; }

    public SceneDirector Scenes { get; }

    public Stage Stage { get; } = new();

    public InputState Input { get; } = new();

    public Permissions Permissions { get; } = new();

    public Random Random { get; }

    public bool HasQuit { get; private set; }

    /// <summary>Asked before every quit; answering false holds the quit back.</summary>
    public Func<bool>? QuitInterceptor { get; set; }

    public event Action<LogEntry>? Logged;

    /// <summary>Makes this the current application until the scope ends, for acting on it between frames.</summary>
    public Scope Enter() => new(this);

    public void Quit()
    {
        using var scope = Enter();
        var allowed = true;
        Guard.Run(() => allowed = QuitInterceptor?.Invoke() ?? true);
        HasQuit |= allowed;
    }

    /// <summary>Hands over something that only the launcher can supply. It stays the launcher's to dispose.</summary>
    public void Provide<T>(T service) where T : class => services[typeof(T)] = service;

    public T? Optional<T>() where T : class => services.GetValueOrDefault(typeof(T)) as T;

    public T Require<T>() where T : class =>
        Optional<T>() ?? throw new InvalidOperationException($"The launcher provided no {typeof(T).Name}.");

    /// <summary>Runs slow work that touches no live scene object, without holding up frames.</summary>
    public Task<T> RunInBackground<T>(Func<T> work)
    {
        if (Options.UseWorkerThreads)
            return Task.Run(work);

        var task = new Task<T>(work);
        task.RunSynchronously(TaskScheduler.Default);
        return task;
    }

    /// <summary>Queues an action for the next frame. The one member that any thread may call.</summary>
    public void Post(Action action) => continuations.Post(static state => ((Action)state!)(), action);

    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        using var scope = Enter();
        Scenes.DestroyEverything();
        while (owned.TryPop(out var disposable))
            Guard.Run(disposable.Dispose);
    }

    internal void Write(LogEntry entry) => Logged?.Invoke(entry);

    internal void SetSlot<T>(AppSlot<T> slot, T value) => slots[slot] = value;

    internal T GetSlot<T>(AppSlot<T> slot, Func<Application, T>? create)
    {
        if (slots.TryGetValue(slot, out var value) || create is null)
            return value is null ? default! : (T)value;

        var created = create(this);
        slots[slot] = created;
        if (created is IDisposable disposable)
            owned.Push(disposable);
        return created;
    }

    public readonly struct Scope : IDisposable
    {
        private readonly Application? outer;
        private readonly SynchronizationContext? outerContext;

        internal Scope(Application application)
        {
            (outer, outerContext) = (current, SynchronizationContext.Current);
            current = application;
            SynchronizationContext.SetSynchronizationContext(application.continuations);
        }

        public void Dispose()
        {
            current = outer;
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }
}
