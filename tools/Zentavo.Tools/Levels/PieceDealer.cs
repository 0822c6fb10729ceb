namespace Zentavo.Tools;

/// <summary>Colours the pieces that cannot be left to the game.</summary>
static class PieceDealer
{
    /// <summary>
    /// A piece in a cage or in ice gets a colour because the game cannot re-colour it out of a match. A board with drawn pieces is
    /// dealt in full, because a chance match would have the game re-colour the drawn ones too.
    /// </summary>
    public static BoardPlan Deal(BoardPlan designed, IReadOnlyList<Kind> colours, RandomSource dice)
    {
        BoardPlan board = designed.Copy();
        List<Cell> drawn = [.. board.Playable.Where(at => board[at].Piece <= Kind.Grapes)];
        foreach (Cell at in board.Playable.Where(at => board[at].Piece is null))
        {
            bool isCovered = board[at].Block?.IsOverlay() == true;
            if (!isCovered && (drawn.Count == 0 || board[at].Block is not null))
                continue;

            // Under an obstacle, colour 0 stands for "any colour".
            board[at].Piece = dice.Shuffled(colours)
                .Where(colour => !(isCovered && colour == Kind.Apple) && !WouldMatch(board, at, colour))
                .MinBy(colour => drawn.Count(near => board[near].Piece == colour && near.DistanceTo(at) <= 2));
        }

        return board;
    }

    static bool WouldMatch(BoardPlan board, Cell at, Kind colour)
    {
        return Run(Cell.Left) + Run(Cell.Right) >= 2 || Run(Cell.Down) + Run(Cell.Up) >= 2
            || PosChecker.s_checkFly.Any(square => square.Count(offset => IsSame(at + offset)) == 3);

        bool IsSame(Cell other) => other.IsOnGrid && board[other].Piece == colour;
        int Run(Cell step) => at.Ray(step).TakeWhile(IsSame).Count();
    }
}
