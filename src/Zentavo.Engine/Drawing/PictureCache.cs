using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Zentavo.Engine;

/// <summary>
/// Drawings once parsed, kept as recorded pictures in a folder of their own. Parsing all of them takes seconds of a core
/// and 300 MB of short-lived garbage, whose collections would make the logo stutter at every start; reading them back
/// takes milliseconds and leaves none. A picture is found by its drawing's content, so a changed drawing is parsed anew.
/// </summary>
public sealed class PictureCache(string folder)
{
    const string Extension = ".skp";
    const int KeyBytes = 12;

    /// <summary>Far above the largest picture, a backdrop of under a megabyte.</summary>
    const long LargestPicture = 64L << 20;

    /// <summary>What makes a recorded picture: another version of either library may record another one.</summary>
    static readonly string s_makers = $"{SkiaSharpVersion.Native} {typeof(SKSvg).Assembly.GetName().Version}";

    public string Folder { get; } = folder;

    /// <summary>The kept picture of the drawing at <paramref name="path"/>, or what <paramref name="parse"/> makes of it.</summary>
    /// <param name="name">Unique among the drawings; names the file.</param>
    /// <exception cref="IOException">The drawing cannot be read.</exception>
    public SKPicture? Read(string name, string path, Func<SKPicture?> parse)
    {
        string kept = Path.Combine(Folder, $"{name}-{KeyOf(path)}{Extension}");
        if (IsKeptFile(kept) && Load(kept) is { } picture)
            return picture;

        picture = parse();
        if (picture is not null)
            Keep(picture, name, kept);
        return picture;
    }

    static string KeyOf(string path)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(File.ReadAllBytes(path));
        hash.AppendData(Encoding.UTF8.GetBytes(s_makers));
        return Convert.ToHexStringLower(hash.GetCurrentHash(), 0, KeyBytes);
    }

    /// <summary>An earlier picture of the same drawing, rather than one of a drawing whose name merely begins alike.</summary>
    static bool IsKeptFor(string file, string name)
    {
        string key = Path.GetFileNameWithoutExtension(file)[(name.Length + 1)..];
        return key.Length == KeyBytes * 2 && key.All(char.IsAsciiHexDigitLower);
    }

    /// <summary>
    /// Whether a picture may be read from the file: what is no regular file, or one far larger than any picture, is parsed
    /// anew and then replaced, since a pipe would wait for good and a device such as <c>/dev/zero</c> never ends.
    /// </summary>
    static bool IsKeptFile(string kept)
    {
        try
        {
            RegularFile.Check(kept, LargestPicture);
            return File.Exists(kept);
        }
        catch (FileRefusedException)
        {
            return false;
        }
    }

    /// <summary>Null for a file that is not a whole picture, such as one cut short; it is then parsed and written again.</summary>
    static SKPicture? Load(string kept)
    {
        using var data = SKData.Create(kept);
        return data is null ? null : SKPicture.Deserialize(data);
    }

    /// <summary>
    /// Written beside and then moved into place, so that a reader, in this process or another, finds the whole picture or
    /// none. The cache only saves time: a folder that cannot be written leaves the picture unkept.
    /// </summary>
    void Keep(SKPicture picture, string name, string kept)
    {
        string draft = $"{kept}.{Guid.NewGuid():N}";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var data = picture.Serialize())
            using (var file = File.Create(draft))
                data.SaveTo(file);
            File.Move(draft, kept, overwrite: true);
            foreach (string stale in Directory.EnumerateFiles(Folder, $"{name}-*{Extension}"))
            {
                if (stale != kept && IsKeptFor(stale, name))
                    File.Delete(stale);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (File.Exists(draft))
                File.Delete(draft);
        }
    }
}
