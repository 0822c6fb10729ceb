using System.Diagnostics;

namespace Zentavo.Tests;

/// <summary>What can stand in a data folder where a file belongs, made as a mistake or a prank would make it.</summary>
public static class NotAFile
{
    public const string Pipe = "pipe", Folder = "folder", EndlessDevice = "/dev/zero", Huge = "huge";

    /// <summary>Larger than any file of the data folder may be, yet it takes no room on the disk.</summary>
    const long HugeSize = 300L << 20;

    /// <returns>What a refusal says of it.</returns>
    public static string Make(string path, string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case Pipe:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                return "it is a named pipe, not a file";
            case Folder:
                Directory.CreateDirectory(path);
                return "it is a folder, not a file";
            case EndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                return "it is a device, not a file";
            default:
                using (var file = File.Create(path))
                    file.SetLength(HugeSize);
                return "it is larger than";
        }
    }

    /// <summary>Runs work that once waited for good, on a thread of its own, and fails when it does not end.</summary>
    public static T Ends<T>(Func<T> work)
    {
        var running = Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
        Assert.True(running.Wait(TimeSpan.FromSeconds(20)), "It waited, and is still waiting.");
        return running.Result;
    }
}
