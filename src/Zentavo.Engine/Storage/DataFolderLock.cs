namespace Zentavo.Engine;

/// <summary>Keeps a second copy of the program out of a data folder. The system lets go of it when the process dies.</summary>
public sealed class DataFolderLock : IDisposable
{
    const string FileName = "running.lock";

    readonly FileStream? m_file;

    DataFolderLock(FileStream? file) => m_file = file;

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
            return new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (FileRefusedException e)
        {
            throw new StartupException(
                $"{path} is where the game marks its data folder as in use, but {e.Message}. Remove it, and start again.", e);
        }
        catch (IOException e) when (File.Exists(path))
        {
            throw new StartupException($"Another copy of the game is already running on the data folder {dataFolder}.", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that nothing can be written to needs no guard; the preference store reports it.
            return new(null);
        }
    }

    public void Dispose() => m_file?.Dispose();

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
