namespace Zentavo.Game;

/// <summary>The player's progress, and the state that several screens share.</summary>
public sealed class Static : QelSingleton<Static>
{
    const int StartingCoins = 1000;
    const int StartingBoosters = 1;

    /// <summary>The stars that the first gift boxes need; the later ones need as many as the last of these.</summary>
    static readonly int[] s_giftThresholds = [5, 15, 30, 50];

    /// <summary>The highest level that the player may play.</summary>
    public int s_bestLevel = 1;
    public int s_coinCount = StartingCoins;

    /// <summary>The hammer, line and star boosters.</summary>
    public int s_item1Count, s_item2Count, s_item3Count;

    /// <summary>Stars collected toward the next gift box, which needs <see cref="s_rewardStarCount"/>.</summary>
    public int s_getStarCount;
    public int s_rewardStarCount = 50;
    public int s_giftOpenCount;
    /// <summary>When the next daily bonus is due; read it through <see cref="DailyBonusTime"/>.</summary>
    public string s_dailyBonusTime = "0";
    public string s_dailyVideoBonusTime = "0";

    /// <summary>The latest score and the best stars of each level, at index level - 1.</summary>
    public readonly List<int> s_levelScores = [], s_levelStars = [];

    /// <summary>The level being played or edited, its text and its rules.</summary>
    public int s_currentLevel = 1;
    public string s_saveMapData = "";
    public MissionSetting s_missionSetting = new();

    /// <summary>The map piece being played or edited, or -1.</summary>
    public int s_selectedMapIndex = -1;

    /// <summary>The map pieces that the level uses, in order.</summary>
    public List<int> s_selectedMapIds = [];

    /// <summary>One record for each stage, at index stage - 1.</summary>
    public readonly List<MapData> s_mapDatas = [];

    // What is chosen in the stage editor; -1 is nothing.
    public int s_selectedLevel;
    public int s_selectedObstacleId = -1;
    public int s_selectedObstacleHp;
    public int s_selectedBlockIndex = -1;
    public BlockType s_selectedBlockType;
    public TileType s_selectedTileType;
    public bool s_isSelectedGravity;
    public bool s_isNoParticle;
    public string s_loadMapName = "";
    public string s_loadMapNameTemp = "";

    public bool IsGiftBoxReady => s_getStarCount >= s_rewardStarCount;

    /// <summary>How full the next gift box's bar is.</summary>
    public float GiftStarShare => (float)s_getStarCount / s_rewardStarCount;

    public string GiftStarText => $"{s_getStarCount}/{s_rewardStarCount}";

    /// <summary>When the next daily bonus is due: never more than a day from now, whatever clock stored it.</summary>
    public string DailyBonusTime => StoredTime.NoLaterThan(s_dailyBonusTime, StoredTime.Ahead(StoredTime.SecondsPerDay), time =>
    {
        s_dailyBonusTime = time;
        SaveDailyBonusTime();
    });

    public bool IsDailyBonusDue => StoredTime.IsDue(DailyBonusTime);

    /// <summary>Whole seconds since 2015-01-01 00:00 UTC.</summary>
    public static long NowTime() => StoredTime.Now;

    public void LoadUserData()
    {
        s_bestLevel = Math.Max(1, ScrambledPrefs.GetInt("BestLevel"));
        s_coinCount = ScrambledPrefs.GetCount("CoinCount", StartingCoins);
        s_dailyBonusTime = ScrambledPrefs.GetText("DailyBonusTime") ?? s_dailyBonusTime;
        s_dailyVideoBonusTime = ScrambledPrefs.GetText("DailyVideoBonusTime") ?? s_dailyVideoBonusTime;
        s_item1Count = ScrambledPrefs.GetCount("Item1Count", StartingBoosters);
        s_item2Count = ScrambledPrefs.GetCount("Item2Count", StartingBoosters);
        s_item3Count = ScrambledPrefs.GetCount("Item3Count", StartingBoosters);
        s_getStarCount = ScrambledPrefs.GetCount("StarCount");
        ShowCoinsAndBoosters();
        ObjectManager.Instance?.SetTextStarCount();
    }

    /// <summary>Saves the best level, the coins and the boosters.</summary>
    public void SaveUserData()
    {
        ScrambledPrefs.SetInt("BestLevel", s_bestLevel);
        ScrambledPrefs.SetInt("CoinCount", s_coinCount);
        ScrambledPrefs.SetInt("Item1Count", s_item1Count);
        ScrambledPrefs.SetInt("Item2Count", s_item2Count);
        ScrambledPrefs.SetInt("Item3Count", s_item3Count);
        ShowCoinsAndBoosters();
        Prefs.Save();
    }

    public void LoadGiftBoxOpenCount()
    {
        s_giftOpenCount = ScrambledPrefs.GetInt("GiftBoxOpenCount");
        if (s_giftOpenCount >= 0 && s_giftOpenCount < s_giftThresholds.Length)
            s_rewardStarCount = s_giftThresholds[s_giftOpenCount];
    }

    public void SaveGiftBoxOpenCount()
    {
        ScrambledPrefs.SetInt("GiftBoxOpenCount", s_giftOpenCount);
        Prefs.Save();
    }

    public void SaveDailyBonusTime()
    {
        ScrambledPrefs.SetText("DailyBonusTime", s_dailyBonusTime);
        Prefs.Save();
    }

    public void SaveDailyVideoBonusTime()
    {
        ScrambledPrefs.SetText("DailyVideoBonusTime", s_dailyVideoBonusTime);
        Prefs.Save();
    }

    public void SaveStarCount()
    {
        ScrambledPrefs.SetInt("StarCount", s_getStarCount);
        ObjectManager.Instance?.SetTextStarCount();
        Prefs.Save();
    }

    /// <summary>Loads the results of all released levels; without the shell, which knows their number, of none.</summary>
    public void LoadUserMapData()
    {
        s_levelScores.Clear();
        s_levelStars.Clear();
        int releasedLevels = ObjectManager.IsNull() ? 0 : ObjectManager.m_releaseMapCount;
        for (int level = 1; level <= releasedLevels; level++)
        {
            s_levelScores.Add(Prefs.GetInt($"Sc{level}"));
            s_levelStars.Add(Prefs.GetInt($"St{level}"));
        }
    }

    /// <summary>The latest score replaces the stored one even when lower; stars only ever rise.</summary>
    public void SaveUserMapData(int level, int starCount, int score)
    {
        if (level <= s_levelScores.Count)
        {
            s_levelScores[level - 1] = score;
            Prefs.SetInt($"Sc{level}", score);
        }

        if (level <= s_levelStars.Count && s_levelStars[level - 1] < starCount)
        {
            s_levelStars[level - 1] = starCount;
            Prefs.SetInt($"St{level}", starCount);
        }

        Prefs.Save();
    }

    /// <summary>Moves the elements to a new list in random order, which leaves the input empty.</summary>
    public List<T> ShuffleList<T>(List<T> inputList)
    {
        var shuffled = new List<T>(inputList.Count);
        while (inputList.Count > 0)
        {
            int index = Rng.Game.Range(0, inputList.Count);
            shuffled.Add(inputList[index]);
            inputList.RemoveAt(index);
        }

        return shuffled;
    }

    static void ShowCoinsAndBoosters()
    {
        ObjectManager.Instance?.SetTextCoin();
        ObjectManager.Instance?.SetTextItemCount();
    }
}
