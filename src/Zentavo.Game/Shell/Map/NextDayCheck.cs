/*
 * Keeps a stored count and a time that together decide whether a start falls on the first start's
 * following day; once the count reaches Counted, further runs return at once.
 */
namespace Zentavo.Game;

/// <summary>Reports, once, that a new player came back on the UTC day after their first start.</summary>
static class NextDayCheck
{
    const string CountKey = "AppOpenCount";
    const int Unknown = -1, FirstStart = 0, Waiting = 1, Counted = 2;

    public static void Run()
    {
        int count = Prefs.GetInt(CountKey, Unknown);
        if (count >= Counted)
            return;
        GameData data = GameData.Instance;
        if (count == Unknown && State.s_bestLevel == 1)
            (data.DayCheckerTime, count) = (StoredTime.FromNow(0), FirstStart);
        // After a first start the stored time is the next midnight, so another start that day
        // gives a negative difference and stops here.
        if (StoredTime.Now - StoredTime.Parse(data.DayCheckerTime) is < 0 or > StoredTime.SecondsPerDay)
            return;

        if (count == Waiting)
            OutsideServices.Current.Attribution.SendEvent("af_day1", ("user", "day1"));
        if (count is FirstStart or Waiting)
            Prefs.SetInt(CountKey, count + 1);
        data.DayCheckerTime = StoredTime.ToText(StoredTime.NextMidnight);
    }
}
