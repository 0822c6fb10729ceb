namespace Zentavo.Game;

/// <summary>
/// The words that lessons are written in. Cells are named as on a chessboard, from "a1" at the lower left, with spaces
/// between them. A beat that takes no time happens together with the next.
/// </summary>
static class Beats
{
    const float PopSeconds = 0.5f;

    public static Beat Wait(float seconds) => new(seconds, _ => { });

    public static Beat Swipe(string from, string to) =>
        new(MiniBoard.ReachSeconds + MiniBoard.SwapSeconds + 0.15f, board => board.Swipe(CellAt(from), CellAt(to)));

    /// <summary>Two pieces change places by themselves.</summary>
    public static Beat Trade(string from, string to) => new(MiniBoard.SwapSeconds + 0.3f, board => board.Swap(CellAt(from), CellAt(to)));

    public static Beat Pop(string cells) => Each(PopSeconds, cells, (board, cell) => board.Pop(cell));

    public static Beat Break(string cells, Effect effect) => Each(0, cells, (board, cell) => board.Pop(cell, effect: effect));

    public static Beat Become(string cells, char sign, Effect effect) => Each(0, cells, (board, cell) =>
    {
        board.Replace(cell, sign);
        board.Show(effect, cell);
    });

    /// <summary>The pieces run together on a cell, whose own piece becomes a special.</summary>
    public static Beat Merge(string cells, string into, char sign, Effect effect) => new(0.7f, board =>
    {
        Each(0, cells, (_, cell) => board.Merge(cell, CellAt(into))).Play(board);
        board.Root.Delay(MiniBoard.MergeSeconds, () => Become(into, sign, effect).Play(board));
    });

    public static Beat Fall() => new(0.6f, board =>
    {
        for (int x = 0; x < MiniBoard.Size; x++)
            board.Fall(x);
    });

    public static Beat FallThroughPortal(char column, char feeder) =>
        new(1.2f, board => board.FallThroughPortal(column - 'a', feeder - 'a'));

    public static Beat Convey(int row) => new(0.9f, board => board.Convey(row - 1, 0.6f));

    public static Beat FireRow(string cell) => Fire(cell, SpecialEffects.Row, way => way.Y == 0, LineTime) with { Seconds = 0 };

    public static Beat FireColumn(string cell) => Fire(cell, SpecialEffects.Column, way => way.X == 0, LineTime);

    public static Beat FireBomb(string cell) => Fire(cell, SpecialEffects.Bomb, way => StepsOf(way) <= 2, _ => SpecialEffects.BombWindUp);

    public static Beat FireBigBomb(string cell) =>
        Fire(cell, SpecialEffects.BigBomb, way => StepsOf(way) <= 3, _ => SpecialEffects.BombWindUp);

    public static Beat FireFly(string from, string to) =>
        new(MiniBoard.FlightSeconds + PopSeconds, board => board.Fly(CellAt(from), CellAt(to)));

    public static Beat FireStar(string cell) => new(MiniBoard.LightningSeconds + PopSeconds, board => board.Lightning(CellAt(cell)));

    /// <summary>Each cell's piece counts toward the lesson's goal, whose icon flies to it. It takes no time of its own.</summary>
    public static Beat CountToward(string cells) => Each(0, cells, (board, cell) => board.CountTowardOrder(cell));

    public static Beat Score(string cell, int points) => new(0, board => board.Score(CellAt(cell), points));

    public static Beat Lay(string sprite, string cells) => Each(0, cells, (board, cell) => board.AddProp(sprite, cell, isCover: false));

    public static Beat Cover(string sprite, string cells) => Each(0, cells, (board, cell) => board.AddProp(sprite, cell, isCover: true));

    /// <summary>Lays something that grows in.</summary>
    public static Beat Spread(string sprite, string cells) =>
        Each(0, cells, (board, cell) => board.AddProp(sprite, cell, isCover: false).Scaled(0).ScaleTo(1, 0.4f));

    /// <summary>Removes what was laid, or a cover.</summary>
    public static Beat Strip(string sprite, string cells, Effect effect) => Each(0, cells, (board, cell) =>
    {
        board.TakeProp(sprite, cell).DestroyImmediate();
        board.Show(effect, cell);
    });

    public static Beat Open(string cells) => Each(0, cells, (board, cell) => board.Open(cell));

    public static Beat Collect(string cells) => Each(1, cells, (board, cell) => board.Collect(board.TakePiece(cell), cell));

    public static Beat Unearth(string sprite, string cells) =>
        Each(1, cells, (board, cell) => board.Collect(board.TakeProp(sprite, cell), cell));

    static Cell CellAt(string name) => new(name[0] - 'a', name[1] - '1');

    static int StepsOf(Cell way) => Math.Abs(way.X) + Math.Abs(way.Y);

    static float LineTime(Cell way) => SpecialEffects.LineWindUp + StepsOf(way) * SpecialEffects.SecondsPerCell;

    static Beat Each(float seconds, string cells, Action<MiniBoard, Cell> play) => new(seconds, board =>
    {
        foreach (string name in cells.Split(' '))
            play(board, CellAt(name));
    });

    /// <summary>Both functions are given the way from the special to a piece.</summary>
    static Beat Fire(string special, Effect effect, Func<Cell, bool> reaches, Func<Cell, float> delay) => new(0.3f + PopSeconds, board =>
    {
        Cell origin = CellAt(special);
        board.Show(effect, origin);
        foreach (Cell cell in board.Occupied.Where(cell => reaches(cell - origin)).ToList())
            board.Pop(cell, delay(cell - origin));
    });
}
