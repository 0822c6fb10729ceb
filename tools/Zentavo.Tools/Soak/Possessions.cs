using System.Globalization;

namespace Zentavo.Tools;

/// <summary>All that the player has earned or bought, and the marks of what they have taken, as of the moment it is made.</summary>
public sealed class Possessions
{
    public const string GoldPig = "coins in the gold pig";

    readonly (string Name, long Count)[] m_counts =
    [
        .. Counts().Select(count => (count.Name, (long)count.Count)),
        ("ad-free purchases", GameData.Instance.IsAdsFree ? 1 : 0),
        ("memberships", GameData.Instance.IsVIP ? 1 : 0),
        ("stars of all levels", Static.Instance.s_levelStars.Sum()),
    ];

    /// <summary>
    /// What says that a reward has been taken. Each is saved the moment it changes, together with what it pays, so that no
    /// end of the game lets a reward be taken twice.
    /// </summary>
    readonly (string Name, long Value)[] m_marks =
    [
        ("the daily bonus's time", StoredTime.Parse(Static.Instance.s_dailyBonusTime)),
        ("the member reward's time", StoredTime.Parse(GameData.Instance.MemberShipBonusTime)),
        ("the more-games reward's time", StoredTime.Parse(Prefs.GetString("KelvaneRewardTime", "0"))),
        ("coin videos watched today", GameData.Instance.DailyWatchAdCountForCoin),
        ("booster videos watched today", GameData.Instance.DailyWatchAdCountForItem),
        ("the one-time gift taken", long.TryParse(ScrambledPrefs.GetText("GiftBoxId"), CultureInfo.InvariantCulture, out long id) ? id : 0),
        ("the pre-registration reward taken", GameData.Instance.IsGetReservationReward ? 1 : 0),
    ];

    public static (string Name, int Count)[] Counts()
    {
        Static player = Static.Instance;
        return
        [
            ("levels reached", player.s_bestLevel),
            ("coins", player.s_coinCount),
            ("hammers", player.s_item1Count),
            ("line boosters", player.s_item2Count),
            ("star boosters", player.s_item3Count),
            ("stars toward the gift box", player.s_getStarCount),
            ("gift boxes opened", player.s_giftOpenCount),
            (GoldPig, GameData.Instance.GoldPigCoin),
        ];
    }

    /// <param name="besides">A count that may fall.</param>
    /// <returns>The first thing of which there is less later on, or a mark that has changed; null when there is none.</returns>
    public string? FindLoss(Possessions later, string? besides = null) => m_counts.Zip(later.m_counts)
        .Where(pair => pair.Second.Count < pair.First.Count && pair.First.Name != besides)
        .Select(pair => $"{pair.First.Name} fell from {pair.First.Count} to {pair.Second.Count}")
        .Concat(ChangedMarks(later))
        .FirstOrDefault();

    /// <returns>The first thing that differs, or null.</returns>
    public string? FindChange(Possessions later) => m_counts.Zip(later.m_counts)
        .Where(pair => pair.Second.Count != pair.First.Count)
        .Select(pair => $"{pair.First.Name} went from {pair.First.Count} to {pair.Second.Count}")
        .Concat(ChangedMarks(later))
        .FirstOrDefault();

    public override string ToString() => string.Join(", ", m_counts.Concat(m_marks).Select(entry => $"{entry.Name} {entry.Item2}"));

    IEnumerable<string> ChangedMarks(Possessions later) => m_marks.Zip(later.m_marks)
        .Where(pair => pair.Second.Value != pair.First.Value)
        .Select(pair => $"{pair.First.Name} went from {pair.First.Value} to {pair.Second.Value}");
}
