namespace Zentavo.Engine;

/// <summary>What the game may know of, and ask of, the machine it runs on.</summary>
public interface IDevice
{
    /// <summary>The two-letter language of the user's locale ("ko"); empty when unknown.</summary>
    string Language { get; }

    /// <summary>The two-letter country of the user's locale ("KR"); empty when unknown.</summary>
    string Country { get; }

    /// <summary>Stays the same from one start to the next, and says nothing about the user.</summary>
    string UniqueId { get; }

    string OSVersion { get; }

    int MemoryMegabytes { get; }

    float DotsPerInch { get; }

    bool IsOnline { get; }

    string Clipboard { get; set; }

    /// <summary>Hands a web address, a mail address or a file's path to the desktop's own opener.</summary>
    void Open(string target);
}

/// <summary>A machine that is described rather than real. It opens nothing, but remembers being asked.</summary>
public sealed class SimulatedDevice : IDevice
{
    public string Language { get; set; } = "en";
    public string Country { get; set; } = "US";
    public string UniqueId { get; set; } = "simulated-device";
    public string OSVersion { get; set; } = "1.0";
    public int MemoryMegabytes { get; set; } = 4096;
    public float DotsPerInch { get; set; } = 96;
    public bool IsOnline { get; set; } = true;
    public string Clipboard { get; set; } = "";
    public List<string> Opened { get; } = [];

    public void Open(string target) => Opened.Add(target);
}
