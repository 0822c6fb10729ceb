/*
 * Passes messages to the logger of the run that is current on the calling thread, and throws where
 * there is none; a host given no other logger keeps them in the bounded queue below.
 */
using Microsoft.Extensions.Logging;

namespace Zentavo.Engine;

/// <summary>The debug log of the current run.</summary>
public static class Log
{
    /// <summary>
    /// The message is an argument rather than the template, so braces in it stay plain text.
    /// </summary>
    public static void Info(string message) => Runtime.Current.Host.Logger.LogInformation("{Message}", message);

    public static void Error(string message) => Runtime.Current.Host.Logger.LogError("{Message}", message);

    /// <summary>Reports, once a run, an asset that the code counts on.</summary>
    public static void MissingAsset(string kind, string name)
    {
        // Add returns false for a pair already in the run's set, which silences repeats.
        if (Runtime.Current.MissingAssets.Add($"{kind} {name}"))
            Error($"The {kind} \"{name}\" is missing or broken.");
    }
}

/// <summary>Keeps the latest lines instead of printing them.</summary>
public sealed class MemoryLog : ILogger
{
    const int Capacity = 500;

    readonly Queue<string> m_lines = new();

    public IReadOnlyList<string> Lines
    {
        get
        {
            // Copied under the lock that writers take, so callers can enumerate it while other
            // threads log.
            lock (m_lines)
                return [.. m_lines];
        }
    }

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        lock (m_lines)
        {
            // The 501st line pushes out the first.
            if (m_lines.Count == Capacity)
                m_lines.Dequeue();
            m_lines.Enqueue(formatter(state, exception));
        }
    }

    public bool IsEnabled(LogLevel logLevel) => true;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
}
