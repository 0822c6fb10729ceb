using System.Collections.Concurrent;
using System.Diagnostics;

namespace Zentavo.Tests;

/// <summary>A program started by a test, with the lines it has printed. It does not outlive the test.</summary>
sealed class ChildProcess : IDisposable
{
    readonly Process m_process;
    readonly Thread[] m_readers;

    public ChildProcess(ProcessStartInfo command)
    {
        command.RedirectStandardOutput = command.RedirectStandardError = true;
        m_process = Process.Start(command)!;
        m_readers = [Collect(m_process.StandardOutput, Output), Collect(m_process.StandardError, Errors)];
    }

    public ConcurrentQueue<string> Output { get; } = new();

    public ConcurrentQueue<string> Errors { get; } = new();

    public int Id => m_process.Id;

    public bool HasExited => m_process.HasExited;

    public TimeSpan ProcessorTime
    {
        get
        {
            m_process.Refresh();
            return m_process.TotalProcessorTime;
        }
    }

    public int WaitForExit()
    {
        Assert.True(m_process.WaitForExit(Wait.Patience), $"{m_process.StartInfo.FileName} did not end.");
        Array.ForEach(m_readers, reader => reader.Join());
        return m_process.ExitCode;
    }

    public void Dispose()
    {
        if (!m_process.HasExited)
        {
            // Asked first, so that an X server takes its socket away with it.
            using var request = Process.Start("sh", ["-c", $"kill {m_process.Id} 2>/dev/null"]);
            if (!m_process.WaitForExit(TimeSpan.FromSeconds(5)))
                m_process.Kill();
        }

        m_process.WaitForExit();
        m_process.Dispose();
    }

    // A thread of its own, because other tests can keep the thread pool busy for seconds.
    static Thread Collect(StreamReader stream, ConcurrentQueue<string> lines)
    {
        var reader = new Thread(() =>
        {
            while (stream.ReadLine() is { } line)
                lines.Enqueue(line);
        });
        reader.IsBackground = true;
        reader.Start();
        return reader;
    }
}

/// <summary>Waiting in real time, for tests of real programs.</summary>
static class Wait
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void Until(Func<bool> condition, Func<string> what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Patience)
                Assert.Fail($"Waited in vain for {what()}.");
            Thread.Sleep(50);
        }
    }
}
