/*
 * Each helper builds a LogEntry and passes it to Application.Current, so a message goes to
 * whichever application is current at the call.
 */
namespace Vesk.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    /// <summary>
    /// With an exception the message is left out, because the exception's own text brings its type,
    /// message and stack trace.
    /// </summary>
    public override string ToString() => $"{Level}: {Exception?.ToString() ?? Message}";
}

/// <summary>Writes to the log of the current application.</summary>
public static class Log
{
    public static void Info(string message) => Application.Current.Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Application.Current.Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Application.Current.Write(new(LogLevel.Error, message));

    public static void Error(Exception exception) =>
        Application.Current.Write(new(LogLevel.Error, exception.Message, exception));
}
