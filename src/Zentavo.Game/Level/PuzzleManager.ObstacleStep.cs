namespace Zentavo.Game;

// Once a turn the obstacles act: ovens close, springs blow bubbles, belts run, snails crawl and spreads grow.
public sealed partial class PuzzleManager
{
    const float ObstacleMoveSeconds = 0.2f;

    /// <summary>What the scan of one step has found.</summary>
    sealed class ObstacleActors
    {
        public readonly List<Cell> Belts = [];
        public readonly List<Block> Movers = [];
        public readonly List<Block> SpreadingBlocks = [];
        public readonly List<Tile> SpreadingTiles = [];
    }

    /// <summary>Plays the step and then starts the turn loop again, unless the thief ends the level.</summary>
    /// <remarks>The four lists are the ids of the spreading kinds and their summed hit points when the turn began.</remarks>
    public void DoSomeObstacle(List<int> spreadBlockCount, List<int> spreadBlockHp, List<int> spreadTileCount, List<int> spreadTileHp)
    {
        var actors = new ObstacleActors();
        foreach (Cell cell in m_tiles.Cells)
        {
            if (IsTileBelt(cell))
                actors.Belts.Add(cell);
            if (m_blocks[cell] is not { } block || TendOpenableBox(block) || BlowBubble(m_tiles[cell], block))
                continue;
            if (IsPrey(m_tiles[cell], block))
            {
                GetBubbleAnimation(cell, LoseToThief);
                return;
            }

            Enlist(actors, m_tiles[cell], block);
        }

        Sequence step = this.Sequence();
        if (actors.Belts.Count > 0)
            step.AppendInterval(0.2f).AppendCallback(() => MoveBelts(actors.Belts)).AppendInterval(0.3f);
        if (actors.Movers.Exists(mover => CanCrawl(mover) && m_blocks[TargetOf(mover)] is not null))
            step.AppendCallback(() => MoveObstacles(actors.Movers)).AppendInterval(0.3f);
        if (actors.SpreadingBlocks.Count + actors.SpreadingTiles.Count > 0)
        {
            var blockKinds = UntouchedKinds(actors.SpreadingBlocks, block => block.m_obstacle, spreadBlockCount, spreadBlockHp);
            var tileKinds = UntouchedKinds(actors.SpreadingTiles, tile => tile.m_obstacle, spreadTileCount, spreadTileHp);
            step.AppendInterval(0.2f).AppendCallback(() =>
            {
                blockKinds.ForEach(SpreadBlockKind);
                tileKinds.ForEach(SpreadTileKind);
            }).AppendInterval(0.1f);
        }

        step.AppendInterval(0.1f).OnComplete(() =>
        {
            if (!m_isRunningCoroutine)
                StartMovingBlock();
        });
    }

    /// <summary>A box that was opened stays open for one more turn.</summary>
    /// <returns>Whether the piece is such a box.</returns>
    static bool TendOpenableBox(Block block)
    {
        if (block.m_obstacle is not { m_isInit: true, m_isOpenableBox: true } box)
            return false;
        if (box.m_isOpenBreakable)
            block.CloseOpenableBox();
        else
            box.m_isOpenBreakable = box.m_isOpen;
        return true;
    }

    static void Enlist(ObstacleActors actors, Tile tile, Block block)
    {
        if (block.IsMovingBlock() && !block.IsRandomMovingBlock())
            actors.Movers.Add(block);
        if (block.IsSpreadBlock() && !block.IsMovingBlock())
            actors.SpreadingBlocks.Add(block);
        if (tile.IsSpread())
            actors.SpreadingTiles.Add(tile);
    }

    static Cell TargetOf(Block mover) => mover.m_curPos + mover.MovingPos();

    /// <summary>The members of each kind that has exactly the hit points it had when the turn began.</summary>
    static List<List<T>> UntouchedKinds<T>(List<T> members, Func<T, Obstacle> obstacleOf, List<int> idsBefore, List<int> hitPointsBefore) =>
    [
        .. from member in members
           group member by obstacleOf(member).m_obstacleId into kind
           let before = idsBefore.IndexOf(kind.Key)
           where before >= 0 && hitPointsBefore[before] == kind.Sum(member => obstacleOf(member).m_obstacleHp)
           select kind.ToList(),
    ];

    /// <returns>Whether the spring's draw called for a bubble, be there one to give or not.</returns>
    bool BlowBubble(Tile tile, Block block)
    {
        // A goal piece is spared: it would go with the bubble, and its goal could never be met.
        if (tile.m_midObstacle is not { m_isInit: true, m_isBubbleStart: true } spring || block.m_obstacle.m_isInit || block.m_isGoalBlock)
            return false;
        if (spring.m_addRatio >= Rng.Game.Range(0, 100))
            return false;
        block.SetObstacle(DrawGoalPiece(kind => kind.m_isBubble), m_blockObsObjc);
        return true;
    }

    bool CanCrawl(Block mover) =>
        TargetOf(mover) is var target && IsPlayable(target) && !IsBlockFixed(target) && m_blocks[target]?.IsMovingBlock() != true;

    void MoveObstacles(List<Block> movers)
    {
        HashSet<Cell> claimed = [];
        foreach (Block mover in movers)
        {
            // One that a belt has just carried off its end is gone; its copy moves next turn.
            if (mover.Exists && CanCrawl(mover) && claimed.Add(TargetOf(mover)))
                Crawl(mover, mover.m_curPos, TargetOf(mover));
        }
    }

    void Crawl(Block mover, Cell from, Cell to)
    {
        Block? displaced = m_blocks[to];
        Glide(mover, to);
        if (displaced is not null)
            Glide(displaced, from);
        this.Delay(ObstacleMoveSeconds, () =>
        {
            m_blocks.Swap(from, to);
            mover.m_curPos = to;
            displaced?.m_curPos = from;
        });
    }

    void Glide(Block block, Cell to) => block.GameObject.MoveTo(ExchangePos(to), ObstacleMoveSeconds).SetEase(Ease.Linear);

    void SpreadBlockKind(List<Block> kind)
    {
        kind.RemoveAll(block => !block.Exists);
        if (FindSpread(kind, block => block.m_curPos, TakesBlockSpread) is not var (source, target))
            return;
        IncreaseMissionCount(source.m_obstacle.m_obstacleId);
        m_blocks[target]!.SpreadBlock(source.m_obstacle, m_blockObsObjc);
    }

    void SpreadTileKind(List<Tile> kind)
    {
        if (FindSpread(kind, tile => tile.m_tilePos, cell => m_tiles[cell].IsNullTileObjc()) is not var (source, target))
            return;
        IncreaseMissionCount(source.m_obstacle.m_obstacleId);
        m_tiles[target].SpreadTile(source.m_obstacle, m_tileObsObjc);
    }

    bool TakesBlockSpread(Cell cell) =>
        m_blocks[cell] is { m_isFixed: false, m_obstacle.m_isInit: false, m_blockType: not BlockType.Escape };

    /// <summary>A random member of the kind that has a free neighbour, and a random one of those.</summary>
    (T Source, Cell Target)? FindSpread<T>(List<T> kind, Func<T, Cell> cellOf, Func<Cell, bool> isFree)
    {
        foreach (T source in State.ShuffleList(kind))
        {
            foreach (Cell step in State.ShuffleList<Cell>([.. PosChecker.s_checkCross]))
            {
                Cell neighbour = cellOf(source) + step;
                if (IsPlayable(neighbour) && isFree(neighbour))
                    return (source, neighbour);
            }
        }

        return null;
    }
}
