using System.Globalization;

namespace Zentavo.Game;

/// <summary>Times as the game stores them: whole seconds since 2015-01-01 00:00 UTC, written as decimal text.</summary>
public static class StoredTime
{
    public const int SecondsPerDay = 86400;

    static readonly DateTime s_timeBase = new(2015, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static long Now => (GameTime.UtcNow - s_timeBase).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>The coming 00:00 UTC.</summary>
    public static long NextMidnight => (GameTime.UtcNow.Date.AddDays(1) - s_timeBase).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>A text that is not a number reads as 0, which lies in the past.</summary>
    public static long Parse(string text) => long.TryParse(text, CultureInfo.InvariantCulture, out long seconds) ? seconds : 0;

    public static string ToText(long seconds) => seconds.ToString(CultureInfo.InvariantCulture);

    /// <summary>The time that lies some seconds ahead.</summary>
    public static long Ahead(long seconds) => Now + seconds;

    /// <summary>The text of the time that lies some seconds ahead.</summary>
    public static string FromNow(long seconds) => ToText(Ahead(seconds));

    /// <summary>
    /// A time to come that is no later than <paramref name="latest"/>, the latest that its timer can rightly hold now: one
    /// period from now. A stored time further ahead was taken from a clock that ran ahead and has since been set right;
    /// waiting for it would lock the player out for as long as the clock was wrong, so it is brought back to the latest
    /// time and handed to <paramref name="keep"/> to be stored. A clock set back therefore never makes anything due at once.
    /// </summary>
    public static string NoLaterThan(string stored, long latest, Action<string> keep)
    {
        if (Parse(stored) <= latest)
            return stored;
        string brought = ToText(latest);
        keep(brought);
        return brought;
    }

    /// <summary>At or before now.</summary>
    public static bool IsDue(string text) => Parse(text) <= Now;

    /// <summary>0 once the time is due.</summary>
    public static long SecondsUntil(string text) => IsDue(text) ? 0 : Parse(text) - Now;
}
