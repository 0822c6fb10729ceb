/*
 * Saves the player's progress and loads it again, checking what comes back after a restart and
 * what damaged, negative or missing values turn into. Counts gathers the seven loaded figures into
 * one tuple, in the order best level, coins, three items, stars, daily bonus time, so that a test
 * compares them at once.
 */
namespace Zentavo.Tests;

public sealed class ProgressTests : BareRun
{
    /// <summary>
    /// Looked up at each use, so after Restart it gives the instance that is current then.
    /// </summary>
    static Static Progress => Static.Instance;

    [Fact]
    public void ProgressSurvivesARestart()
    {
        Progress.LoadUserData();
        Assert.Equal((1, 1000, 1, 1, 1, 0, "0"), Counts());
        (Progress.s_bestLevel, Progress.s_coinCount, Progress.s_getStarCount, Progress.s_dailyBonusTime) = (12, 0, 7, "99");
        (Progress.s_item1Count, Progress.s_item2Count, Progress.s_item3Count) = (2, 3, 4);
        Progress.SaveUserData();
        Progress.SaveStarCount();
        Progress.SaveDailyBonusTime();

        Restart();
        Progress.LoadUserData();

        Assert.Equal((12, 0, 2, 3, 4, 7, "99"), Counts());
    }

    [Fact]
    public void AValueThatIsNotBase64IsAbsentAndOneThatIsNotANumberIsZero()
    {
        // The keys fail in different ways: -3 is readable but below the first level and gives 1;
        // the plain 99999 is no Base64, having five characters, so the coins fall back to 1000;
        // abc is not a number and gives 0.
        ScrambledPrefs.SetText("BestLevel", "-3");
        Prefs.SetString("CoinCount", "99999");
        ScrambledPrefs.SetText("Item1Count", "abc");
        Prefs.SetInt("Item2Count", 50);
        Prefs.SetString("DailyBonusTime", "not Base64!");

        Progress.LoadUserData();

        Assert.Equal((1, 1000, 0, 1, 1, 0, "0"), Counts());
    }

    [Fact]
    public void ANegativeStockLeftByAnOlderBuildReadsAsNone()
    {
        foreach (string key in (string[])["CoinCount", "Item3Count", "StarCount", "GoldPigCoin", "DailyWatchAdCountForCoin"])
            ScrambledPrefs.SetInt(key, -100);

        Progress.LoadUserData();

        Assert.Equal((1, 0, 1, 1, 0, 0, "0"), Counts());
        Assert.Equal((0, 0), (GameData.Instance.GoldPigCoin, GameData.Instance.DailyWatchAdCountForCoin));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(2, 30)]
    [InlineData(7, 50)]
    [InlineData(-1, 50)]
    public void EachGiftBoxNeedsMoreStars(int opened, int stars)
    {
        // The count goes through the store first, so -1 is tested as a saved value and asks for 50
        // stars, as 7 does.
        Progress.s_giftOpenCount = opened;
        Progress.SaveGiftBoxOpenCount();
        Progress.LoadGiftBoxOpenCount();
        Assert.Equal(stars, Progress.s_rewardStarCount);
    }

    [Fact]
    public void AWorseReplayKeepsTheStarsButNotTheScore()
    {
        // The shell knows how many levels there are; it is never stepped here.
        Spawn(new ObjectManager());
        Progress.LoadUserMapData();
        Progress.SaveUserMapData(1000, 3, 900);
        // The worse replay replaces the score, 900 by 500, but the 3 stars stay. Level 1000 sits
        // at index 999, and level 1001 gets no key.
        Progress.SaveUserMapData(1000, 1, 500);
        Progress.SaveUserMapData(1001, 3, 900);

        Progress.LoadUserMapData();

        using PreferenceStore saved = OpenSaved();
        Assert.Equal((500, 3), (Progress.s_levelScores[999], Progress.s_levelStars[999]));
        Assert.Equal((500, 3, false), (saved.GetInt("Sc1000"), saved.GetInt("St1000"), saved.HasKey("Sc1001")));
    }

    static (int, int, int, int, int, int, string) Counts() => (Progress.s_bestLevel, Progress.s_coinCount, Progress.s_item1Count,
        Progress.s_item2Count, Progress.s_item3Count, Progress.s_getStarCount, Progress.s_dailyBonusTime);
}
