/*
 * Loads a picture into the object's sprite renderer or image. SetPicture drops any earlier load,
 * shows the spinner and starts a routine that waits for a free slot, tries the disk cache, then
 * downloads and stores what decodes. Finishing frees the slot, removes the spinner and calls back.
 * Disabling the object abandons the load through the same clean-up, but without the callback.
 */
using System.Security.Cryptography;
using SkiaSharp;

namespace Zentavo.Game;

/// <summary>Which of its object's components shows a picture.</summary>
public enum ImageType { UIImage, Sprite2D }

/// <summary>Shows a picture from the web, with a file cache, a spinner and a limit on simultaneous loads.</summary>
public sealed class QelPicture : Component
{
    public const string CacheFolder = "picture-cache";

    const float TimeoutSeconds = 30;

    /// <summary>
    /// Slots taken by all pictures of the run. A component's isLoading says whether it holds one,
    /// so the two must change together.
    /// </summary>
    static readonly RuntimeLocal<int> loadingCount = new();

    /// <summary>Shown while loading, and destroyed afterwards.</summary>
    public GameObject? indicator;
    public IndicatorType indicatorType;

    Action? _callback;
    /// <summary>
    /// Set only when the picture was requested on an inactive object; OnEnable runs it, and Finish
    /// clears it.
    /// </summary>
    Action? _loadFunction;
    bool isLoading;
    int maxLoading;

    public enum IndicatorType { Rotate }

    /// <summary>Calls back when the load has ended, with or without a picture. An inactive object loads once it is enabled.</summary>
    public void SetPicture(ImageType type, string? url, Action? callback)
    {
        // Without an address nothing is touched: a load under way goes on, and the new callback is
        // not called.
        if (string.IsNullOrEmpty(url))
            return;
        StopLoading();
        _callback = callback;
        StartIndicator();
        // Backslashes are dropped, so slashes escaped as \/ become plain ones.
        void Begin() => StartRoutine(Load(type, url.Replace("\\", "")));
        _loadFunction = GameObject.IsActiveInScene ? null : Begin;
        Begin();
    }

    public void SetPictureWithSprite(ImageType type, Sprite sprite)
    {
        if (type == ImageType.Sprite2D)
            GameObject.Get<SpriteRenderer>().Sprite = sprite;
        else
            GameObject.Get<Image>().Sprite = sprite;
    }

    /// <summary>
    /// The pending callback is not called.
    /// </summary>
    public void CancelLoad()
    {
        StopLoading();
        DestroyIndicator();
    }

    public void StartIndicator()
    {
        if (!indicator.IsAlive())
            return;
        indicator.SetActive(true);
        // A spinner already turning is left alone, so repeated calls do not stack rotations.
        if (indicatorType == IndicatorType.Rotate && !indicator.IsTweening)
            indicator.RotateBy(-360, 1).SetEase(Ease.Linear).SetLoops(Tween.Forever, LoopType.Incremental);
    }

    /// <summary>
    /// The spinner is gone for good: a later SetPicture shows none unless a new indicator is
    /// assigned.
    /// </summary>
    public void DestroyIndicator() => indicator.OrNull()?.Destroy();

    /// <summary>
    /// With a limit of 5, a sixth load waits until a slot is returned.
    /// </summary>
    protected override void Awake() => maxLoading = QelNative.IsLowMemory() ? 5 : 8;

    protected override void OnEnable() => _loadFunction?.Invoke();

    protected override void OnDisable() => CancelLoad();

    void StopLoading()
    {
        StopAllRoutines();
        // Only a load past its wait holds a slot. The check keeps one from being returned twice,
        // as when an object is disabled after its load finished.
        if (isLoading)
            loadingCount.Value--;
        isLoading = false;
    }

    IEnumerable<WaitFor> Load(ImageType type, string url)
    {
        // No yield lies between the last check and taking the slot, so no other routine can step
        // in between.
        while (loadingCount.Value >= maxLoading)
            yield return WaitFor.RealSeconds(0.1f);
        isLoading = true;
        loadingCount.Value++;

        string cachePath = CachePathOf(url);
        Sprite? sprite = ReadCache(cachePath);
        if (sprite is null)
        {
            // Stopping the routine does not stop this download; its bytes are then neither shown
            // nor cached.
            Task<(byte[]? Body, string Error)> download = QelWWW.Download(url, TimeoutSeconds);
            while (!download.IsCompleted)
                yield return WaitFor.NextFrame;
            sprite = Accept(download.Result, cachePath);
        }

        yield return WaitFor.EndOfFrame;
        if (sprite is not null)
            SetPictureWithSprite(type, sprite);
        // A failed load ends here too, leaving the picture shown before in place.
        Finish();
    }

    void Finish()
    {
        CancelLoad();
        // The fields are cleared before the call, so that a callback may start another SetPicture
        // without its new request being wiped.
        Action? callback = _callback;
        _callback = _loadFunction = null;
        callback?.Invoke();
    }

    /// <summary>A digest of the address without its query, so that no address can choose where its file goes.</summary>
    string CachePathOf(string url) =>
        Path.Combine(Runtime.Host.DataFolder, CacheFolder, QelMisc.byte2Hex(SHA256.HashData(QelMisc.StringToByte(url.Split('?')[0]))));

    /// <summary>
    /// A missing or undecodable file gives null, which makes Load download the picture again and
    /// replace the file.
    /// </summary>
    static Sprite? ReadCache(string path)
    {
        using var bytes = SKData.Create(path);
        return bytes is null ? null : Decode(bytes, path);
    }

    static Sprite? Accept((byte[]? Body, string Error) download, string cachePath)
    {
        if (download.Body is null)
        {
            Log.Error(download.Error);
            return null;
        }

        using var bytes = SKData.CreateCopy(download.Body);
        // Decoded before it is stored, so a reply that is no picture, such as an error page, never
        // enters the cache.
        Sprite? sprite = Decode(bytes, cachePath);
        if (sprite is null)
            Log.Info("unsupported file");
        else
            WriteCache(cachePath, download.Body);
        return sprite;
    }

    static Sprite? Decode(SKData bytes, string path) =>
        SKImage.FromEncodedData(bytes) is { } image ? Sprite.FromImage(Path.GetFileName(path), image) : null;

    static void WriteCache(string path, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Written beside its place first, because half a picture in the cache would be shown for ever.
            File.WriteAllBytes(path + ".part", bytes);
            File.Move(path + ".part", path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed write costs only the cache entry; the decoded picture is still shown.
            Log.Error($"The picture cannot be cached: {e.Message}");
        }
    }
}
