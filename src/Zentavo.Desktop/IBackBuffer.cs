using SkiaSharp;

namespace Zentavo.Desktop;

/// <summary>The pixels behind a window: drawn on out of sight, then shown.</summary>
interface IBackBuffer : IDisposable
{
    /// <summary>A canvas over the whole window at its present size, valid until <see cref="Present"/>.</summary>
    SKCanvas Begin(out SKSizeI size);

    /// <summary>Whether the pixels outlast <see cref="Present"/>, so that the next frame need only paint what differs.</summary>
    bool KeepsPicture { get; }

    /// <param name="areas">What has changed.</param>
    void Present(ReadOnlySpan<SKRectI> areas);
}
