namespace Zentavo.Game;

/// <summary>Reports, once each, a start exactly one, two, three or seven calendar days after the first.</summary>
static class Retention
{
    const string FirstInstallKey = "FirstInstall";

    public static void Report(DateTime today)
    {
        if (!Prefs.HasKey(FirstInstallKey))
        {
            Prefs.SetString(FirstInstallKey, $"{today.Ticks}");
            return;
        }

        if (!long.TryParse(Prefs.GetString(FirstInstallKey), out long firstTicks))
            return;
        if (EventAfter((today.Ticks - firstTicks) / TimeSpan.TicksPerDay) is not { } name || Prefs.HasKey(name))
            return;
        OutsideServices.Current.Analytics.LogEvent(name);
        Prefs.SetInt(name, 1);
    }

    static string? EventAfter(long days) => days is 1 or 2 or 3 or 7 ? $"StrictRetentionDay{days}" : null;
}
