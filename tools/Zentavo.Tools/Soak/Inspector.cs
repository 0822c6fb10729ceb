namespace Zentavo.Tools;

/// <summary>Watches a session, and throws a <see cref="DrivingException"/> at the first thing that must never be.</summary>
sealed partial class Inspector(HeadlessGame game, Coverage coverage)
{
    const float LongestTurnSeconds = 600;
    const float LongestLockSeconds = 120;

    /// <summary>No popup has so many buttons that chance could miss its way out this often.</summary>
    const int MostPressesOnAPopup = 400;

    /// <summary>What the player had when the game was closed, until the next run has loaded it.</summary>
    Possessions? m_beforeRestart;

    /// <summary>The level whose bonus phase or complete popup was on show when the game was closed or killed.</summary>
    int? m_wonBeforeRestart;

    /// <summary>
    /// The level of the win under way, taken when the win began: Next on the complete popup selects the next level while
    /// the popup is still on show under the screen change, so the level current at a restart may be the one after it.
    /// </summary>
    int? m_levelBeingWon;
    Component? m_pressedPopup;
    int m_presses;

    /// <summary>A level or a test play is on the screen.</summary>
    public bool IsBoardInPlay => PuzzleManager.Instance is { IsGameMode: true } or { IsTestPlaying: true };

    /// <summary>The popup, or the screen of a service, that has the player's attention.</summary>
    public Component? FrontPopup =>
        game.Runtime.CoveringScreen?.Get<Canvas>() ?? (Component?)BackManager.m_activeList.FindLast(static entry => !entry.m_isCanvas);

    public bool SuspectsTrap => m_presses > MostPressesOnAPopup / 20 && m_pressedPopup == FrontPopup;

    public string Place => string.Join(" > ", Coverage.PlacesOnShow(game.Runtime))
        + (PuzzleManager.Instance is { IsGameMode: true } ? $" (level {Static.Instance.s_currentLevel})" : "");

    bool IsAtRest => FrontPopup is null or PopupItem && IsBoardInPlay && game.IsAtRest && !AreMovesInTheAir;

    /// <summary>The board takes no touches until a video's three moves have landed.</summary>
    bool AreMovesInTheAir => game.Board.m_imageGet3Move is { IsActive: true };

    /// <summary>The checks that hold at any moment.</summary>
    public void Inspect()
    {
        coverage.Observe(game.Runtime);
        NoteLevelBeingWon();
        if (game.Runtime.MissingAssets.FirstOrDefault() is { } asset)
            Fail($"The {asset} is missing.");
        if (ObjectManager.IsNull())
            return;
        foreach (var (name, count) in Possessions.Counts().Concat(LevelCounts()))
        {
            if (count < 0)
                Fail($"The count of {name} is {count}.");
        }
    }

    /// <summary>A grant in the air or a level being won: the moments at which an end of the game is most likely to lose something.</summary>
    public bool IsPayingOut => IsWinUnderWay || PopupController.Instance is { } popups
        && (popups.m_popupGetFreeCoin.IsOpen || popups.m_popupGetCoinItem.IsOpen || game.Runtime.CoveringScreen is not null);

    /// <summary>From the fanfare of the bonus phase on, nothing can take the win away.</summary>
    bool IsWinUnderWay => PuzzleManager.Instance is { IsGameMode: true } board
        && (board.m_isLastPang || game.Popups.m_popupBonusTime.IsOpen || game.Popups.m_popupComplete.IsOpen);

    void NoteLevelBeingWon() => m_levelBeingWon = IsWinUnderWay ? m_levelBeingWon ?? Static.Instance.s_currentLevel : null;

    public void BeforeRestart()
    {
        NoteLevelBeingWon();

        // Nothing that came after the disk filled could be saved.
        m_beforeRestart ??= IsDiskFull ? m_possessionsAtFill : ObjectManager.IsNull() ? null : new Possessions();
        m_wonBeforeRestart ??= IsDiskFull ? m_levelBeingWonAtFill : m_levelBeingWon;
    }

    /// <summary>
    /// A scene reads the progress afresh, and is held to what there was before it, killed or not: nothing granted is lost,
    /// no mark of a reward taken is, and a level that was being won counts as won. A sale of the gold pig that a full disk
    /// kept from being saved empties the pig at the start.
    /// </summary>
    public void AfterLaunch() => game.Runtime.Scenes.Loaded += _ =>
    {
        if (!ObjectManager.IsNull())
            AuditHandedOverSales();
        if (m_beforeRestart?.FindLoss(new Possessions(), besides: OwesGoldPig ? Possessions.GoldPig : null) is { } loss)
            Fail($"A restart lost progress: {loss}.");
        if (m_wonBeforeRestart is { } level && Static.Instance.s_bestLevel <= level)
            Fail($"Level {level} was being won, but a restart has the player at level {Static.Instance.s_bestLevel}.");
        (m_beforeRestart, m_wonBeforeRestart, m_levelBeingWon) = (null, null, null);
    };

