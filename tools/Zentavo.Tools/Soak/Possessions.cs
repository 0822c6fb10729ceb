namespace Zentavo.Tools;

/// <summary>All that the player has earned or bought, as of the moment it is made.</summary>
sealed class Possessions
{
    readonly (string Name, int Count)[] m_counts =
    [
        .. Counts(),
        ("ad-free purchases", GameData.Instance.IsAdsFree ? 1 : 0),
        ("memberships", GameData.Instance.IsVIP ? 1 : 0),
        ("stars of all levels", Static.Instance.s_levelStars.Sum()),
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
            ("coins in the gold pig", GameData.Instance.GoldPigCoin),
        ];
    }

    /// <returns>The first thing of which there is less later on, or null.</returns>
    public string? FindLoss(Possessions later) => m_counts.Zip(later.m_counts)
        .Where(pair => pair.Second.Count < pair.First.Count)
        .Select(pair => $"{pair.First.Name} fell from {pair.First.Count} to {pair.Second.Count}")
        .FirstOrDefault();
}
