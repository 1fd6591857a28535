using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Vesk.Server.Tests;

/// <summary>Keeps what the services log, one entry a line, with the name of any exception that came with it.</summary>
internal sealed class LogLines : ILoggerProvider, ILogger
{
    public ConcurrentQueue<string> Lines { get; } = new();

    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        var trace = exception is null ? "" : $" [{exception.GetType().Name}]";
        if (IsEnabled(logLevel))
            Lines.Enqueue($"{logLevel}: {formatter(state, exception)}{trace}");
    }

    public void Dispose()
    {
    }
}
