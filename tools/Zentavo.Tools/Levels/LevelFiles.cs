/*
 * Loads shipped level texts from the text resources, and reads and writes level files under a
 * folder that the caller names. A missing file is an ordinary answer when reading, while a failed
 * write becomes a BadInputException.
 */
namespace Zentavo.Tools;

/// <summary>Reads and writes the files that the level commands work on.</summary>
static class LevelFiles
{
    public static string ShippedFolder => AssetFolder.PathOf("Resources");

    public static string? ShippedText(int level) => TextResources.Load($"Maps/{level:0000}");

    /// <summary>Null for a file that is not there.</summary>
    public static string? Read(string folder, string file)
    {
        string path = Path.Combine(folder, file);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    public static void Write(string folder, string file, string text)
    {
        try
        {
            // The inner call is needed because the base path must be fully qualified, and the
            // folder may be given as a relative one.
            string path = Path.GetFullPath(file, Path.GetFullPath(folder));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new BadInputException($"Cannot write {file} to \"{folder}\": {problem.Message}");
        }
    }
}
