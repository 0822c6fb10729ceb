namespace Zentavo.Tools;

/// <summary>
/// What every level's star scores promise a fast win, and how far apart they stand on the score bar. A player of the genre
/// expects most of the moves left to be worth the stars: the bonus phase pays 500 for each move left and fires it as a line,
/// so a quick win scores mostly by what it saved.
/// </summary>
public static class StarRule
{
    /// <summary>
    /// The least share of the bar between two star marks. A lit mark is 50 wide on the game HUD's bar of 332, so a fifth (66)
    /// leaves a clear gap between two marks.
    /// </summary>
    public const float LeastGap = 0.2f;

    /// <summary>At least half the limit.</summary>
    public static int LeftForTwoStars(int limit) => (limit + 1) / 2;

    /// <summary>At least two thirds of the limit.</summary>
    public static int LeftForThreeStars(int limit) => (2 * limit + 2) / 3;

    /// <summary>The fewest moves left that are owed two stars, and three.</summary>
    public static int[] LeftForMoreStars(int limit) => [LeftForTwoStars(limit), LeftForThreeStars(limit)];

    /// <summary>The stars that a win with this many moves left is owed at the least.</summary>
    public static int StarsOwed(int limit, int movesLeft) =>
        movesLeft >= LeftForThreeStars(limit) ? 3 : movesLeft >= LeftForTwoStars(limit) ? 2 : 0;

    /// <summary>The score of the least gap on a bar that is laid out for this three-star score, in whole hundreds.</summary>
    /// <remarks>In decimal, where a fifth of 1500 is 300 and not a float's hair above it.</remarks>
    public static int GapScore(int threeStars) => (int)Math.Ceiling((decimal)LeastGap * BarOf(threeStars) / 100) * 100;

    /// <summary>The smallest share of the bar between two neighbouring marks.</summary>
    public static float ClosestMarks(IReadOnlyList<int> scores) =>
        scores is [var one, var two, var three] ? Math.Min(two - one, three - two) / (float)Math.Max(BarOf(three), 1) : 0;

    /// <summary>Whether no two neighbouring marks stand closer than <see cref="LeastGap"/>, give or take the bar's float.</summary>
    public static bool StandApart(IReadOnlyList<int> scores) => ClosestMarks(scores) >= LeastGap - 1e-4f;

    /// <summary>As the HUD lays the bar out.</summary>
    static int BarOf(int threeStars) => (int)(threeStars * GameUi.BarHeadroom);
}
