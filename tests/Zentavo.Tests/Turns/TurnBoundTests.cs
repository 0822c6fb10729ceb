namespace Zentavo.Tests;

/// <summary>Turns, reshuffles and bonus phases come to an end, whatever weights and moves a level asks for.</summary>
public sealed class TurnBoundTests
{
    /// <summary>The cascades of a turn calm down after twenty; on these boards no turn then took more than 41 s.</summary>
    const float LongestTurnSeconds = 60;

    static readonly string s_fullBoard = Drawn((_, _) => "?");

    /// <summary>Pieces cross the holes and slide on sideways, and so may land elsewhere than their paths first said.</summary>
    static readonly string s_holedBoard = Drawn((x, y) => (x * 7 + y * 3) % 5 == 0 ? "_" : "?");

    /// <summary>Three colours in diagonal stripes leave no move.</summary>
    static readonly string s_striped = Drawn((x, y) => $"{"ROY"[(x + y) % 3]}");

    /// <summary>Weights with which most new pieces would complete a match, each with the seed of its longest turn.</summary>
    public static TheoryData<bool, int[], int> Lopsided => new()
    {
        { false, [100, 10], 1 },
        { false, [100, 1, 1], 5 },
        { false, [100, 0, 0, 0, 10], 1 },
        { false, [100, 100], 39 },
        { false, [100, 100, 1], 22 },
        { false, [100, 100, 100], 4 },
        { false, [100, 1, 1, 1, 1, 1, 1, 1, 1], 14 },
        { true, [100, 10], 1 },
        { true, [100, 10], 7 },
    };

    [Theory]
    [MemberData(nameof(Lopsided))]
    public void EveryTurnEndsOnATidyBoardWithinAMinute(bool isHoled, int[] weights, int seed)
    {
        LevelText level = isHoled ? Level(s_holedBoard, weights, moves: 20, GravityType.Right) : Level(s_fullBoard, weights, moves: 20);
        using var game = TestGame.Level(level, seed);

        for (int move = 0; move < 3; move++)
        {
            double start = game.MakeListedMove();
            game.UntilRest();

            Assert.InRange(game.Runtime.Clock.Game - start, 0, LongestTurnSeconds);
            Assert.Null(BoardAudit.FindFault(game.Board));
        }
    }

    [Fact]
    public void AReshuffleOfLopsidedColoursEndsWithinAMinute()
    {
        using var game = TestGame.Level(Level(s_striped, [100, 10, 0], moves: 20));

        // As after a bought continue: the end rules find no move, and reshuffle.
        game.Board.ResumeTurn();
        game.Until(() => game.Board.m_isShuffling);
        double start = game.Runtime.Clock.Game;
        game.Until(() => !game.Board.m_isShuffling, LongestTurnSeconds);

        Assert.InRange(game.Runtime.Clock.Game - start, 0, LongestTurnSeconds);
    }

    [Fact]
    public void ABonusPhaseOfTheMostMovesEnds()
    {
        using var game = TestGame.Level(Level(s_fullBoard, [100, 100, 100, 100, 100, 100], MissionSetting.MostMoves, scoreGoal: 1));

        game.MakeListedMove();

        Assert.True(game.TryUntil(() => game.State == LevelState.Won, LongestTurnSeconds + PuzzleManager.LongestBonusSeconds));
        Assert.Equal(0, game.Rules.MovesLeft);
    }

    [Fact]
    public void TheScoreStopsAtTheLargestThatIsStored()
    {
        using var game = TestGame.Level(". . R\nR R G", [(0, 3)], moves: 10, gravity: GravityType.Nothing, refills: false);
        game.Board.m_getScore = int.MaxValue - 10;

        // The match and then the bonus phase's nine lines would each carry it past.
        game.Swipe(new Cell(2, 1), Cell.Down).Until(() => game.State == LevelState.Won);

        Assert.Equal(int.MaxValue, game.Board.m_getScore);
    }

    static string Drawn(Func<int, int, string> cell) =>
        string.Join('\n', Enumerable.Range(0, 9).Select(y => string.Join(' ', Enumerable.Range(0, 9).Select(x => cell(x, y)))));

    static LevelText Level(string drawing, int[] weights, int moves, GravityType gravity = GravityType.Down, int scoreGoal = 0)
    {
        (int, int) goal = scoreGoal > 0 ? (ObjectManager.m_obsScoreId, scoreGoal) : TestGame.EndlessGoal;
        return new LevelText(1, weights.Length, moves, [300, 3000, 9000], weights, [BoardDrawing.Read(drawing, [goal], gravity)]);
    }
}
