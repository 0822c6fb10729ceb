namespace Zentavo.Game;

// Winning, losing and playing on; and what the turn tells the HUD.
public sealed partial class PuzzleManager
{
    const int EngagedLevel = 30;
    const int PigCoinsPerStar = 10;
    const float NextMapSeconds = 1.5f;

    /// <summary>The coins for a level's first, second and third star, each paid once.</summary>
    static readonly int[] s_starCoins = [2, 3, 5];

    /// <summary>Shows points that the caller has already added to <see cref="m_getScore"/>.</summary>
    public void SetScore(Vector2 pos, int score, Color color)
    {
        ActiveCanvas?.SetScore(pos - m_mapMovePos[MapIndex], score, color);
        ActiveCanvas?.SetStarBar(m_getScore);
        StoreBonusPhaseStar();
    }

    public void SetMoveCount() => ActiveCanvas?.SetMoveCount();

    /// <summary>Adds to the level's score, which stops at the largest that is stored rather than turn negative.</summary>
    void GainScore(int points) => m_getScore = (int)Math.Min((long)m_getScore + points, int.MaxValue);

    /// <summary>Takes the camera to the map piece that has just been made current.</summary>
    public void MoveNextMap()
    {
        if (IsEditorMode)
            m_canvasEditor!.LoadObstacleToggles(MapIndex);
        ActiveCanvas?.MoveCameraNextMap(m_mapPos[MapIndex], NextMapSeconds);
    }

    /// <summary>The bonus phase is over. The win itself was stored when the goals were met.</summary>
    public void ShowPopupComplete()
    {
        int level = State.s_currentLevel;
        StopPlay();
        m_isLastPang = false;
        Prefs.InOneWrite(() =>
        {
            ObjectManager.Instance?.SendResult(level, m_getScore, m_resultMoveCount, m_resultRemainMoveCount, "SUCCESS");
            ObjectManager.Instance?.AnalyticsLogEvent("Level", $"{level}_Clear", $"{level}");
            AchieveManager.Instance?.LevelChecker();
            if (IsEditorMode)
            {
                m_canvasEditor!.m_popupComplete?.Open();
            }
            else if (PaysStars)
            {
                int stars = m_canvasGame!.GetStarCount();
                StoreStars(level, stars);
                FillPopupComplete(m_canvasGame.m_popupComplete!.Open<PopupComplete>(), level, stars);
            }

            State.SaveUserData();
        });
    }

    public void ShowPopupFailed(bool isShowContinue)
    {
        int level = State.s_currentLevel;
        StopPlay();
        ObjectManager.Instance?.AnalyticsLogEvent("Level", $"{level}_Fail", $"{level}");
        if (IsEditorMode)
            m_canvasEditor!.m_popupFailed?.Open();
        else if (IsGameMode)
            OpenLossPopup(isShowContinue);
    }

    static void OpenLossPopup(bool isShowContinue)
    {
        if (isShowContinue)
        {
            Popups.m_popupContinue.Open();
            return;
        }

        // The offer of more moves stops the level's music; without it, the failed popup must.
        BgmManager.Instance.StopBgm();
        Popups.m_popupFailed.Open();
    }

    /// <summary>Hands the board back after a bought continue.</summary>
    public void SetContinue()
    {
        SetMoveCount();
        m_isDraged = m_isShuffling = m_isUsingItem = m_isDraging = m_isDoSomeBlocks = false;
        SetBlockCollider(true);

        // The loss cut the end rules short: the map piece may be finished, or have no move.
        if (Rules.IsGameCompleteMap(MapIndex))
            ResumeTurn();
        else
            ReshuffleIfStuck();
    }

    static void ReportEngagement(int level)
    {
        if (level != EngagedLevel || State.s_bestLevel != level || Prefs.GetInt("CheckedEngaged") != 0)
            return;
        OutsideServices.Current.Attribution.SendEvent("af_engaged", ("Level", $"{EngagedLevel}"));
        Prefs.SetInt("CheckedEngaged", 1);
        Prefs.Save();
    }

    static void RaiseBestLevel(int wonLevel)
    {
        int best = State.s_bestLevel;
        if (best > wonLevel)
            return;
        if (best == 1 || best % (best <= 50 ? 10 : 100) == 0)
            OutsideServices.Current.Attribution.SendEvent($"level_clear_{best}", ("Level", $"Clear_{best}"));
        best = State.s_bestLevel = wonLevel + 1;
        if (best switch { 20 => "Level20", 30 => "Level30", 50 => "Level50", _ => null } is { } milestone)
            ObjectManager.Instance?.AnalyticsLogEvent("", milestone);
    }

    /// <summary>The banners and offers that belong to one attempt at a level.</summary>
    void CloseLevelPopups()
    {
        if (PopupController.Instance is not { } popups)
            return;
        HideArmedBooster();
        ReadOnlySpan<QelAutoLoader> slots =
        [
            popups.m_popupMissionGoal, popups.m_popupGet3Move, popups.m_popupTutorial, popups.m_popupSuffling, popups.m_popup5Move,
            popups.m_popupBonusTime, popups.m_popupContinue,

            // These can be opened during the last turn, and then lie under the popup that ends the level.
            popups.m_popupSettingInGame, popups.m_popupGoldPig, popups.m_popupGoldPigTutorial,
            popups.m_popupShopHammer, popups.m_popupShopLine, popups.m_popupShopStar,
        ];
        foreach (QelAutoLoader slot in slots)
            slot.Close();
    }

    void StopPlay()
    {
        m_isPlaying = false;
        SetBlockCollider(false);
    }

}
