namespace Zentavo.Game;

// The loop that carries a turn from the swap to the resting board, and the rules that follow it.
public sealed partial class PuzzleManager
{
    const float PollSeconds = 0.02f;
    const int MostReshuffles = 5;
    const int FewMoves = 5;

    /// <summary>The game time at which the last delayed goal count lands.</summary>
    double m_goalCountsDue;

    /// <summary>The loop runs because play was bought back, not because a move was made.</summary>
    bool m_isResuming;

    public void StartMovingBlock() => StartRoutine(MovingBlock(), nameof(MovingBlock));

    /// <summary>Hands a stopped board back to the player: filled, at the right map piece, and with a move to make.</summary>
    public void ResumeTurn()
    {
        m_isDraging = m_isDoSomeBlocks = m_isResuming = true;
        StartMovingBlock();
    }

    public bool IsMoving(Cell pos) => m_blocks[pos] is { m_isMoving: true };

    /// <summary>
    /// Matches, breaks, refills and lets fall until nothing moves. It runs twice a turn: before and after the obstacles act.
    /// </summary>
    IEnumerable<WaitFor> MovingBlock()
    {
        m_isRunningCoroutine = true;
        List<Tile> startTiles = FindStartTiles();
        SpreadCensus spreaders = CountSpreaders();
        ForgetFalls();
        m_enteredInCalm.Clear();
        for (bool isWillDelete = true, isMoving = false; isWillDelete || isMoving;)
        {
            if (isWillDelete && !isMoving && CheckMatch())
            {
                m_breakMissionCount = 0;
                m_comboRate++;
                ForgetFalls();
                yield return WaitFor.Routine(Wait(DeleteBlocks(isFirst: false)));
            }

            if (IsAddNewBlock(startTiles))
            {
                AddNewBlocks(startTiles);
                MoveBlocks();
            }

            isMoving = PollBlocks() || m_flyBlocks.Count > 0;
            if (!isMoving)
            {
                SettleCalmedColours();
                isWillDelete = PreCheckMatch(isCheckReadyBreak: false);
            }

            yield return WaitFor.Seconds(PollSeconds);
        }

        m_comboRate = -1;
        if (!m_isShuffling && !m_isDoSomeBlocks)
        {
            (m_isDoSomeBlocks, m_isRunningCoroutine) = (true, false);
            DoSomeObstacle(spreaders.BlockIds, spreaders.BlockHp, spreaders.TileIds, spreaders.TileHp);
            yield break;
        }

        // A special at the end of a chain counts late, and may be what wins the level.
        if (m_goalCountsDue > Runtime.Clock.Game)
            yield return WaitFor.Seconds((float)(m_goalCountsDue - Runtime.Clock.Game));
        EndTurn();
    }

    List<Tile> FindStartTiles()
    {
        List<Tile> startTiles = [];
        foreach (Tile tile in m_tiles)
        {
            if (tile is { m_tileType: TileType.Start, m_isPassable: true })
                startTiles.Add(tile);
        }

        return startTiles;
    }

    /// <summary>Whether any piece is busy. The pieces before the first busy one stop waiting for what breaks below them.</summary>
    bool PollBlocks()
    {
        foreach (Block? block in m_blocks)
        {
            if (block is null)
                continue;
            if (block is { m_isSwap: false, m_isMoving: true } or { m_isBreaking: true })
                return true;
            block.m_isReadyFirstMove = false;
        }

        return false;
    }

    void EndTurn()
    {
        var (wasShuffling, wasResuming, shuffles) = (m_isShuffling, m_isResuming, m_shuffleCount);
        m_isRunningCoroutine = m_isShuffling = m_isResuming = m_isDraging = m_isDoSomeBlocks = false;
        m_shuffleCount = 0;
        if (Rules.IsGameComplete())
        {
            m_isDraging = true;
            ContinueBonusPhase();
        }
        else if (Rules.IsGameOver() || shuffles >= MostReshuffles)
        {
            m_isDraging = true;
            Log.Info("game over");
            ShowPopupFailed(isShowContinue: !(shuffles >= MostReshuffles && CanNeverMatch()));
        }
        else if (Rules.IsGameCompleteMap(MapIndex))
        {
            PlayNextMapPiece();
        }
        else if (!ShuffleCheck())
        {
            m_shuffleCount = wasShuffling ? shuffles + 1 : shuffles;
            Reshuffle();
        }
        else if (!wasResuming)
        {
            if (Rules.MovesLeft == FewMoves)
                PopupController.Instance?.m_popup5Move.Open();
            StartMatchingHint();
        }
    }

    /// <summary>
    /// Whether no swap on the current map piece could ever make a match, whatever its colours. Lost there by reshuffles, the
    /// level is not offered more moves for coins: they could not be used, and the reshuffles would lose it again at once.
    /// </summary>
    bool CanNeverMatch() => LevelChecks.FaultOf(DescribeMap(MapIndex)) == RoomFault.NoMove;

    void ContinueBonusPhase()
    {
        if (m_isLastPang)
        {
            NextWave();
            return;
        }

        (m_resultMoveCount, m_resultRemainMoveCount) = (Rules.m_moveCount, Rules.MovesLeft);
        StoreWin();
        if (PopupController.Instance is { } popups)
            popups.m_popupBonusTime.Open<PopupBonusTime>().ShowBonusTime(ForThisLevel(NextWave));
        else
            NextWave();

        void NextWave()
        {
            m_isDoSomeBlocks = true;
            LastPang();
        }
    }

    void PlayNextMapPiece()
    {
        SetMapData(++State.s_selectedMapIndex);
        MoveNextMap();
        if (!ShuffleCheck())
            Reshuffle();
    }

    void Reshuffle()
    {
        m_isDraging = true;
        ShuffleBlocks();
    }

    SpreadCensus CountSpreaders()
    {
        var census = new SpreadCensus([], [], [], []);
        foreach (Cell cell in m_tiles.Cells)
        {
            if (m_tiles[cell].IsSpread())
                Add(census.TileIds, census.TileHp, m_tiles[cell].m_obstacle);
            if (m_blocks[cell] is { } block && block.IsSpreadBlock() && !block.IsMovingBlock())
                Add(census.BlockIds, census.BlockHp, block.m_obstacle);
        }

        return census;

        static void Add(List<int> ids, List<int> hitPoints, Obstacle obstacle)
        {
            if (!ids.Contains(obstacle.m_obstacleId))
            {
                ids.Add(obstacle.m_obstacleId);
                hitPoints.Add(0);
            }

            hitPoints[ids.IndexOf(obstacle.m_obstacleId)] += obstacle.m_obstacleHp;
        }
    }

    /// <summary>The summed hit points of each kind of spreading obstacle. A kind whose sum a turn leaves unchanged spreads.</summary>
    sealed record SpreadCensus(List<int> BlockIds, List<int> BlockHp, List<int> TileIds, List<int> TileHp);
}
