using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Zentavo.Engine;

/// <summary>Distances from the four edges of a drawing, in its own units.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);
}

/// <summary>
/// One SVG drawing, shared by every run. Its root's "data-slice" marks the borders that keep their size when it is
/// stretched, and "data-pad" the shadow that lies outside its layout rectangle.
/// </summary>
public sealed class Sprite
{
    readonly Lazy<SKPicture?> m_picture;

    Sprite(string name, Vector2 size, Func<SKPicture?> load) => (Name, Size, m_picture) = (name, size, new Lazy<SKPicture?>(load));

    public string Name { get; }

    /// <summary>The whole drawing, shadow included.</summary>
    public Vector2 Size { get; }

    public Insets Slice { get; private init; }
    public Insets Padding { get; private init; }

    /// <summary>The size that the drawing takes up in a layout.</summary>
    public Vector2 LayoutSize => Size - Padding.Total;

    public bool IsSliced => Slice != default;

    /// <summary>
    /// Has no edge that resampling would blur, as a glow has not; its root says "data-soft". Shown at more than half its
    /// own size, it is drawn from one raster of its own size rather than rasterised anew for every size it is shown in.
    /// </summary>
    public bool IsSoft { get; private init; }

    /// <summary>Parsed on first use; null when the file is broken.</summary>
    internal SKPicture? Picture => m_picture.Value;

    /// <summary>A sprite of a downloaded or captured picture, one unit to a pixel.</summary>
    public static Sprite FromImage(string name, SKImage image) => new(name, new Vector2(image.Width, image.Height), () =>
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(image.Width, image.Height)).DrawImage(image, 0, 0, Painter.Smooth);
        return recorder.EndRecording();
    });

    /// <summary>Draws the sprite into a new picture of this many pixels: stretched, or cropped to cover it.</summary>
    public SKImage? Rasterize(int width, int height, bool crop = false)
    {
        if (Picture is not { } picture)
            return null;
        Vector2 scale = new Vector2(width, height) / Size;
        if (crop)
            scale = new Vector2(Math.Max(scale.X, scale.Y));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Translate(width / 2f, height / 2f);
        surface.Canvas.Scale(scale.X, scale.Y);
        surface.Canvas.DrawPicture(picture, -Size.X / 2, -Size.Y / 2);
        return surface.Snapshot();
    }

    public override string ToString() => Name;

    internal static Sprite Blank(string name) => new(name, Vector2.One, () => null);

    /// <summary>Reads only the root element, so that laying out costs no parsing.</summary>
    internal static Sprite? Open(string name, string path) => UnlessBroken(() =>
    {
        using var reader = XmlReader.Create(path);
        reader.MoveToContent();
        if (Numbers(reader["width"]) is not [> 0 and var width] || Numbers(reader["height"]) is not [> 0 and var height])
            return null;
        SKPicture? Parse() => new SKSvg().Load(path);
        return new Sprite(
            name, new Vector2(width, height), () => UnlessBroken(() => Sprites.Cache is { } cache ? cache.Read(name, path, Parse) : Parse()))
        {
            Slice = ReadInsets(reader["data-slice"]),
            Padding = ReadInsets(reader["data-pad"]),
            IsSoft = reader["data-soft"] == "true",
        };
    });

    static T? UnlessBroken<T>(Func<T?> read) where T : class
    {
        try
        {
            return read();
        }
        catch (Exception fault) when (fault is XmlException or IOException or FormatException or UnauthorizedAccessException)
        {
            // Whoever asks for the sprite reports it by name; this may be a background thread, which has no log.
            return null;
        }
    }

    static Insets ReadInsets(string? text) =>
        Numbers(text) is [var left, var top, var right, var bottom] ? new(left, top, right, bottom) : default;

    static float[] Numbers(string? text) =>
        [.. (text?.Split(' ') ?? []).Select(number => float.Parse(number, CultureInfo.InvariantCulture))];
}

/// <summary>The drawings under assets/art, named after their files.</summary>
public static class Sprites
{
    static readonly Dictionary<string, string> s_paths = ListFiles();
    static readonly ConcurrentDictionary<string, Sprite?> s_opened = new();

    public static IReadOnlyCollection<string> Names => s_paths.Keys;

    /// <summary>Where the drawings are kept once parsed, for a later start; none unless the program sets one.</summary>
    public static PictureCache? Cache { get; set; }

    public static IEnumerable<Sprite> All => Names.Select(Find).OfType<Sprite>();

    /// <summary>For a name that may or may not have a drawing.</summary>
    public static Sprite? Find(string name) =>
        s_opened.GetOrAdd(name, static name => s_paths.TryGetValue(name, out string? path) ? Sprite.Open(name, path) : null);

    /// <summary>For a drawing that the code counts on: a missing one is logged, and draws nothing.</summary>
    public static Sprite Get(string name)
    {
        if (Find(name) is { } sprite)
            return sprite;
        Log.MissingAsset("sprite", name);
        return Sprite.Blank(name);
    }

    static Dictionary<string, string> ListFiles()
    {
        string folder = AssetFolder.PathOf("art");
        return Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories)
                .ToDictionary(path => Path.GetFileNameWithoutExtension(path))
            : [];
    }
}
