using Microsoft.Extensions.Logging;

namespace Zentavo.Engine;

/// <summary>
/// Everything that one run takes from outside. The defaults describe a run without a window, whose calendar moves
/// only as the run is stepped.
/// </summary>
public sealed class Host
{
    /// <summary>Where the run keeps its files.</summary>
    public required string DataFolder { get; init; }

    public int Seed { get; init; }

    /// <summary>The run flushes it when it pauses and when it ends; whoever opened it disposes of it.</summary>
    public PreferenceStore Preferences { get; init; } = PreferenceStore.InMemory();

    public Settings Settings { get; init; } = Settings.Shipped;

    public IDevice Device { get; init; } = new SimulatedDevice();

    public ILogger Logger { get; init; } = new MemoryLog();

    /// <summary>Where sound goes; without one, clips keep their timing and nothing is synthesised.</summary>
    public Mixer? Mixer { get; init; }

    /// <summary>The real calendar; without one, the date is <see cref="StartTime"/> plus the time stepped.</summary>
    public TimeProvider? Calendar { get; init; }

    /// <summary>Someone watches the frames as they come, so work done ahead to keep each of them on time pays.</summary>
    public bool IsOnScreen { get; init; }

    /// <summary>When a run without a real calendar began. Moving it lets days pass.</summary>
    public DateTime StartTime { get; set; } = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);
}
