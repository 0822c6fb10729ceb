/*
 * Starts levels from drawn maps and checks what the player meets: the deal, the opening, a restart
 * in the middle of a move and the return from another application. Map gives each drawing the same
 * endless goal, so a level does not end by being won while a test watches it.
 */
namespace Zentavo.Tests;

public class LevelStartTests
{
    static readonly string s_open = string.Join('\n', Enumerable.Repeat("? ? ? ? ? ? ? ? ?", 9));

    static MapText Map(string drawing) => BoardDrawing.Read(drawing, [TestGame.EndlessGoal]);

    [Fact]
    public void EveryMapPieceIsDealtWithAMoveAndNoMatchAndTheHintIsForTheFirst()
    {
        using var game = TestGame.OnMap();
        // The first piece is drawn with two full rows of one colour, which the deal has to break
        // up. It is 3 by 3 and the others 9 by 9, so a hint outside the first three columns and
        // rows belongs to a wrong piece.
        game.StartLevel((TestGame.Text(20, Map("R R R\nR R R\n? ? ?"), Map(s_open), Map(s_open)) with { BlockCount = 4, BlockRatio = [] })
            .ToJson());

        Assert.All(game.Board.m_matchedBlocks.SelectMany(move => move), cell => Assert.True(cell is { X: < 3, Y: < 3 }));
        // The two waits pin the goal popup to a narrow window: at 3.4 s the board is still held,
        // at 3.6 s the popup is open.
        game.Wait(3.4f);
        Assert.True(game.Board.m_isDraging);
        game.Wait(0.2f);
        Assert.True(game.Popups.m_popupMissionGoal.IsOpen);
        Assert.True(game.UntilRest().PointOf(new Cell(1, 1)).Length() < 0.01f);
        for (int piece = 0; piece < 3; piece++)
        {
            game.Board.SetMapData(piece);
            Assert.False(game.Board.PreCheckMatch(false));
            Assert.True(game.Board.ShuffleCheck());
        }
    }

    [Fact]
    public void ABoardThatCannotBeDealtStillStartsAndNeverStrandsThePlayer()
    {
        using var game = TestGame.OnMap();

        // Specials keep their colour, so no deal breaks up a standing row of them.
        game.StartLevel(TestGame.Text(20, Map(string.Join('\n', Enumerable.Repeat("? ? ? ? ? ? ? ? ?", 8).Append("R- R| R* ? ? ? ? ? ?")))).ToJson()).UntilRest();
        Assert.Equal(LevelState.Playing, game.State);
        // The match still stands, so the level began although the deal failed.
        Assert.True(game.Board.PreCheckMatch(false));

        // Two cells have no room for three in a row, so the level has to end rather than wait for
        // a move.
        game.StartLevel(TestGame.Text(20, Map("? ?")).ToJson()).UntilRest();
        Assert.Equal(LevelState.Lost, game.State);
    }

    [Theory]
    [InlineData(". . R . @ B*\nR R G R Y% G-", 2, ItemType.None)]
    [InlineData(". . R . @ B*\nR R G R Y% G-", 4, ItemType.None)]
    [InlineData(". . R . @ B*\nR R G R Y% G-", 4, ItemType.Line)]
    [InlineData("R* G-\nB Y", 0, ItemType.Hammer)]
    public void RestartingAtAnyMomentLeavesNothingToTouchTheNextLevel(string drawing, int column, ItemType booster)
    {
        using var game = TestGame.OnMap();
        string busy = TestGame.Text(20, Map(drawing)).ToJson();
        string next = TestGame.Text(20, Map(SwapTests.FourInARow)).ToJson();
        int objects = CountObjects(game.StartLevel(next).UntilRest());
        // Restarts after 0, 7, 14 and so on up to 399 steps, which is 58 different moments of the
        // same move.
        for (int steps = 0; steps < 400; steps += 7)
        {
            game.StartLevel(busy).UntilRest().Board.m_selectedItem = booster;
            _ = booster == ItemType.None ? game.Swipe(new Cell(column, 1), Cell.Down) : game.Tap(new Cell(column, 0));
            game.Step(steps);

            game.StartLevel(next).UntilRest().Wait(3);

            // The last seven characters are the bottom row: four cells of one letter and three
            // spaces.
            Assert.Equal(SwapTests.FourInARow[^7..], game.Drawing(4, 1));
            Assert.Equal((0, 20, TestGame.EndlessGoal.Count),
                (game.Board.m_getScore, game.Rules.MovesLeft, game.Rules.GetMissionAllCount(TestGame.EndlessGoal.Id)));
            Assert.Equal(objects, CountObjects(game));
            Assert.True(game.IsAtRest);
            Assert.Equal(Vector2.Zero, game.Board.GameObject.LocalPosition);
        }

        // The coin is given by chance.
        static int CountObjects(HeadlessGame game) =>
            game.Board.GameObject.FindAll<Graphic>().Count(graphic => graphic.GameObject.Name != "Coin");
    }

    [Theory]
    [InlineData(9, false, true, false)]
    [InlineData(10, false, true, true)]
    [InlineData(60, true, false, false)]
    public void ComingBackPausesTheLevelAndAfterALongAbsenceAdvertises(int secondsAway, bool isOwnDoing, bool pauses, bool advertises)
    {
        using var game = TestGame.Level(SwapTests.FourInARow);
        GameData.Instance.protectedFocusAds = isOwnDoing;

        game.Runtime.SetFocus(false);
        game.PassTime(TimeSpan.FromSeconds(secondsAway));
        game.Runtime.SetFocus(true);

        Assert.Equal((pauses, pauses), (game.Popups.m_popupSettingInGame.IsOpen, GameTime.Scale == 0));
        // The flag is used up on return: it starts true in the 60 s case and ends false. Where the
        // popup opens, it is set again.
        Assert.Equal((advertises, advertises), (game.Popups.m_popupNoAds.IsOpen, GameData.Instance.protectedFocusAds));
    }
}
