using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zentavo.Services;

/// <summary>What the stand-ins keep in the data folder. Trouble with a file is logged and never stops the game.</summary>
static class ServiceFiles
{
    public const string Folder = "services";

    /// <summary>A record holds a schedule, or an account's achievements and best scores: far less than this.</summary>
    const long LargestRecord = 1 << 20;

    public static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static string PathOf(string name) => Path.Combine(Runtime.Current.Host.DataFolder, Folder, name);

    public static T? Load<T>(string name) where T : class => Read<T>(PathOf(name));

    /// <summary>
    /// Null when the file is absent or unreadable, as one is that is no regular file or larger than
    /// <see cref="LargestRecord"/>: a pipe would wait for a writer for good, and a device such as <c>/dev/zero</c> never ends.
    /// </summary>
    public static T? Read<T>(string path) where T : class =>
        TryRead(path, out T? value, " and is ignored", file => RegularFile.ReadText(file, LargestRecord)) ? value : null;

    /// <summary>Like <see cref="Load{T}"/>, but tells an absent file, which gives null, from one that cannot be read.</summary>
    public static bool TryLoad<T>(string name, out T? value) where T : class =>
        TryRead(PathOf(name), out value, "", file => RegularFile.ReadText(file, LargestRecord));

    /// <summary>Why what stands where the file belongs is no file of the service's at all; null when it is one, or absent.</summary>
    public static string? Refusal(string name)
    {
        string path = PathOf(name);
        try
        {
            RegularFile.Check(path, LargestRecord);
            return null;
        }
        catch (FileRefusedException e)
        {
            return $"{path}: {e.Message}.";
        }
    }

    /// <summary>Renames a file to the first free name of its kind, and returns that; null when it cannot be moved.</summary>
    public static string? SetAside(string name)
    {
        string path = PathOf(name);
        string target = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !Path.Exists(name));
        try
        {
            File.Move(path, target);
            Log.Error($"{path} was set aside as {target}, and a new one is begun.");
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} cannot be set aside, and nothing will be written over it: {e.Message}");
            return null;
        }
    }

    /// <param name="readText">Null when there is no file.</param>
    static bool TryRead<T>(string path, out T? value, string outcome, Func<string, string?> readText) where T : class
    {
        value = null;
        try
        {
            value = readText(path) is { } text ? JsonSerializer.Deserialize<T>(text, Json) : null;
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} cannot be read{outcome}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Has the serialiser learn the shape of a type in the background: it takes the first save of each several
    /// milliseconds, which would fall on a frame of the game.
    /// </summary>
    public static void Prepare<T>(T blank) => Task.Run(() => JsonSerializer.Serialize(blank, Json));

    /// <summary>Replaces the file whole, so that a crash leaves either the old one or the new.</summary>
    /// <returns>Whether the file was written.</returns>
    public static bool Save<T>(string name, T value) => Write(name, path =>
    {
        try
        {
            File.WriteAllText(path + ".new", JsonSerializer.Serialize(value, Json));
            File.Move(path + ".new", path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What a full disk or a folder in the file's place refused is not to lie about as though it meant something.
            File.Delete(path + ".new");
            throw;
        }
    });

    /// <returns>Whether the file was written.</returns>
    public static bool Write(string name, Action<string> writeTo)
    {
        string path = PathOf(name);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            writeTo(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} cannot be written: {e.Message}");
            return false;
        }
    }
}
