/*
 * Checks how a board places and deletes obstacles that cover more than one cell, and how the goals
 * on offer in m_missionObstacleIds follow the pieces that back them. Each test takes an emptied
 * board from BareBoard, edits it through PuzzleManager and reads the board's lists. The edits
 * build on one another, so their order matters.
 */
namespace Zentavo.Tests;

public class MultiCellTests
{
    [Fact]
    public void APlacementThatOverlapsDeletesInsteadAndTheGoalLeavesWithTheLastOne()
    {
        using var game = BareBoard();
        PuzzleManager board = game.Board;
        int upright = board.m_baseTileObstacles.IndexOf(417, 1);
        int lying = board.m_baseTileObstacles.IndexOf(418, 1);
        foreach (int x in new[] { 0, 1, 2 })
            board.SetBaseTileWithDelete(upright, game.TileAt(x, 0), 0);

        // At column 8 nothing may be added. The next placement covers (0, 1) and (1, 1), so it
        // removes the uprights of columns 0 and 1 and adds nothing itself. The upright of column
        // 2, placed third, must then carry number 0.
        board.SetBaseTileWithDelete(lying, game.TileAt(8, 0), 0);
        board.SetBaseTileWithDelete(lying, game.TileAt(0, 1), 0);
        Assert.Equal([(new Cell(2, 0), 0), (new Cell(2, 1), 0)],
            board.m_baseTileChecker.Select(part => (part.m_pos, board.m_tiles[part.m_pos].m_findNum)));
        Assert.Equal([417], board.m_missionObstacleIds[0]);

        board.SetBaseTileWithDelete(lying, game.TileAt(1, 1), 0);
        Assert.Empty(board.m_missionObstacleIds[0]);
        Assert.Empty(board.m_missionObstacles[0]);
    }

    [Fact]
    public void BigPiecesReplaceSingleOnesAndKeepTheirNumbersApartAcrossMapPieces()
    {
        using var game = BareBoard();
        PuzzleManager board = game.Board;
        int cake = board.m_blockObstacles.IndexOf(206, 4);
        board.SetBlockObs(1, BlockType.None, new Cell(1, 1), board.m_blockObstacles.IndexOf(201, 1), 0);
        Place(0, new Cell(0, 0));
        Assert.Equal([206], board.m_missionObstacleIds[0]);
        Assert.Equal(4, board.m_blockParent.Children.Count);

        // The cake at (1, 1) overlaps the one at (0, 0) in piece 0, so both are gone and that
        // piece has no goal left. The cake set in piece 1 after this deletion must not reuse the
        // number of the one already there.
        Place(1, new Cell(0, 0));
        Place(0, new Cell(1, 1));
        Place(1, new Cell(4, 4));
        Assert.Empty(board.m_missionObstacleIds[0]);
        Assert.NotEqual(game.BlockAt(0, 0)!.m_bigBlockNum, game.BlockAt(4, 4)!.m_bigBlockNum);

        void Place(int piece, Cell anchor)
        {
            // The piece is made current before the cake is set. The last call thus leaves piece 1
            // current, which is where BlockAt looks afterwards.
            board.SetTiles(piece);
            board.SetMapData(Static.Instance.s_selectedMapIndex = piece);
            board.SetBigBlockWithDelete(cake, anchor, piece);
        }
    }

    [Fact]
    public void AGoalStaysOnOfferWhileAPieceOrAChuteBacksIt()
    {
        using var game = BareBoard();
        PuzzleManager board = game.Board;
        Tile top = game.TileAt(0, 8);
        board.SetBlock(101, BlockType.Escape, Cell.Zero, 0);
        ToggleChute();
        Assert.Equal([101, 102], board.m_missionObstacleIds[0]);

        // Taking the chute away withdraws 102 only, because the piece at (0, 0) still backs 101.
        ToggleChute();
        Assert.Equal([101], board.m_missionObstacleIds[0]);
        board.EraseBlock(Cell.Zero);
        Assert.Empty(board.m_missionObstacleIds[0]);

        void ToggleChute() => top.SetMidObstacle(board.m_midTileObstacles.ById(503), board.m_midTileObsObjc, board.m_portals[0],
            _ => board.SetObstacleTileToggle(top.m_tilePos, 0), id => board.RemoveObstacle(top.m_midObstacle, id));
    }

    static TestGame BareBoard()
    {
        var game = TestGame.OnMap();
        game.Board.Reset();
        return game;
    }
}
