namespace Zentavo.Engine;

/// <summary>Keeps a second copy of the program out of a data folder. The system lets go of it when the process dies.</summary>
public sealed class DataFolderLock : IDisposable
{
    const string FileName = "running.lock";

    readonly FileStream? m_file;

    DataFolderLock(FileStream? file) => m_file = file;

    /// <summary>Creates the folder if need be and claims it.</summary>
    /// <exception cref="StartupException">Another copy holds the folder, or it cannot be created.</exception>
    public static DataFolderLock Acquire(string dataFolder)
    {
        CreateFolder(dataFolder);
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            return new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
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
            throw new StartupException($"The data folder {dataFolder} cannot be created: {e.Message}", e);
        }
    }
}
