/*
 * Plays levels to their end and checks what follows: a win with its bonus phase, stars, coins and
 * gold pig, or a loss with its paid continue. Lose and Win both go through PlayOnlyMove, which
 * spends a level's single move on the yard's red match, so the goals decide which popup opens. The
 * tests then tap that popup's buttons and read the player's progress from Static, Prefs and
 * GameData.
 */
namespace Zentavo.Tests;

public sealed class LevelEndTests
{
    const int Red = 0;

    [Fact]
    public void AWinPaysForItsStarsAndIsThereAfterARestart()
    {
        // Progress has to outlive Restart below, so this game is kept on disk.
        using var game = new TestGame(onDisk: true);
        ScriptedServices services = ScriptedServices.Install();
        game.StartLevel(TestGame.Text(9, Yard.Map("O P O P O P O P O", (Red, 3))).ToJson(), number: 1).UntilRest();

        game.PassTurn().Wait(3);
        Assert.Equal((LevelState.Won, 0), (game.State, game.Rules.MovesLeft));
        // The winning turn leaves eight of the nine moves, and the bonus phase must spend them all
        // for at least 500 points each.
        Assert.InRange(game.Board.m_getScore, 8 * 500, 8999);
        Assert.Contains("+5", game.Texts);
        Assert.Contains("level_clear_1 Level=Clear_1", services.Events.Lines);

        game.Tap("UI_Next");
        game.UntilShown<PopupMissionGoal>();
        Assert.Equal("Level 2", game.Board.m_canvasGame!.m_textLevel!.Text);

        game.Restart();
        game.LaunchOnMap();
        Static player = Static.Instance;
        // Two new stars pay 5 coins, the "+5" seen above, and put 10 each into the gold pig.
        Assert.Equal((2, 2, 1005, 2), (player.s_bestLevel, player.s_levelStars[0], player.s_coinCount, player.s_getStarCount));
        Assert.Equal(20, GameData.Instance.GoldPigCoin);
    }

    [Theory]
    [InlineData(1, 3, 3 + 5, 3)]
    [InlineData(3, 2, 0, 3)]
    public void OnlyNewStarsPayAndALevelKeepsItsBestStars(int oldStars, int stars, int coins, int starsAfter)
    {
        // One red match scores past 1, 2 and 3 but nowhere near 100,000, so the last threshold
        // alone settles whether the win earns three stars or two.
        int[] scores = [1, 2, stars == 3 ? 3 : 100_000];
        using var game = TestGame.Level(TestGame.Text(1, Yard.Map("O", (Red, 3))) with { Scores = scores });
        Static player = Static.Instance;
        player.s_levelStars[HeadlessGame.PlainLevel - 1] = oldStars;
        int coinsBefore = player.s_coinCount;

        game.PassTurn().UntilShown<PopupComplete>();
        game.Wait(5);

        Assert.Equal((coinsBefore + coins, starsAfter), (player.s_coinCount, player.s_levelStars[HeadlessGame.PlainLevel - 1]));
    }

    [Fact]
    public void TheBonusPhaseEndsWhenNothingIsLeftToConvertOrFire()
    {
        // The red match leaves the blue piece alone with 19 moves. It takes 18 of them, and
        // without refills the phase must stop there instead of waiting for another piece.
        using var game = TestGame.Level("R R B R", [(Red, 3)], moves: 20, refills: false);

        game.Swipe(new Cell(3, 0), Cell.Left).UntilRest();

        // The piece left carries all but the move kept for a next wave, and nothing comes in to carry that.
        Assert.Equal((LevelState.Won, 1), (game.State, game.Rules.MovesLeft));
    }

    [Fact]
    public void ALostLevelIsContinuedForCoinsThenGivenUpAndReplayed()
    {
        using var game = Lose(Yard.Map("O", TestGame.EndlessGoal));

        // A continue costs 200 coins. One coin short, the button opens the shop and grants no
        // moves.
        Static.Instance.s_coinCount = 199;
        game.Tap("UI_PlayOn");
        Assert.Equal((true, 0), (game.Popups.m_popupShop.IsOpen, game.Rules.MovesLeft));
        game.Popups.m_popupShop.Close();
        game.Step();
        game.Back(); // the offer that follows the shop

        Static.Instance.s_coinCount = 200;
        game.Tap("UI_PlayOn");
        Assert.Equal((0, 5), (Static.Instance.s_coinCount, game.Rules.MovesLeft));
        // One turn was played before the continue, so a limit of 2 leaves a single move and the
        // next turn brings the popup back.
        game.Rules.m_limitMoveCount = 2;
        game.PassTurn().UntilShown<PopupContinue>();

        game.Tap("UI_GiveUp");
        game.UntilShown<PopupFailed>();
        game.Tap("UI_TryAgain");
        game.UntilShown<PopupMissionGoal>();
        game.UntilRest();
        // A replay starts from scratch: one move again, no score, and the red spare match at the
        // top back in place. The slice skips the first piece and its space, leaving the second
        // cell.
        Assert.Equal((1, 0, "_"), (game.Rules.MovesLeft, game.Board.m_getScore, game.Drawing(2, 1)[2..]));
        Assert.NotNull(game.BlockAt(0, 8));
    }

