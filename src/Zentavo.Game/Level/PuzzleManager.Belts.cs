namespace Zentavo.Game;

// Belts carry their pieces one cell on; what leaves the end of a chain comes back at its start.
public sealed partial class PuzzleManager
{
    /// <summary>The first cell of the chain that ends at the cell; of a closed loop, the cell itself.</summary>
    public Cell CheckFirstBelt(Cell pos)
    {
        Cell first = pos;
        while (FeederOf(first) is { } feeder)
        {
            first = feeder;
            if (first == pos)
                break;
        }

        return first;
    }

    /// <summary>Gives the corner pictures to a belt cell and to the one it feeds, where the chain turns there.</summary>
    public void ChangeCornerBelt(Tile tile1)
    {
        if (!tile1.IsBelt())
            return;
        Cell step = tile1.GetNextBeltPos();
        foreach (Cell side in PosChecker.s_checkCross)
        {
            Cell neighbour = tile1.m_tilePos + side;
            if (!IsInside(neighbour) || !IsTileBelt(neighbour))
                continue;
            Cell otherStep = m_tiles[neighbour].GetNextBeltPos();
            if (side == step)
                ShowCorner(m_tiles[neighbour], stepIn: step, stepOut: otherStep);
            else
                ShowCorner(tile1, stepIn: otherStep, stepOut: step);
        }
    }

    /// <summary>
    /// Gives every belt of the map piece its look afresh: straight, then bent wherever a neighbour makes a corner of it. A
    /// corner depends on the belts around it, so a belt that comes or goes changes the look of others.
    /// </summary>
    public void BendBelts()
    {
        foreach (Tile tile in m_tiles)
        {
            if (tile.IsBelt())
                tile.ChangeBeltTile(tile.m_obstacle.FreshSprite);
        }

        foreach (Tile tile in m_tiles)
            ChangeCornerBelt(tile);
    }

    static void ShowCorner(Tile tile, Cell stepIn, Cell stepOut)
    {
        // The sum of the two sides that the corner joins; belts that run straight on or head-on join none.
        Cell sides = stepOut - stepIn;
        if (sides.X != 0 && sides.Y != 0)
            tile.ChangeBeltTile(Shell.m_cornerBelts[(sides.X > 0 ? 1 : 0) + (sides.Y > 0 ? 0 : 2)]);
    }

    Cell NextOnBelt(Cell cell) => cell + m_tiles[cell].GetNextBeltPos();

    Cell? FeederOf(Cell cell)
    {
        foreach (Cell side in PosChecker.s_checkCross)
        {
            Cell neighbour = cell + side;
            if (IsInside(neighbour) && IsTileBelt(neighbour) && NextOnBelt(neighbour) == cell)
                return neighbour;
        }

        return null;
    }

    bool IsChainEnd(Cell cell) => !IsPlayable(NextOnBelt(cell)) || !IsTileBelt(NextOnBelt(cell));

    void MoveBelts(List<Cell> belts)
    {
        foreach (var (from, to) in PlanRides(belts))
        {
            Block rider = m_blocks[from]!;
            m_blocks[from] = null;
            Block arriving = IsChainEnd(from) ? WrapAround(rider, to) : rider;
            Glide(rider, NextOnBelt(from));
            this.Delay(ObstacleMoveSeconds, () =>
            {
                (m_blocks[to], arriving.m_curPos) = (arriving, to);
                if (arriving != rider)
                    rider.GameObject.DestroyImmediate();
            });
        }
    }

    /// <summary>A big piece waits, as does the later piece where two chains merge, and with them all that queue behind.</summary>
    List<(Cell From, Cell To)> PlanRides(List<Cell> belts)
    {
        HashSet<Cell> waiting = [.. belts.Where(cell => m_blocks[cell]?.IsBigBlock() == true)];
        IEnumerable<Cell> riders = belts.Where(cell => m_blocks[cell] is not null && !waiting.Contains(cell));
        List<(Cell From, Cell To)> rides = [.. riders.Select(cell => (cell, IsChainEnd(cell) ? CheckFirstBelt(cell) : NextOnBelt(cell)))];
        while (true)
        {
            HashSet<Cell> taken = [.. waiting];
            int blocked = rides.FindIndex(ride => !taken.Add(ride.To));
            if (blocked < 0)
                return rides;
            waiting.Add(rides[blocked].From);
            rides.RemoveAt(blocked);
        }
    }

    /// <summary>A copy slides in at the chain's first cell while the piece itself fades off its end.</summary>
    Block WrapAround(Block leaving, Cell first)
    {
        Block copy = MakeNewBlock(first - m_tiles[first].GetNextBeltPos(), first, leaving.m_blockIndex);
        copy.CopyBlock(leaving, m_blockObsObjc);
        copy.FadeInBlock();
        Glide(copy, first);
        leaving.FadeOutBlock();
        return copy;
    }
}
