using Microsoft.Extensions.Logging;

namespace Zentavo.Desktop;

/// <summary>
/// Prints the debug log as plain lines: information to standard output, the rest to standard error. No line is labelled a
/// failure, since the services report their ordinary progress on the error channel too.
/// </summary>
sealed class ConsoleLog : ILogger
{
    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        (logLevel > LogLevel.Information ? Console.Error : Console.Out).WriteLine(formatter(state, exception).ReplaceLineEndings(" "));

    public bool IsEnabled(LogLevel logLevel) => true;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
}
