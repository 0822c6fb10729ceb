namespace Zentavo.Engine;

/// <summary>The JSON texts under the assets' Resources folder.</summary>
public static class TextResources
{
    /// <summary>The text of that name ("Maps/0001"), or null when there is none.</summary>
    public static string? Load(string name)
    {
        string path = AssetFolder.PathOf($"Resources/{name}.json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
