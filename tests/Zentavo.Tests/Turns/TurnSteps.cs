namespace Zentavo.Tests;

public static class TurnSteps
{
    /// <summary>Runs a turn up to its first rest, before the obstacles act and a drawing without a move is reshuffled.</summary>
    public static HeadlessGame UntilSettled(this HeadlessGame game)
    {
        game.Until(() => game.Board.m_isDoSomeBlocks);
        return game;
    }

    /// <summary>The board as <see cref="BoardDrawing.Write"/> draws it, in the size of another drawing.</summary>
    public static string DrawnLike(this HeadlessGame game, string drawing) =>
        BoardDrawing.Write(game.Board, drawing.Split('\n')[0].Split(' ').Length, drawing.Split('\n').Length);

    public static Cell Step(char direction) => PosChecker.s_checkCross["^v><".IndexOf(direction)];
}