    public void NotePress()
    {
        // A popup that opened while the monkey looked for a button may be pressed away before the next inspection.
        coverage.Observe(game.Runtime);
        m_presses = FrontPopup is { } popup && popup == m_pressedPopup ? m_presses + 1 : 0;
        m_pressedPopup = FrontPopup;
        if (m_presses > MostPressesOnAPopup)
            Fail($"No way on: {m_presses} presses did not close the popup.");
    }

    /// <summary>Waits for something to press, unless the board is there to be played.</summary>
    public void AwaitWayOn(Func<bool> findsButton)
    {
        const float LookSeconds = 0.2f;
        for (float waited = 0; !findsButton() && !IsAtRest && !game.Runtime.QuitRequested; waited += LookSeconds)
        {
            if (waited > LongestLockSeconds)
                Fail($"No way on: nothing could be pressed for {LongestLockSeconds} s.");
            coverage.Observe(game.Runtime);
            game.Wait(LookSeconds);
        }
    }

    /// <summary>Waits for the turn to end, and audits the board if it then waits for a move.</summary>
    /// <returns>False when a popup or another screen came first.</returns>
    public bool AwaitRest()
    {
        // A popup that has just been opened makes itself known in its first step.
        game.Step();
        AwaitTurnEnd();
        if (!IsAtRest)
            return false;
        if (GameTime.Scale == 0)
            Fail("The game's time stands still with no popup open.");
        if (BoardAudit.FindFault(game.Board) is { } fault)
            Fail(fault);
        if (game.Board.IsGameMode)
            AuditCounters();
        coverage.Observe(game.Board);

        // The wait for the counters may have given a video's special time to set off.
        return IsAtRest;
    }

    /// <summary>
    /// Holds every turn to its bound, whatever the level's weights: the cascades of a run of the turn loop calm down within a
    /// minute, and a turn has at most two runs and six reshuffles. A bonus phase is given its own bound on top.
    /// </summary>
    void AwaitTurnEnd()
    {
        if (!game.TryUntil(() => HasTurnEnded() || IsInBonusPhase, LongestTurnSeconds))
            Fail($"A turn has not ended in {LongestTurnSeconds} s.");
        if (HasTurnEnded())
            return;
        if (!game.TryUntil(HasTurnEnded, PuzzleManager.LongestBonusSeconds))
            Fail($"A bonus phase has not ended in {PuzzleManager.LongestBonusSeconds:0} s.");

        bool HasTurnEnded() => IsAtRest || !IsBoardInPlay || FrontPopup is not (null or PopupItem);
    }

    static bool IsInBonusPhase => PuzzleManager.Instance is { m_isLastPang: true };

    /// <summary>A goal's counter follows when the last icon has flown to it.</summary>
    void AuditCounters()
    {
        const float LongestFlightSeconds = 30;
        CanvasGame hud = game.Board.m_canvasGame!;
        if (hud.m_textMoveCount!.Text != $"{game.Rules.MovesLeft}")
            Fail($"The dial shows {hud.m_textMoveCount.Text} moves, but {game.Rules.MovesLeft} are left.");
        if (!game.TryUntil(() => hud.m_missionObjects.TrueForAll(IsRight), LongestFlightSeconds) && IsAtRest)
        {
            MissionObject wrong = hud.m_missionObjects.First(counter => !IsRight(counter));
            Fail($"The counter of goal {wrong.m_missionId} shows {wrong.m_textMissionCount.Text}, but {Remaining(wrong)} remain.");
        }

        int Remaining(MissionObject counter) => game.Rules.GetMissionAllCount(counter.m_missionId);

        bool IsRight(MissionObject counter) =>
            counter.m_textMissionCount.Text == $"{Remaining(counter)}" && counter.m_missionChecker!.IsActive == (Remaining(counter) == 0);
    }

    IEnumerable<(string Name, int Count)> LevelCounts() => !IsBoardInPlay ? [] :
    [
        ("moves", game.Rules.MovesLeft),
        ("points", game.Board.m_getScore),
        .. game.Rules.m_missionQuantities.SelectMany(goals => goals).Select(remaining => ("a goal", remaining)),
    ];

    void Fail(string fault) => throw new DrivingException($"{fault} On show: {Place}.");
}
