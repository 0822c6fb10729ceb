namespace Zentavo.Tests;

/// <summary>However many moves are left and however few pieces the board has, a won level reaches its complete popup soon.</summary>
public sealed class BonusPhaseTests
{
    const int MostMovesWithAContinue = MissionSetting.MostMoves + 5;

    static readonly string s_fullBoard = Drawn((_, _) => "?");

    /// <summary>Crackers all round one piece: the lines wear them down, and the pieces in their place are plain.</summary>
    static readonly string s_crackers = Drawn((x, y) => x == 4 && y == 0 ? "?" : "cracker3");

    /// <summary>Every piece a special: the first move sets some off, and the rest fire in a wave before any move is converted.</summary>
    static readonly string s_flies = Drawn((x, y) => $"{"ROYGBP"[(x * 2 + y) % 6]}%");

    public static TheoryData<string, int, int> WorstBoards => new()
    {
        { "?", 1, MissionSetting.MostMoves },
        { "?", 1, MostMovesWithAContinue },
        { "? ? ? ?", 4, MissionSetting.MostMoves },
        { "? ? ? ?", 4, MostMovesWithAContinue },
        { s_crackers, 81, MissionSetting.MostMoves },
        { s_crackers, 81, MostMovesWithAContinue },
        { s_fullBoard, 81, MissionSetting.MostMoves },
        { s_fullBoard, 81, MostMovesWithAContinue },
        { s_flies, 81, MissionSetting.MostMoves },
    };

    /// <summary>A board without goals is won by its first move, or by its start when it offers none.</summary>
    [Theory]
    [MemberData(nameof(WorstBoards))]
    public void AWinWithEveryMoveLeftEndsWithinTheBoundAndPaysForEachMove(string drawing, int cells, int moves)
    {
        using var game = new TestGame();
        game.LaunchOnMap();
        game.StartLevel(TestGame.Text(MissionSetting.MostMoves, BoardDrawing.Read(drawing, [])).ToJson());

        // Bought and watched moves may take a level past what its text can hold.
        game.Rules.m_limitMoveCount = moves;
        game.UntilRest(() => IsWinUnderWay(game));
        if (!IsWinUnderWay(game))
            game.MakeListedMove();
        game.Until(() => IsWinUnderWay(game), PuzzleManager.LongestBonusSeconds);
        var (won, scoreBefore, movesLeft) = (game.Runtime.Clock.Game, game.Board.m_getScore, game.Rules.MovesLeft);

        Assert.True(game.TryUntil(() => game.State == LevelState.Won, 2 * PuzzleManager.LongestBonusSeconds));
        Assert.InRange(game.Runtime.Clock.Game - won, 0, PuzzleManager.LongestBonusSeconds);
        Assert.Equal(("0", 0), (game.Board.m_canvasGame!.m_textMoveCount!.Text, game.Rules.MovesLeft));
        Assert.InRange(movesLeft, moves - 1, moves);

        // Beyond its moves a wave pays only for the pieces that it breaks, far less than a move for each cell every time.
        Assert.InRange(game.Board.m_getScore - scoreBefore - movesLeft * 500, 0, cells * 500 - 1);
    }

    static bool IsWinUnderWay(TestGame game) => game.Popups.m_popupBonusTime.IsOpen || game.Board.m_isLastPang;

    [Fact]
    public void TheMovesThatALevelUsuallyHasLeftCountDownOneAPiece()
    {
        const int Moves = 30;
        using var game = TestGame.Level(TestGame.Text(Moves, BoardDrawing.Read(s_fullBoard, [(ObjectManager.m_obsScoreId, 1)])));
        game.Rules.m_missionQuantities[0][0] = 0;
        Label dial = game.Board.m_canvasGame!.m_textMoveCount!;
        List<string> shown = [];
        game.Board.ResumeTurn();

        game.Until(() =>
        {
            if (shown.LastOrDefault() != dial.Text)
                shown.Add(dial.Text);
            return game.State == LevelState.Won;
        }, PuzzleManager.LongestBonusSeconds);

        Assert.Equal(Enumerable.Range(0, Moves + 1).Reverse().Select(left => $"{left}"), shown);
    }

    static string Drawn(Func<int, int, string> cell) =>
        string.Join('\n', Enumerable.Range(0, 9).Select(y => string.Join(' ', Enumerable.Range(0, 9).Select(x => cell(x, y)))));
}
