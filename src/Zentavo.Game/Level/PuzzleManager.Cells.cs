namespace Zentavo.Game;

// What the turn, the swap and the obstacles ask about a cell. The cell must be on the board.
public sealed partial class PuzzleManager
{
    public bool IsBlockFixed(Cell pos) => m_blocks[pos] is { m_isFixed: true };

    public bool IsBlockPassable(Cell pos) => m_blocks[pos]?.IsPassableObstacle() ?? false;

    public bool IsGoalTile(Cell pos) => m_tiles[pos].IsGoal();

    public bool IsBlockOverImage(Cell pos) => m_blocks[pos]?.IsOverImage() ?? false;

    public bool IsGoalBlock(Cell pos) => m_blocks[pos]?.IsGoalBlock() ?? false;

    public bool IsMovable(Cell pos, Cell checkPos) => m_blocks[pos]?.IsMovable(checkPos) ?? false;

    public bool IsTileBelt(Cell pos) => m_tiles[pos].IsBelt();

    public bool IsEscapeAnyWhere(Cell pos) => m_blocks[pos] is { m_isEscapeAnyWhere: true };
}