    [Fact]
    public void AContinueHandsAFinishedMapPieceOverToTheNext()
    {
        // The only move meets the first piece's goal and also uses up the moves, so the level
        // stops before the second piece is reached.
        using var game = Lose(Yard.Map("O", (Red, 3)), Yard.Map("O", TestGame.EndlessGoal));

        game.Tap("UI_PlayOn");
        game.UntilRest();

        Assert.Equal(1, Static.Instance.s_selectedMapIndex);
        Assert.Equal(4, game.PassTurn().Rules.MovesLeft);
    }

    [Fact]
    public void AContinueReshufflesABoardThatHasNoMove()
    {
        // The only match is in the top row. The wall keeps it apart from the three rows below,
        // which hold no possible move and get no refills to create one.
        using var game = TestGame.Level("""
            R R . R
            # # # #
            B O G P
            G P B O
            O B P G
            """, moves: 1, refills: false);
        game.Swipe(new Cell(3, 4), Cell.Left).UntilShown<PopupContinue>();
        Assert.False(game.Board.ShuffleCheck());

        game.Tap("UI_PlayOn");
        game.UntilShown<PopupShuffling>();

        Assert.Equal(LevelState.Playing, game.UntilRest().State);
        Assert.True(game.Board.ShuffleCheck());
    }

    [Fact]
    public void ABubbleThatHasReachedTheMouseHoleIsStolenATurnLater()
    {
        using var game = Yard.Level("R+mousehole\nbubble").PassTurn();
        // During the first turn the bubble rises into the hole's cell and swaps with R. The theft
        // comes a turn later, so play goes on.
        Assert.Equal((LevelState.Playing, "!\nR"), (game.State, game.Drawing(1, 2)));

        game.PassTurn().UntilShown<PopupContinue>();
        Assert.Equal(("_\nR", 1), (game.Drawing(1, 2), Prefs.GetInt("AchieveMouse")));

        game.Tap("UI_PlayOn");
        // Two of the 20 moves are gone, the continue adds 5 to make 23, and this turn takes one.
        Assert.Equal(22, game.PassTurn().Rules.MovesLeft);
        game.AssertNoStrayPiece();
    }

    [Fact]
    public void AShareThatCannotWriteItsPictureIsLoggedAndWorksAgain()
    {
        using var game = Win();
        // A folder with the picture's name makes the write fail, and deleting it lets the second
        // tap succeed.
        DirectoryInfo inTheWay = Directory.CreateDirectory(Path.Combine(game.DataFolder, "share.png"));

        game.Tap("share");
        game.Step();
        Assert.Empty(game.Device.Opened);
        Assert.Contains(game.Log.Lines, line => line.Contains("could not be written"));

        inTheWay.Delete();
        game.Tap("share");
        game.Step();
        Assert.True(File.Exists(Assert.Single(game.Device.Opened)));
    }

    [Fact]
    public void TheReviewPromptComesBeforeTheNextLevelWhenItIsDue()
    {
        using var game = Win();
        // Puts the count at the level where the prompt is due. The first tap on Next then shows
        // the review without moving on; the second moves on and the count reads 1.
        Prefs.SetInt("ReviewCount", ConfigManager.Instance.REVIEW_POPUP_LEVEL);

        game.Tap("UI_Next");
        game.UntilShown<PopupReview>();
        game.Back();
        Assert.Equal(HeadlessGame.PlainLevel, Static.Instance.s_currentLevel);

        game.Tap("UI_Next");
        Assert.Equal((HeadlessGame.PlainLevel + 1, 1), (Static.Instance.s_currentLevel, Prefs.GetInt("ReviewCount")));
    }

    /// <summary>
    /// Each win earns three new stars worth 30 in all: 0 becomes 30, 3480 stops at 3500 instead of
    /// 3510, and a full pig stays full. Each case plays its own clip.
    /// </summary>
    [Theory]
    [InlineData(0, "GoldPigCoin3", 30)]
    [InlineData(3480, "GoldPigCoin3-1", 3500)]
    [InlineData(3500, "GoldPigCoin3-3", 3500)]
    public void NewStarsFillTheGoldPigUpToItsCapacity(int bank, string clip, int bankAfter)
    {
        using var game = TestGame.Level(TestGame.Text(1, Yard.Map("O", (Red, 3))) with { Scores = [1, 2, 3] });
        GameData.Instance.GoldPigCoin = bank;

        PopupComplete popup = game.PassTurn().UntilShown<PopupComplete>();
        game.Wait(5);

        Assert.Equal(bankAfter, GameData.Instance.GoldPigCoin);
        Assert.Equal((clip, $"{bankAfter}/3500"), (popup.m_animatorGetPigCoin.Current?.Name, popup.m_textGoldPigCoin.Text));
    }

    /// <summary>
    /// The maps need a goal that one red match leaves unmet, or PopupContinue never opens.
    /// </summary>
    static TestGame Lose(params MapText[] maps) => PlayOnlyMove<PopupContinue>(maps);

    static TestGame Win() => PlayOnlyMove<PopupComplete>(Yard.Map("O", (Red, 3)));

    /// <summary>
    /// Returns with the popup open; the caller disposes the game.
    /// </summary>
    static TestGame PlayOnlyMove<TPopup>(params MapText[] maps) where TPopup : Component
    {
        TestGame game = TestGame.Level(TestGame.Text(1, maps)).PassTurn();
        game.UntilShown<TPopup>();
        return game;
    }
}
