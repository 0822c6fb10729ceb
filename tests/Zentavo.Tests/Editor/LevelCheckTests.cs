/*
 * Checks what the editor and LevelChecks say about levels that cannot be won or loaded. The levels
 * are small drawings turned into level text, some with spawn weights or goals adjusted to cause
 * one problem. An unwinnable level only brings a warning, which the designer may pass with
 * "Editor_CheckGoOn", while a level that the parser would refuse offers no such button and is
 * neither saved nor played. The last tests call LevelChecks directly, without an editor.
 */
namespace Zentavo.Tests;

public class LevelCheckTests
{
    const string Apples = "The Apple goal can never be met: that colour neither spawns nor is placed.";
    const string Stuck = "On map piece 1, no swap can ever make a match.";

    /// <summary>
    /// Four cells in a row can match, as A A B A becomes A A A by swapping the last two; three in a
    /// row cannot, as a swap leaves the same three colours. A cell under the middle one makes up
    /// for that.
    /// </summary>
    [Theory]
    [InlineData("? ? ? ?\n? ? ? ?", 100, null)]
    [InlineData("R ? ? ?\n? ? ? ?", 0, null)]
    [InlineData("? ? ? ?\n? ? ? ?", 0, Apples)]
    [InlineData("? ? ?", 100, Stuck)]
    [InlineData("? ?\n? ?", 100, Stuck)]
    [InlineData("? ? ?\n_ ? _", 100, null)]
    [InlineData("? ? rollingpinleft ?", 100, null)]
    [InlineData("? ? rollingpinup ?", 100, Stuck)]
    [InlineData("? ? stone ?", 100, Stuck)]
    public void ATestPlayOfALevelThatCouldNeverBeWonIsWarnedOfFirst(string drawing, int appleWeight, string? warning)
    {
        // Colour 0 is the goal, and its weight is the first in the list; at 0 it never spawns and
        // only a placed piece can supply it.
        LevelText level = TestGame.Text(20, BoardDrawing.Read(drawing, [(0, 5)])) with { BlockRatio = [appleWeight, 100, 100, 100, 100, 100] };
        using var game = TestGame.InEditor(level.ToJson());

        game.Tap("Editor_TestPlay");
        // With a warning, the play must not start until the designer chooses to go on.
        Assert.Equal(warning is null, game.Board.IsTestPlaying);
        if (warning is null)
            return;
        game.UntilShown<PopupLevelCheck>();
        Assert.Contains(warning, game.Texts);
        game.Tap("Editor_CheckGoOn");
        Assert.True(game.Board.IsTestPlaying);
    }

    [Fact]
    public void ALevelThatTheGameWouldRefuseIsNeitherSavedNorPlayed()
    {
        string text = TestGame.Text(20, BoardDrawing.Read("?", [(0, 5)])).ToJson();
        using var game = TestGame.InEditor(text);
        // Takes away the level's only cell, which leaves nothing for a piece to stand on.
        game.Paint("Editor_ToolNothing", (0, 0));

        foreach (string button in (string[])["Editor_SaveStage", "Editor_SaveNamed", "Editor_TestPlay"])
        {
            game.Tap(button);
            game.UntilShown<PopupLevelCheck>();
            Assert.Contains("Map piece 1 has no cell that a piece can stand on, so the game would refuse it.", game.Texts);
            Assert.DoesNotContain(game.Buttons, pressable => pressable.GameObject.Name == "Editor_CheckGoOn");
            game.Tap("Editor_BackToEditing");
            // The old notice has to be gone, or the next button's check could find it instead of
            // its own.
            game.Until(() => game.Find<PopupLevelCheck>() is null);
        }

        Assert.Equal((text, false), (Static.Instance.s_saveMapData, game.Board.IsTestPlaying));
        // The parser must agree with the editor's refusal when it is given the same board.
        Assert.False(LevelText.TryParse(game.Board.Describe().ToJson(), out _, out string? problem));
        Assert.Equal("The level is refused: mapData[0].m_dt has no cell that a piece can stand on.", problem);
    }

    /// <summary>A goal that no text may name, however it got onto the board, is not saved either.</summary>
    [Fact]
    public void AGoalThatTheGameWouldRefuseIsNotSaved()
    {
        string text = TestGame.Text(20, BoardDrawing.Read("? ? ?\n? ? ?", [(0, 5)])).ToJson();
        using var game = TestGame.InEditor(text);
        game.Rules.AddMission(0, 77, 5, 5, null);

        game.Tap("Editor_SaveStage");
        game.UntilShown<PopupLevelCheck>();
        // Index 1, because the goal from the level text already holds index 0.
        Assert.Contains(game.Texts, shown => shown.Contains("mapData[0].m_id[1] names goal 77"));
        Assert.DoesNotContain(game.Buttons, pressable => pressable.GameObject.Name == "Editor_CheckGoOn");
        Assert.Equal(text, Static.Instance.s_saveMapData);
    }

    /// <summary>
    /// A caged R does not count as placed. Without weights, the first two of two colours spawn, so
    /// only 7 is starved; a weight of 100 in the eighth place lets colour 7 spawn although the
    /// count is 2.
    /// </summary>
    [Theory]
    [InlineData("R", 6, new[] { 100, 100 }, "7")]
    [InlineData("?", 6, new[] { 0, 100 }, "0 7")]
    [InlineData("R", 6, new[] { 0, 100 }, "7")]
    [InlineData("R|", 6, new[] { 0, 100 }, "7")]
    [InlineData("R+cage1", 6, new[] { 0, 100 }, "0 7")]
    [InlineData("?", 2, new int[0], "7")]
    [InlineData("?", 2, new[] { 100, 100, 0, 0, 0, 0, 0, 100 }, "")]
    public void AColourGoalIsStarvedWhenItsColourNeitherSpawnsNorIsPlaced(string drawing, int colours, int[] weights, string starved)
    {
        // The drawing gets three more cells, and the goals ask for colours 0 and 7.
        MapText map = BoardDrawing.Read(drawing + " ? ? ?", [(0, 5), (7, 5)]);
        LevelText level = TestGame.Text(20, map) with { BlockCount = colours, BlockRatio = weights };

        Assert.Equal(starved, string.Join(' ', LevelChecks.StarvedColourGoals(level)));
    }

    [Fact]
    public void TheToolsAreToldWhyALevelCannotBeWon()
    {
        LevelText level = TestGame.Text(20, BoardDrawing.Read("? ? ? ?", [(0, 5)]), BoardDrawing.Read("? ?", [])) with
        {
            BlockRatio = [0, 100, 100],
        };

        // Map pieces are counted from 1 here, and both reasons are given, not just the first.
        Assert.Equal(
            ["no swap on map piece 2 can ever make a match", "nothing counts toward its goal of colour 0, which neither spawns nor is placed"],
            LevelChecks.WhyNeverWon(level));
        // The first piece alone, with the weights left as they were, has nothing against it.
        Assert.Empty(LevelChecks.WhyNeverWon(TestGame.Text(20, BoardDrawing.Read("? ? ? ?", [(0, 5)]))));

        // Cells that a text leaves out are fresh and open.
        Assert.True(LevelText.TryParse("""{"blockCount":6,"mapData":[{"m_id":[0],"m_ct":[5]}]}""", out LevelText? bare, out _));
        Assert.Empty(LevelChecks.WhyNeverWon(bare));
    }
}
