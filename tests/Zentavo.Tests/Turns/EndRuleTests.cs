namespace Zentavo.Tests;

/// <summary>What follows a turn that neither wins the level nor uses up its moves.</summary>
public sealed class EndRuleTests
{
    /// <summary>One move on the left, which leaves the one on the right.</summary>
    const string TwoMoves = ". . R _ . . B\nR R G _ B B Y";

    static readonly Cell s_firstMove = new(2, 1);

    [Fact]
    public void TheHintBobsTheRemainingMoveAfterFiveIdleSecondsAndASwapPutsItBack()
    {
        using var game = TestGame.Level(TwoMoves, gravity: GravityType.Nothing, refills: false);
        game.Swipe(s_firstMove, Cell.Down).UntilRest();

        game.Wait(4.8f);
        Assert.Empty(Displaced(game));
        game.Wait(0.6f);
        Assert.Equal([new Cell(4, 0), new Cell(5, 0), new Cell(6, 1)], Displaced(game));
        game.Swipe(new Cell(0, 1), Cell.Right).UntilRest();
        Assert.Empty(Displaced(game));
    }

    [Theory]
    [InlineData(7, false)]
    [InlineData(6, true)]
    [InlineData(5, false)]
    public void TheNoticeComesWithExactlyFiveMovesLeft(int moves, bool isShown)
    {
        using var game = TestGame.Level(TwoMoves, moves: moves, gravity: GravityType.Nothing, refills: false);

        game.Swipe(s_firstMove, Cell.Down).UntilSettled().Until(() => !game.Board.m_isDraging);

        Assert.Equal(isShown, game.Popups.m_popup5Move.IsOpen);
    }

    [Fact]
    public void TheListedMovesAreThoseOfTheMapPieceThatPlayMovesOnTo()
    {
        using var game = TestGame.Level(TwoMapPieces(moves: 20));

        game.Swipe(s_firstMove, Cell.Down).UntilRest();

        Assert.Equal([Cell.Zero, Cell.Right], Assert.Single(game.Board.m_matchedBlocks));
    }

    [Fact]
    public void TheLastMoveLosesTheLevelEvenWhenItFinishesAMapPiece()
    {
        using var game = TestGame.Level(TwoMapPieces(moves: 1));

        game.Swipe(s_firstMove, Cell.Down).UntilRest();

        Assert.Equal((LevelState.Lost, 0), (game.State, Static.Instance.s_selectedMapIndex));
    }

    /// <summary>A first map piece that one move finishes, and a second with a goal that never ends.</summary>
    static LevelText TwoMapPieces(int moves) => TestGame.Text(
        moves,
        BoardDrawing.Read(TwoMoves, [(0, 3)], GravityType.Nothing, refills: false),
        BoardDrawing.Read("@ @", [TestGame.EndlessGoal], GravityType.Nothing, refills: false));

    [Fact]
    public void TheSixthReshuffleInARowLosesTheLevel()
    {
        using var game = TestGame.Level("_ _ R\nR R G", gravity: GravityType.Nothing, refills: false);
        game.Swipe(s_firstMove, Cell.Down).UntilSettled();

        // The one piece that is left goes nowhere, so each reshuffle begins under the last one's banner.
        int reshuffles = 0;
        for (; game.TryUntil(() => game.BlockAt(2, 1) is null, 10) && reshuffles < 10; reshuffles++)
            game.Until(() => game.BlockAt(2, 1) is not null);

        Assert.Equal((6, LevelState.Lost), (reshuffles, game.State));

        // The board's shape has room for matches, so more moves are offered as on any board.
        game.UntilShown<PopupContinue>();
    }

    /// <summary>
    /// A reshuffle is the game's own turn, and its matches count toward the goals; it is owed only while moves are left, so a
    /// last move that leaves no move loses at once, as a level whose goals are still open after its last move does.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void OnlyAMoveLeftEarnsAReshuffle(int moves, bool isReshuffled)
    {
        using var game = TestGame.Level("_ _ R\nR R G", moves: moves, gravity: GravityType.Nothing, refills: false);
        game.Swipe(s_firstMove, Cell.Down).UntilSettled();

        bool hasReshuffled = game.TryUntil(() => game.Board.m_isShuffling || game.State == LevelState.Lost, 10) && game.Board.m_isShuffling;

        Assert.Equal((isReshuffled, isReshuffled ? LevelState.Playing : LevelState.Lost), (hasReshuffled, game.State));
    }

    [Theory]
    [InlineData("? ? ?")]
    [InlineData("? ?\n? ?")]
    [InlineData("? # ? ?\n? _ # ?")]
    public void ALevelLostByReshufflesWhereNoSwapCanEverMatchOffersNoMoreMoves(string drawing)
    {
        using var game = TestGame.Level(drawing);

        game.UntilShown<PopupFailed>();
        game.Wait(1);
        Assert.Equal((LevelState.Lost, false, 0f), (game.State, game.Popups.m_popupContinue.IsOpen, BgmManager.Instance.m_audioSource.Volume));
    }

    static Cell[] Displaced(TestGame game) =>
    [
        .. game.Board.m_blocks.Cells.ToArray().Where(cell =>
            game.Board.m_blocks[cell]?.GameObject.Get<PieceJolt>().OffsetAt(game.Runtime.Clock.Game) is { IsIdentity: false }),
    ];
}
