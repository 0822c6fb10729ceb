/*
 * Checks a board in a fixed order and returns the first fault as a sentence. Each piece in the
 * grid goes through FaultOf, then the drawn pieces are compared with the grid, and last come flies
 * in the air and the lack of a move.
 */
namespace Zentavo.Tools;

/// <summary>What must be true of any board that waits for a move.</summary>
public static class BoardAudit
{
    const float MostDrift = 0.001f;

    /// <returns>The first thing that is wrong, or null.</returns>
    public static string? FindFault(PuzzleManager board)
    {
        foreach (Cell cell in board.m_blocks.Cells)
        {
            if (board.m_blocks[cell] is { } block && FaultOf(block, cell, board) is { } fault)
                return $"The piece at {cell} {fault}.";
        }

        // The loop above sees only what the grid holds; this search starts from the drawn children
        // instead. A child without a Block yields null, which IsStray rejects.
        IEnumerable<Block?> drawn = board.m_blockParent.Children.Select(child => child.Find<Block>());
        if (drawn.FirstOrDefault(block => IsStray(block, board)) is { } stray)
            return $"A piece is drawn at {stray.m_curPos} that is not in the grid.";
        return board.m_flyBlocks.Count > 0 ? "A fly is still in the air."
            : board.m_matchedBlocks.Count == 0 ? "No move is on offer."
            : null;
    }

    /// <summary>
    /// A piece that is fading out may be drawn after its cell was emptied or refilled, so it is
    /// exempt.
    /// </summary>
    static bool IsStray(Block? block, PuzzleManager board) =>
        block is { m_isFadeOutAndDestroy: false } && board.m_blocks[block.m_curPos] != block;

    /// <summary>
    /// The first matching arm wins, so a destroyed piece is reported before its position or
    /// renderer is read. The text completes "The piece at ...".
    /// </summary>
    static string? FaultOf(Block block, Cell cell, PuzzleManager board) => block switch
    {
        { Exists: false } => "has been destroyed",
        _ when block.m_curPos != cell => $"believes it is at {block.m_curPos}",
        _ when Vector2.Distance(block.GameObject.LocalPosition, board.ExchangePos(cell)) > MostDrift => "is drawn somewhere else",
        { m_renderer.Enabled: false } or { m_renderer.Alpha: < 1 } => "cannot be seen",
        _ when !block.GameObject.Get<Collider>().Enabled => "cannot be touched",
        { m_isMoving: true } or { m_isReadyMove: true } or { m_isNew: true } or { m_movePath.Count: > 0 } => "is still on its way",
        { m_willBreak: true } or { m_isBreaking: true } or { m_isItemBreak: true } or { m_isStarBreak: true } => "is still claimed",
        { m_isSwap: true } or { m_starSwap: true } => "still counts as swapped",
        { m_isReadyMakeItem: true } or { m_willBlockType: not BlockType.None } => "still waits for a special",
        { m_isChangedBlockType: true } or { m_blockType: > BlockType.Fly and not BlockType.Escape } => "still has a borrowed type",
        { m_obstacle: { m_isInit: true, m_obstacleHp: 0 } } => "carries a broken obstacle",
        _ => null,
    };
}
