namespace Zentavo.Engine;

/// <summary>Keeps a second copy of the program out of a data folder. The system lets go of it when the process dies.</summary>
public sealed class DataFolderLock : IDisposable
{
    const string FileName = "running.lock";
    const int WouldWait = 11, SharingViolation = unchecked((int)0x80070020);

    readonly FileStream? m_file;

    DataFolderLock(FileStream? file, string? unguardedBecause = null)
    {
        m_file = file;
        UnguardedBecause = unguardedBecause;
    }

    /// <summary>Why the folder is not claimed, for the log; null when it is.</summary>
    public string? UnguardedBecause { get; }

    /// <summary>Creates the folder if need be and claims it.</summary>
    /// <exception cref="StartupException">Another copy holds the folder, it cannot be created, or the claim cannot be made.</exception>
    public static DataFolderLock Acquire(string dataFolder)
    {
        CreateFolder(dataFolder);
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            // A folder there would turn the guard off without a word, and a pipe would hold the start for good.
            RegularFile.Check(path);
            RefuseLinkToNothing(path);
            return new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (FileRefusedException e)
        {
            throw Refusal(path, e.Message, e);
        }
        catch (IOException e) when (IsClaimedByAnother(e))
        {
            throw new StartupException($"Another copy of the game is already running on the data folder {dataFolder}.", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && File.Exists(path))
        {
            // Something is there that a second copy could not open either, so the guard would be off for both of them.
            throw Refusal(path, $"it cannot be opened: {e.Message.TrimEnd('.')}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that nothing can be written to needs no guard; the preference store tells the player that it cannot save.
            return new(null, $"The data folder {dataFolder} is not marked as in use, so a second copy could start on it: " +
                $"{path} cannot be made. {e.Message}");
        }
    }

    public void Dispose() => m_file?.Dispose();

    static StartupException Refusal(string path, string reason, Exception cause) =>
        new($"{path} is where the game marks its data folder as in use, but {reason}. Remove it, and start again.", cause);

    /// <summary>The claim would make a file wherever the link leads, or fail with a reason that says nothing of a link.</summary>
    static void RefuseLinkToNothing(string path)
    {
        if (File.Exists(path) && File.ResolveLinkTarget(path, returnFinalTarget: true) is { Exists: false } target)
            throw new FileRefusedException($"it is a link to {target.FullName}, where nothing is");
    }

    /// <summary>
    /// Whether the open failed only because another process holds the claim, as the system tells it (on Linux the error of a
    /// lock that would have to wait, elsewhere a sharing violation), and not for some other fault of the file.
    /// </summary>
    static bool IsClaimedByAnother(IOException e) => e.HResult is WouldWait or SharingViolation;

    static void CreateFolder(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            string cause = FileInTheWay(dataFolder) is { } file ? $"{file} is a file, not a folder." : e.Message;
            throw new StartupException($"The data folder {dataFolder} cannot be created: {cause}", e);
        }
    }

    /// <returns>The data folder itself or the first folder above it that is a file instead; null when none is.</returns>
    static string? FileInTheWay(string dataFolder)
    {
        for (string? part = dataFolder; !string.IsNullOrEmpty(part); part = Path.GetDirectoryName(part))
        {
            if (File.Exists(part))
                return part;
        }

        return null;
    }
}
