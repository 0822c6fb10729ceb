using SkiaSharp;

namespace Zentavo.Game;

/// <summary>The game's bridge to the device. A desktop has no share sheet, so sharing goes through its opener.</summary>
public sealed class QelNative : QelSingleton<QelNative>
{
    const int LowMemoryMegabytes = 900;

    static IDevice Device => Runtime.Current.Host.Device;

    /// <summary>May be empty.</summary>
    public string UserLocaleCountryCode => Device.Country;

    public string OSVersion => Device.OSVersion;

    public static bool IsLowMemory() => Device.MemoryMegabytes < LowMemoryMegabytes;

    /// <summary>A desktop has no such app, so the social page always opens in the browser.</summary>
    public static bool IsFacebookAppInstalled() => false;

    /// <summary>Opens the picture, and leaves the text on the clipboard to be pasted beside it.</summary>
    public void ShareImageNative(string text, string path)
    {
        Device.Clipboard = text;
        Device.Open(Path.GetFullPath(path));
    }

    public void ShareTextNative(string text) => Device.Open($"mailto:?body={Uri.EscapeDataString(text)}");

    public void PopEmailWindow(string subject, string body, string recipient)
    {
        string address = Uri.EscapeDataString(recipient).Replace("%40", "@");
        Device.Open($"mailto:{address}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");
    }

    /// <summary>Renders what one camera sees into a picture, which the caller disposes of.</summary>
    public SKImage Capture(Camera camera, int width, int height)
    {
        using var renderer = new Renderer(Runtime);
        return renderer.Capture(camera, width, height);
    }

    /// <summary>Does nothing: reminders are the notification manager's.</summary>
    public void scheduleLocalNotification(string message, int interval, int tag) { }

    /// <inheritdoc cref="scheduleLocalNotification"/>
    public void cancelLocalNotification(int tag) { }
}
