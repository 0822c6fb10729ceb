using System.Collections.Concurrent;
using System.Diagnostics;

namespace Zentavo.Tests;

/// <summary>A program started by a test, with the lines it has printed. It does not outlive the test.</summary>
sealed class ChildProcess : IDisposable
{
    readonly Process process;
    readonly Thread[] readers;

    public ChildProcess(ProcessStartInfo command)
    {
        command.RedirectStandardOutput = command.RedirectStandardError = true;
        process = Process.Start(command)!;
        readers = [Collect(process.StandardOutput, Output), Collect(process.StandardError, Errors)];
    }

    public ConcurrentQueue<string> Output { get; } = new();

    public ConcurrentQueue<string> Errors { get; } = new();

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Wait.Patience), $"{process.StartInfo.FileName} did not end.");
        Array.ForEach(readers, reader => reader.Join());
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            // Asked first, so that an X server takes its socket away with it.
            using var request = Process.Start("sh", ["-c", $"kill {process.Id} 2>/dev/null"]);
            if (!process.WaitForExit(TimeSpan.FromSeconds(5)))
                process.Kill();
        }

        process.WaitForExit();
        process.Dispose();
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
