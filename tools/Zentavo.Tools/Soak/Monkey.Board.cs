namespace Zentavo.Tools;

// What the monkey does on a board, in a level or in the editor.
sealed partial class Monkey
{
    /// <summary>Makes a move that the board lists, and mostly sees the turn out.</summary>
    void PlayMove()
    {
        if (!inspector.AwaitRest() || game.Board.m_matchedBlocks.Count == 0)
            return;

        // The longer of two, so that specials get made.
        List<List<Cell>> moves = game.Board.m_matchedBlocks;
        Cell cell = new[] { dice.Pick(moves), dice.Pick(moves) }.MaxBy(move => move.Count)![0];
        if (game.Runtime.Input.TargetAt(game.PointOf(cell)) is not null)
        {
            PressButton();
            return;
        }

        diary.Note($"move {cell} on {inspector.Place}");
        int movesBefore = game.Rules.m_moveCount;
        foreach (Cell step in PosChecker.s_checkCross.OrderBy(step => !BringsColourHome(cell, step)))
        {
            game.Swipe(cell, step).TryUntil(() => game.Rules.m_moveCount > movesBefore || !game.Board.m_isDraging, seconds: 0.5f);

            // A swipe against the board's edge sets an armed booster off, and a video's special may come between two tries.
            if (game.Rules.m_moveCount > movesBefore || game.Board.m_isDraging || inspector.FrontPopup is not (null or PopupItem))
            {
                m_fitDeedsLeft = dice.OneIn(m_fitOdds) ? dice.Range(2, 8) : 0;
                return;
            }
        }

        throw new DrivingException($"The board lists a move at {cell}, but takes none from there.");
    }

    /// <summary>The list does not say which way a move goes; a piece of the same colour beside the target is a good sign.</summary>
    bool BringsColourHome(Cell cell, Cell step) => PosChecker.s_checkCross.Any(side =>
        side != -step && game.Board.IsInside(cell + step + side)
        && game.Board.m_blocks[cell + step + side]?.m_blockIndex == game.Board.m_blocks[cell]?.m_blockIndex);

    void UseBooster()
    {
        inspector.AwaitRest();
        PressOneOf("booster");
        game.Step(dice.Range(0, 30));
        TapCell();
    }

    /// <summary>A swipe or a tap, whether the board is ready for one or not.</summary>
    void TouchBoard()
    {
        if (PuzzleManager.Instance?.ActiveCanvas is null)
            PressButton();
        else if (dice.OneIn(3))
            TapCell();
        else
            Stroke(cell => cell + dice.Pick(PosChecker.s_checkCross), steps: 1);
    }

    void Paint()
    {
        if (dice.OneIn(3))
            Stroke(_ => AnyCell(), steps: 10);
        else
            TapCell();
    }

    /// <summary>A designer who starts a map piece afresh first takes every cell out of it, and may test-play what is left.</summary>
    void ClearMapPiece()
    {
        if (Static.Instance.s_selectedMapIndex is not (>= 0 and var piece) || !game.Buttons.Any(button => button.GameObject.Name == "Editor_ToolNothing"))
            return;
        diary.Note($"clear map piece {piece} on {inspector.Place}");
        game.Tap("Editor_ToolNothing");
        foreach (Tile tile in game.Board.m_tiles.Values.ToArray().Where(tile => tile.m_isActive))
            game.Tap(tile.m_tilePos);
    }

    /// <summary>Long enough for the hint to show.</summary>
    void Ponder() => game.Wait(dice.Range(3f, 9f));

    void TapCell()
    {
        Cell cell = AnyCell();
        diary.Note($"tap {cell} on {inspector.Place}");
        game.Tap(cell);
    }

    void Stroke(Func<Cell, Cell> end, int steps)
    {
        Cell from = AnyCell(), to = end(from);
        diary.Note($"drag {from} to {to} on {inspector.Place}");
        game.Drag(game.PointOf(from), game.PointOf(to), steps);
    }

    Cell AnyCell() => new(dice.Range(0, PuzzleManager.BoardSize), dice.Range(0, PuzzleManager.BoardSize));
}
