namespace Zentavo.Tools;

/// <summary>A full board of random pieces that is neither won nor lost, with any two specials in its middle.</summary>
static class BenchBoard
{
    static readonly Cell s_middle = new(4, 4);

    public static string Text()
    {
        const int Last = PuzzleManager.BoardSize - 1, Endless = 10_000_000;
        var cells = new Grid<CellText?>(PuzzleManager.BoardSize, PuzzleManager.BoardSize);
        foreach (Cell cell in cells.Cells)
            cells[cell] = new CellText { TileType = cell.Y switch { Last => TileType.Start, 0 => TileType.End, _ => TileType.None } };
        MapText map = new([new GoalText(ObjectManager.m_obsScoreId, Endless, Endless)], cells);
        return new LevelText(MapCount: 1, BlockCount: 6, MoveCount: 99, Scores: [300, 3000, 9000], BlockRatio: [], [map]).ToJson();
    }

    /// <summary>Plants the two pieces and drags one onto the other; the coming steps play the swap.</summary>
    public static void Swap(BlockType dragged, BlockType other)
    {
        InputSystem input = Runtime.Current.Input;
        Vector2 from = Plant(s_middle, dragged), to = Plant(s_middle + Cell.Right, other);
        input.PointerDown(from);
        input.PointerMove(to);
        input.PointerUp(to);
    }

    /// <returns>Where the piece is on the stage.</returns>
    static Vector2 Plant(Cell cell, BlockType type)
    {
        Block block = PuzzleManager.Instance!.m_blocks[cell]!;
        block.m_blockType = type;
        block.ChangeItemImage(isSound: false, itemTween: null);
        return block.GameObject.StagePosition;
    }
}
