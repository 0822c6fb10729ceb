/*
 * Checks the boosters a player arms during a level and the specials and moves that watched videos
 * give. Games come from Yard or TestGame, are driven by taps, swipes and Back, and are left to
 * rest or given time before the board, its rules and its labels are read.
 */
namespace Zentavo.Tests;

public sealed class BoosterTests
{
    [Fact]
    public void OneBoosterIsArmedAtATimeAndItsHighlightGoesWhenItIsUsed()
    {
        using var game = Yard.Level("O");
        CanvasGame hud = game.Board.m_canvasGame!;

        game.Tap("booster_line");
        // A second tap on the armed booster puts it away, as Back does, while a tap on another
        // booster takes its place.
        game.Tap("booster_line");
        AssertArmed(ItemType.None);
        game.Tap("booster_star");
        game.Back();
        AssertArmed(ItemType.None);
        game.Tap("booster_line");
        game.Tap("booster_hammer");
        AssertArmed(ItemType.Hammer);

        game.Tap(new Cell(0, 0));
        AssertArmed(ItemType.None);
        game.UntilRest();
        Assert.Equal((null, "0", Color.White), (game.BlockAt(0, 0), game.Shell.m_textItem1Count!.Text, game.Shell.m_imageBg!.Color));

        // The one hammer is spent, so this tap opens its shop instead of arming it.
        game.Tap("booster_hammer");
        AssertArmed(ItemType.None);
        Assert.True(game.Popups.m_popupShopHammer.IsOpen);

        // The selected item, the highlights and the popups must agree; for None all three flags
        // are expected false.
        void AssertArmed(ItemType type)
        {
            var expected = (type == ItemType.Hammer, type == ItemType.Line, type == ItemType.Star);
            Assert.Equal(type, game.Board.m_selectedItem);
            Assert.Equal(expected, (hud.m_blendItem1.IsActive, hud.m_blendItem2.IsActive, hud.m_blendItem3.IsActive));
            Assert.Equal(expected,
                (game.Popups.m_popupItemHammer.IsOpen, game.Popups.m_popupItemLine.IsOpen, game.Popups.m_popupItemStar.IsOpen));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheVideoSpecialLandsOnAPieceOfAMoveOnceTheBoardRests(bool isMidTurn)
    {
        using var game = TestGame.WithVideos(out _);
        game.UntilRest();
        if (isMidTurn)
            game.BeginTurn();

        game.Tap("VideoOffer");
        game.Wait(5);

        Block special = Assert.Single(game.Board.m_blocks.Values.ToArray(), block => block is { m_blockType: not BlockType.None })!;
        Assert.Equal((game.Shell.m_randomItemType, true), (special.m_blockType, special.m_curPos.Y > 4));
        Assert.False(game.Shell.m_buttonRandomItem!.IsActive);
    }

    [Fact]
    public void AStarThatTakesAPieceOfTheOnlyMoveLeavesNoStaleMoveOnOffer()
    {
        // Swapping the G with the last R is the only move here, and it needs all three R. Once the
        // star has taken one of them, the offer left must be two cells, one of them the star.
        using var game = TestGame.Level("R R G R");

        game.Board.SetRandomItemBlock(null, BlockType.Star, null);
        game.Wait(1.5f);

        Assert.Contains(Assert.Single(game.Board.m_matchedBlocks), cell => game.Board.m_blocks[cell]!.m_blockType == BlockType.Star);
        Assert.Equal(2, game.Board.m_matchedBlocks[0].Count);
    }

    [Fact]
    public void NoSwapIsTakenWhileTheVideoSpecialIsInTheAir()
    {
        using var game = TestGame.WithVideos(out _);
        game.UntilRest().Tap("VideoOffer");
        game.Until(() => game.Board.m_spriteItem!.IsActive);

        game.Back();
        game.Back();
        Cell mover = game.Board.m_matchedBlocks[0][0];
        // The mover belongs to an offered move, so a swipe could be accepted if the special in the
        // air did not hold the board.
        foreach (Cell step in PosChecker.s_checkCross)
            Assert.False(game.Swipe(mover, step).Board.m_blocks[mover]!.m_isSwap);

        Assert.Null(BoardAudit.FindFault(game.UntilRest().Board));
    }

    [Fact]
    public void ASpecialWithNoTargetLetsTheLevelGoOn()
    {
        using var game = TestGame.Level("@ @");
        bool hasGoneOn = false;

        // Neither piece here can take the bomb, but the callback must still run, and the swipe
        // after it must count as a move.
        game.Board.SetRandomItemBlock(null, BlockType.Bomb, () => hasGoneOn = true);
        game.Swipe(new Cell(0, 0), Cell.Right).Wait(0.3f);

        Assert.True(hasGoneOn);
        Assert.Equal(1, game.Rules.m_moveCount);
    }

    [Theory]
    [InlineData(true, "23")]
    [InlineData(false, "20")]
    public void TheGoalBannersVideoAddsThreeMovesWhenWatchedToItsEnd(bool isWatched, string moves)
    {
        using var game = TestGame.WithVideos(out ScriptedServices services);
        // Copies the scripted viewing with one value changed, before the offer is tapped. A full
        // viewing takes the 20 moves to 23.
        services.Ads.Viewing = services.Ads.Viewing with { WasWatchedToEnd = isWatched };
        game.Wait(1);

        game.Tap("Offer_Watch");
        game.Wait(2);
        if (isWatched)
            game.Tap("UI_TakeMoves");
        game.Wait(1.1f);

        Assert.Equal((true, moves), (game.IsAtRest, game.Board.m_canvasGame!.m_textMoveCount!.Text));
    }
}
