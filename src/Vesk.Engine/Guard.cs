namespace Vesk.Engine;

/// <summary>Calls game code so that an exception is logged and ends that one call only.</summary>
public static class Guard
{
    public static void Run(Action action) => Run(action, static call => call());

    public static void Run<T>(T argument, Action<T> action)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    public static void Raise(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Run(handler);
    }

    public static void Raise<T>(Action<T>? handlers, T argument) =>
        Raise(handlers, argument, static (handler, value) => handler(value));

    public static void Raise<T1, T2>(Action<T1, T2>? handlers, T1 first, T2 second) =>
        Raise(handlers, (first, second), static (handler, values) => handler(values.first, values.second));

    /// <summary>Raises an event of any delegate type, each handler guarded by itself.</summary>
    public static void Raise<THandler, T>(THandler? handlers, T arguments, Action<THandler, T> call) where THandler : Delegate
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Run((call, handler, arguments), static state => state.call(state.handler, state.arguments));
    }

    /// <summary>Lets a task run on by itself. If it fails, the failure is logged.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }
}
