namespace Zentavo.Game;

// A won level is saved twice: the moment its goals are met, with the stars reached by then, and when the bonus phase ends,
// with what the phase added. Whatever ends the game in between, the level stays won and each star is paid once.
public sealed partial class PuzzleManager
{
    /// <summary>The stars that the level had before this win: those above them are new to the complete popup.</summary>
    int m_starsBeforeWin;

    /// <summary>The stars stored for the level so far, each paid with its coins, gold-pig coins and gift star.</summary>
    int m_starsPaid;

    /// <summary>What this win has paid so far, for the complete popup to show.</summary>
    int m_winCoins, m_winBankedPigCoins;

    readonly List<int> m_winPigCoins = [];

    bool PaysStars => IsGameMode && m_canvasGame!.m_popupComplete is not null;

    /// <summary>The goals are met: the level is won before the bonus phase begins.</summary>
    void StoreWin()
    {
        int level = State.s_currentLevel;
        Prefs.InOneWrite(() =>
        {
            ReportEngagement(level);
            RaiseBestLevel(level);
            m_starsBeforeWin = m_starsPaid = State.s_levelStars.ElementAtOrDefault(level - 1);
            (m_winCoins, m_winBankedPigCoins) = (0, 0);
            m_winPigCoins.Clear();
            if (PaysStars)
                StoreStars(level, m_canvasGame!.GetStarCount());
            State.SaveUserData();
        });
    }

    /// <summary>The level is already won, so a star that the bonus phase lights is stored as it lights.</summary>
    void StoreBonusPhaseStar()
    {
        if (m_isLastPang && PaysStars && m_canvasGame!.GetStarCount() is var stars && stars > m_starsPaid)
            StoreStars(State.s_currentLevel, stars);
    }

    /// <summary>Stores the score and the stars, and pays each star above those already paid, all in one write.</summary>
    void StoreStars(int level, int stars)
    {
        Prefs.InOneWrite(() =>
        {
            int[] coins = [.. s_starCoins.Take(stars).Skip(m_starsPaid)];
            m_starsPaid = Math.Max(m_starsPaid, stars);
            m_winCoins += coins.Sum();
            State.s_coinCount += coins.Sum();
            m_winPigCoins.AddRange(coins.Select(_ => PigCoinsPerStar));
            GameData data = GameData.Instance;
            int bank = Math.Min(data.GoldPigCoin, Config.GoldPigCapacity);
            data.GoldPigCoin = Math.Min(bank + coins.Length * PigCoinsPerStar, Config.GoldPigCapacity);
            m_winBankedPigCoins += data.GoldPigCoin - bank;
            State.s_getStarCount += coins.Length;
            State.SaveStarCount();
            State.SaveUserMapData(level, stars, m_getScore);
            State.SaveUserData();
        });
    }

    /// <summary>Shows the win as a whole: every star that it added, and all that they paid.</summary>
    void FillPopupComplete(PopupComplete popup, int level, int stars)
    {
        popup.m_textLevel.Text = Localization.Format("UI_Level", level);
        popup.m_textLevel.Style = popup.m_textLevel.Style with { Font = Localization.Get("FONT") };
        popup.m_textScore.Text = $"{m_getScore}";
        int bankBefore = GameData.Instance.GoldPigCoin - m_winBankedPigCoins;
        popup.SetStarts(stars, stars - m_starsBeforeWin, [.. m_winPigCoins], bankBefore);
        popup.SetCoin(m_winCoins);
    }
}
