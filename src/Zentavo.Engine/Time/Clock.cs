namespace Zentavo.Engine;

/// <summary>The clocks of one run, in seconds. They move only when the run is stepped.</summary>
public sealed class Clock
{
    /// <summary>Durations are floats, so 0.15 s must not miss its ninth step by a rounding error.</summary>
    internal const double Tolerance = 1e-5;

    const double Step = 1.0 / Runtime.StepsPerSecond;

    public long Frame { get; private set; }

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public float Scale { get; set; } = 1;

    public double Game { get; private set; }

    /// <summary>Ignores the scale.</summary>
    public double Real { get; private set; }

    /// <summary>Also goes on while another screen covers the game.</summary>
    public double SinceStart => Frame * Step;

    internal double Now(bool realTime) => realTime ? Real : Game;

    internal void Advance(bool standsStill)
    {
        Frame++;
        if (standsStill)
            return;
        Real += Step;
        Game += Step * Scale;
    }
}

/// <summary>The time of the current run.</summary>
public static class GameTime
{
    public static float Scale
    {
        get => Runtime.Current.Clock.Scale;
        set => Runtime.Current.Clock.Scale = value;
    }

    /// <summary>The game seconds of one step.</summary>
    public static float Delta => Runtime.StepSeconds * Scale;

    public static DateTime UtcNow
    {
        get
        {
            Runtime runtime = Runtime.Current;
            return runtime.Host.Calendar?.GetUtcNow().UtcDateTime ?? runtime.Host.StartTime.AddSeconds(runtime.Clock.SinceStart);
        }
    }
}
