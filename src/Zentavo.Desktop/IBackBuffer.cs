using SkiaSharp;

namespace Zentavo.Desktop;

/// <summary>The pixels behind a window: drawn on out of sight, then shown.</summary>
interface IBackBuffer : IDisposable
{
    /// <summary>A canvas over the whole window at its present size, valid until <see cref="Present"/>.</summary>
    SKCanvas Begin(out SKSizeI size);

    void Present();
}
