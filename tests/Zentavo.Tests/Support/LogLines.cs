using Microsoft.Extensions.Logging;

namespace Zentavo.Tests;

/// <summary>A log that keeps its lines for the test to read.</summary>
public sealed class LogLines : ILogger
{
    public List<string> Lines { get; } = [];

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel level) => true;

    public void Log<TState>(LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format) =>
        Lines.Add(format(state, error));
}
