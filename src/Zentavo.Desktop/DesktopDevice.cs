/*
 * Answers the game's questions about the machine through SDL and .NET, and carries out its
 * requests to use the clipboard or open a target. Locale and device id are settled once in the
 * constructor, while the other properties ask the system again at each read, so a changed display
 * scale shows at the next one. A target that cannot be opened or an id that cannot be stored ends
 * in a logged warning.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using static SDL.SDL3;

namespace Zentavo.Desktop;

/// <summary>The real machine.</summary>
sealed class DesktopDevice : IDevice
{
    const float OrdinaryDotsPerInch = 96;

    /// <summary>An id is 32 digits; a file of this size holds none.</summary>
    const long LongestId = 1 << 10;

    readonly GameWindow m_window;
    readonly ILogger m_log;

    public DesktopDevice(GameWindow window, string dataFolder, ILogger log)
    {
        m_window = window;
        // Set before the id is loaded, as LoadOrMakeId logs through it.
        m_log = log;
        (Language, Country) = PreferredLocale() ?? EnvironmentLocale();
        UniqueId = LoadOrMakeId(Path.Combine(dataFolder, "device-id"));
    }

    public string Language { get; }

    public string Country { get; }

    public string UniqueId { get; }

    public string OSVersion => RuntimeInformation.OSDescription;

    public int MemoryMegabytes => SDL_GetSystemRAM();

    /// <summary>
    /// A display scale of 1.5 gives 144.
    /// </summary>
    public float DotsPerInch => OrdinaryDotsPerInch * m_window.DisplayScale;

    public bool IsOnline => NetworkInterface.GetIsNetworkAvailable();

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void Open(string target)
    {
        // Neither an address nor a full path can be taken for one of the opener's options.
        if (!Path.IsPathFullyQualified(target) && !Uri.TryCreate(target, UriKind.Absolute, out _))
        {
            m_log.LogWarning("\"{Target}\" is neither an address nor a file, and is not opened.", target);
            return;
        }

        try
        {
            // Disposing releases only our handle; the opener runs on by itself.
            Process.Start(Opener(target))?.Dispose();
        }
        catch (Win32Exception e)
        {
            m_log.LogWarning("{Target} cannot be opened: {Reason}", target, e.Message);
        }
    }

    static ProcessStartInfo Opener(string target) => OperatingSystem.IsWindows()
        ? new("rundll32.exe", ["url.dll,FileProtocolHandler", target])
        : new(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [target]);

    static unsafe (string Language, string Country)? PreferredLocale()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
            return null;
        // Only the first locale counts. If its language is not two or three characters long, the
        // result is null and the constructor turns to the environment.
        return Normalised(PtrToStringUTF8(locales[0].language), PtrToStringUTF8(locales[0].country));
    }

    /// <summary>Reads a value such as "ko_KR.UTF-8".</summary>
    static (string Language, string Country) EnvironmentLocale()
    {
        // An empty LC_ALL counts as unset, so LANG is read instead.
        string locale = Environment.GetEnvironmentVariable("LC_ALL") is { Length: > 0 } all
            ? all
            : Environment.GetEnvironmentVariable("LANG") ?? "";
        // "ko_KR.UTF-8" is cut to "ko_KR" and then split into "ko" and "KR". "C" is too short for
        // Normalised, so both values come back empty.
        string[] parts = locale.Split('.', '@')[0].Split('_');
        return Normalised(parts[0], parts.ElementAtOrDefault(1)) ?? ("", "");
    }

    /// <summary>Null for "C" and "POSIX", which name no language.</summary>
    static (string Language, string Country)? Normalised(string? language, string? country) =>
        language is { Length: 2 or 3 } ? (language.ToLowerInvariant(), country?.ToUpperInvariant() ?? "") : null;

    string LoadOrMakeId(string path)
    {
        // Made up front, so that a failed read or write still leaves an id to return.
        string id = Guid.NewGuid().ToString("N");
        try
        {
            // Anyone may put something else there: a pipe would hold the start for good, and a device would never end.
            if (RegularFile.ReadText(path, LongestId) is { } text && Guid.TryParse(text, out var stored))
                return stored.ToString("N");
            // Reached when the read gives null or text that is no GUID, which is then replaced.
            File.WriteAllText(path, id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_log.LogWarning("The device id lasts for this run only, as {Path} cannot be used: {Reason}", path, e.Message);
        }

        return id;
    }
}
