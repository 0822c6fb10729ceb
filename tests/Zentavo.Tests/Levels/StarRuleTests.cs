/*
 * Pins StarRule's arithmetic: the stars owed for the share of moves left, and the spacing that
 * keeps three star marks apart.
 */
namespace Zentavo.Tests;

public class StarRuleTests
{
    /// <summary>"At least half" and "at least two thirds" of an odd limit round up: 9 of 19 is less than half.</summary>
    [Theory]
    [InlineData(19, 9, 0)]
    [InlineData(19, 10, 2)]
    [InlineData(19, 12, 2)]
    [InlineData(19, 13, 3)]
    [InlineData(20, 13, 2)]
    [InlineData(20, 14, 3)]
    [InlineData(27, 17, 2)]
    [InlineData(27, 18, 3)]
    [InlineData(15, 15, 3)]
    public void AWinIsOwedStarsByTheShareOfTheLimitLeft(int limit, int left, int owed) =>
        Assert.Equal(owed, StarRule.StarsOwed(limit, left));

    [Fact]
    public void MarksSpacedByTheGapScoreStandApartOnTheBar()
    {
        // Tries top marks from 500 to 40,400. Raising the middle mark by 100 leaves the upper gap
        // 100 short, which must already be too little.
        Assert.All(Enumerable.Range(5, 400).Select(hundreds => 100 * hundreds), three =>
        {
            int gap = StarRule.GapScore(three);
            Assert.True(StarRule.StandApart([three - 2 * gap, three - gap, three]));
            Assert.False(StarRule.StandApart([three - 2 * gap, three - gap + 100, three]));
        });
        Assert.False(StarRule.StandApart([6700, 8500, 14900]));
    }
}
