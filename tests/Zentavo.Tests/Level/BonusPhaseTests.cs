namespace Zentavo.Tests;

/// <summary>However many moves are left and however few pieces the board has, a won level reaches its complete popup soon.</summary>
public sealed class BonusPhaseTests
{
    const int MostMovesWithAContinue = MissionSetting.MostMoves + 5;

    static readonly string s_fullBoard = Drawn((_, _) => "?");

    /// <summary>Crackers all round one piece: the lines wear them down, and the pieces in their place are plain.</summary>
    static readonly string s_crackers = Drawn((x, y) => x == 4 && y == 0 ? "?" : "cracker3");

    /// <summary>Every piece in a cage: there is no plain piece to carry a move, nor a special to fire.</summary>
    static readonly string s_caged = Drawn((_, _) => "?+cage2");

    /// <summary>Every piece a special: the first move sets some off, and the rest fire in a wave before any move is converted.</summary>
    static readonly string s_flies = Drawn((x, y) => $"{"ROYGBP"[(x * 2 + y) % 6]}%");

    /// <summary>
    /// One spawn cell feeds the whole board along a path that winds row by row, so every piece of a refill comes in
    /// through it, 0.15 s after the one before, and has the board's length to go.
    /// </summary>
    static readonly string s_winding = Drawn((x, y) =>
    {
        bool rightwards = y % 2 == 0;
        string way = x == (rightwards ? 8 : 0) ? "down" : rightwards ? "right" : "left";
        return x == 0 && y == 0 ? "?+right+start" : $"?+{way}";
    });

    /// <summary>The same rows all running right, each passed on to the next through a portal: the pieces queue at each one.</summary>
    static readonly string s_portalChain = Drawn((x, y) =>
    {
        string cell = x == 0 && y == 0 ? "?+right+start" : "?+right";
        if (x == 8 && y < 8)
            cell += $"+portalentrance{y + 1}";
        return x == 0 && y > 0 ? $"{cell}+portalexit{y}" : cell;
    });

    /// <summary>
    /// A winding path whose every row hands on to the next through a portal, run the other way: each piece of a refill waits
    /// at every portal, so one refill takes a third of the bound, and the cascades after it as long again.
    /// </summary>
    static readonly string s_portalWinding = Drawn((x, y) => PortalWinding(x, y) + (x == 0 && y == 0 ? "+start" : ""));

    /// <summary>
    /// Caged lines in a spiral on the portal winding fed along its top, each in the line of the one before: every wave frees
    /// the next, and then waits for the winding to refill what its line broke, long after the phase is calmed.
    /// </summary>
    static readonly string s_cagedChain = Drawn((x, y) =>
    {
        (int X, int Y)[] spiral =
        [
            (0, 8), (8, 8), (8, 0), (0, 0), (0, 7), (7, 7), (7, 1), (1, 1), (1, 6),
            (6, 6), (6, 2), (2, 2), (2, 5), (5, 5), (5, 3), (3, 3), (3, 4), (4, 4),
        ];
        int link = Array.IndexOf(spiral, (x, y));
        if (link < 0)
            return PortalWinding(x, y);
        string line = $"{"ROYGBP"[link % 6]}{(link % 2 == 0 ? '-' : '|')}";
        return line + PortalWinding(x, y)[1..] + (link > 0 ? "+cage1" : "");
    });

    /// <summary>
    /// Caged lines scattered over the portal winding fed from its corner: the waves before the calm free them a few at a
    /// time, and the last of those leaves half the board to refill through every portal.
    /// </summary>
    static readonly string s_cagedLines = Drawn((x, y) =>
    {
        (int X, int Y)[] caged =
        [
            (5, 8), (6, 8), (6, 5), (4, 6), (2, 6), (5, 1), (6, 3), (6, 7), (5, 5), (3, 0),
            (1, 2), (3, 1), (7, 3), (1, 6), (1, 0), (4, 3), (3, 4), (7, 0), (1, 3), (3, 8),
        ];
        if (!caged.Contains((x, y)))
            return PortalWinding(x, y) + (x == 0 && y == 0 ? "+start" : "");
        return $"{"ROYGBP"[(x + y) % 6]}{"-|"[(x + y) % 2]}{PortalWinding(x, y)[1..]}+cage1";
    });

    /// <summary>A board that does not refill carries its moves on the pieces that it has when the win begins.</summary>
    public static TheoryData<string, bool, int, int> WorstBoards => new()
    {
        { "?", true, 1, MissionSetting.MostMoves },
        { "?", true, 1, MostMovesWithAContinue },
        { "?", false, 1, MissionSetting.MostMoves },
        { "? ? ? ?", false, 4, MissionSetting.MostMoves },
        { "? ? ? ?", false, 4, MostMovesWithAContinue },
        { s_crackers, true, 81, MissionSetting.MostMoves },
        { s_crackers, true, 81, MostMovesWithAContinue },
        { s_caged, true, 81, MostMovesWithAContinue },
        { s_fullBoard, true, 81, MissionSetting.MostMoves },
        { s_fullBoard, true, 81, MostMovesWithAContinue },
        { s_fullBoard, false, 81, MissionSetting.MostMoves },
        { s_flies, true, 81, MissionSetting.MostMoves },
        // Fed only through the start that each drawing puts in its corner: the slowest boards to refill.
        { s_winding, false, 81, MissionSetting.MostMoves },
        { s_winding, false, 81, MostMovesWithAContinue },
        { s_portalChain, false, 81, 30 },
        { s_portalChain, false, 81, MissionSetting.MostMoves },
        { s_portalWinding, false, 81, 30 },
        { s_portalWinding, false, 81, 60 },
        { s_portalWinding, false, 81, MissionSetting.MostMoves },
        { s_cagedChain, true, 81, 3 },
        { s_cagedLines, false, 81, 3 },
    };

    /// <summary>A board without goals is won by its first move, or by its start when it offers none.</summary>
    [Theory]
    [MemberData(nameof(WorstBoards))]
    public void AWinWithEveryMoveLeftEndsWithinTheBoundAndPaysForEachMove(string drawing, bool refills, int cells, int moves)
    {
        using var game = new TestGame();
        game.LaunchOnMap();
        game.StartLevel(TestGame.Text(MissionSetting.MostMoves, BoardDrawing.Read(drawing, [], refills: refills)).ToJson());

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

    /// <summary>A row of the winding runs right or left, and hands on at its end to the next through a portal.</summary>
    static string PortalWinding(int x, int y)
    {
        bool rightwards = y % 2 == 0;
        string cell = $"?+{(rightwards ? "right" : "left")}";
        if (x == (rightwards ? 8 : 0) && y < 8)
            cell += $"+portalentrance{y + 1}";
        if (x == (rightwards ? 0 : 8) && y > 0)
            cell += $"+portalexit{y}";
        return cell;
    }

    static string Drawn(Func<int, int, string> cell) =>
        string.Join('\n', Enumerable.Range(0, 9).Select(y => string.Join(' ', Enumerable.Range(0, 9).Select(x => cell(x, y)))));
}
