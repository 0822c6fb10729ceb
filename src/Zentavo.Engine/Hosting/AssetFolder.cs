namespace Zentavo.Engine;

/// <summary>The read-only folder of art, sound, texts and levels that ships with the program.</summary>
public static class AssetFolder
{
    /// <summary>Beside a published program, or at the root of the source tree it was built in.</summary>
    public static string Root { get; } = Locate();

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(candidate))
                return candidate;
        }

        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
