namespace Zentavo.Tests;

public class RulesPanelTests
{
    /// <summary>The goals that a level text may name are those that the editor can name and show, in both languages.</summary>
    [Fact]
    public void EveryGoalKindHasANameAndAnIcon()
    {
        ObstacleCatalogue catalogue = ObstacleCatalogue.Shipped;
        int[] obstacles = [.. catalogue.Blocks.Concat<Obstacle>(catalogue.Tiles).Concat(catalogue.BaseTiles).Concat(catalogue.MidTiles)
            .Where(obstacle => obstacle.m_missionSprite is not null).Select(obstacle => obstacle.m_obstacleId).Distinct()];
        int[] kinds = [.. Enumerable.Range(0, 1000).Where(GoalKinds.IsKnown)];
        Assert.Equal([.. Enumerable.Range(0, MissionSetting.MostColours), .. GoalKinds.Specials, .. obstacles.Order()], kinds);

        using var game = TestGame.InEditor();
        Assert.All(kinds, id =>
        {
            Assert.All((string[])[Localization.English, Localization.Korean],
                language => Assert.NotNull(TermTable.Find(CanvasEditor.GoalTerm(id), language)));
            Assert.NotNull(PuzzleManager.FindMissionSprite(id));
        });
    }

    [Fact]
    public void AValueOutOfRangeOrUnchangedChangesNothing()
    {
        using var game = TestGame.InEditor();
        CanvasEditor editor = game.Editor;
        game.Paint("Obstacle 201 1", (2, 2));
        game.SetGoal(201);
        game.Enter(editor.m_blockRatioParents.FindAll<InputField>().First(), "");
        Assert.Equal(0, game.Rules.m_blockRatio[0]);
        string before = game.SavedText();

        (InputField Field, string Text)[] entries =
        [
            (editor.m_inputMoveCount, "0"), (editor.m_inputScore2, ""), (editor.m_inputBlockCount, "10"), (editor.m_inputBlockCount, "6"),
            (editor.m_inputMapCount, "5"), (editor.m_inputMapCount, "1"),
            (editor.m_obstacleQuantityParent.FindAll<InputField>().Single(), "0"),
            (editor.m_inputMoveCount, "3.5"), (editor.m_blockRatioParents.FindAll<InputField>().Last(), "-1"),

            // One colour alone would match in every refill.
            (editor.m_inputBlockCount, "1"),
        ];
        foreach (var (field, text) in entries)
        {
            game.Enter(field, text);
            Assert.Equal((text, before), (field.Text, game.SavedText()));
        }
    }

    [Theory]
    [InlineData("9999", "999")]
    [InlineData("1000", "100")]
    public void TheMoveFieldTakesNoFourthDigit(string typed, string kept)
    {
        using var game = TestGame.InEditor();
        InputField field = game.Editor.m_inputMoveCount;
        game.Tap(field);
        game.Press(Key.Backspace);
        foreach (char digit in typed)
            game.Type($"{digit}");
        game.Press(Key.Enter);

        Assert.Equal((kept, int.Parse(kept)), (field.Text, game.Rules.m_limitMoveCount));
        Assert.Contains($"\"moveCount\":{kept},", game.SavedText());
    }

    [Fact]
    public void TheSpawnWeightsLeaveTwoColoursAtLeast()
    {
        using var game = TestGame.InEditor();
        InputField[] weights = [.. game.Editor.m_blockRatioParents.FindAll<InputField>()];
        foreach (InputField field in weights.Skip(2))
            game.Enter(field, "0");
        string before = game.SavedText();

        game.Enter(weights[1], "0");

        Assert.Equal(("0", before), (weights[1].Text, game.SavedText()));
        Assert.Equal(2, game.Rules.m_blockRatio.Count(weight => weight > 0));
    }

    [Fact]
    public void ANewPieceCountStartsAfreshButKeepsTheColours()
    {
        using var game = TestGame.InEditor();
        game.Enter(game.Editor.m_inputBlockCount, "4");
        game.Enter(game.Editor.m_inputScore1, "500");
        game.Paint("Obstacle 201 1", (2, 2));
        game.SetGoal(201);

        game.Enter(game.Editor.m_inputMapCount, "3");

        Assert.Equal([0, 1, 2], Static.Instance.s_selectedMapIds);
        Assert.Null(game.BlockAt(2, 2));
        Assert.Empty(game.Rules.MergedGoals());
        Assert.Equal([100, 100, 100, 100], game.Rules.m_blockRatio);
        Assert.Equal("300", game.Editor.m_inputScore1.Text);
        Assert.Equal([0, 1, 2, 3, 50, 51, 52], game.Editor.m_toggleParent.FindAll<ObstacleToggle>().Select(toggle => toggle.m_obstacleId));
    }

    [Fact]
    public void AGoalFollowsItsObstacleAndLeavesWithIt()
    {
        using var game = TestGame.InEditor();
        game.Paint("Obstacle 201 1", (0, 0), (1, 0));
        game.SetGoal(201);
        game.Tap(new Cell(2, 0));
        Assert.Equal([3], game.Rules.m_missionQuantities[0]);

        // Off and on again, it is saved with the quantity that it shows.
        game.SetGoal(201);
        game.SetGoal(201);
        game.SavedText();
        Assert.Equal([3], game.Rules.m_missionQuantities[0]);

        game.Paint("Piece 1 None", (0, 0), (1, 0), (2, 0));
        Assert.Empty(game.Rules.m_missionIds[0]);
        Assert.Empty(game.Editor.m_obstacleQuantityParent.Children);
        Assert.DoesNotContain(201, game.Editor.m_obstacleIds[0]);
    }

    [Theory]
    [InlineData("cupcake", 101)]
    [InlineData("cracker1", 201)]
    public void APieceTakenOffAHoleAsTheLevelIsReadLeavesTheOffersOfItsOwnMapPiece(string obstacle, int id)
    {
        // The second piece has the same obstacle again, but on a hole, where it cannot stay.
        LevelText level = TestGame.Text(20,
            BoardDrawing.Read($"{obstacle} R G", []),
            BoardDrawing.Read($"_+{obstacle} R G", []));
        using var game = TestGame.InEditor(level.ToJson());

        Assert.Equal((true, false), (game.Board.m_missionObstacleIds[0].Contains(id), game.Board.m_missionObstacleIds[1].Contains(id)));
        Assert.Equal((1, 0), (Offered(0), Offered(1)));
        game.GoToMapPiece(1);
        Assert.DoesNotContain(game.Editor.m_toggleParent.FindAll<ObstacleToggle>(), toggle => toggle.m_obstacleId == id);
        game.GoToMapPiece(0);
        game.SetGoal(id);
        Assert.Equal([1], game.Rules.m_missionQuantities[0]);

        int Offered(int map) => game.Editor.m_obstacleIds[map].Count(offer => offer == id);
    }

    [Fact]
    public void AJamGoalAsksForEveryCellThatIsLeftAfterWallsAndHoles()
    {
        using var game = TestGame.InEditor();
        game.Paint("Obstacle 303 1", (0, 0), (1, 0), (2, 0));
        game.SetGoal(303);
        game.Paint("Obstacle 300 1", (5, 5));
        game.Paint("Editor_ToolNothing", (6, 6), (2, 0));

        // 81 cells, less the wall, the two holes and the two that have jam already.
        Assert.Equal([76], game.Rules.m_missionQuantities[0]);
        game.Paint("Obstacle 300 1", (5, 5));
        Assert.Equal([77], game.Rules.m_missionQuantities[0]);

        // Read back, the holes above the jam count as well as those below it, for a goal that is switched on later.
        game.Paint("Editor_ToolNothing", (8, 8));
        game.SetGoal(303);
        using var reader = TestGame.InEditor(game.SavedText());
        reader.SetGoal(303);
        Assert.Equal([76], reader.Rules.m_missionQuantities[0]);
    }

    [Fact]
    public void NineColoursKeepTheirOwnCountsAndGoalsWithoutQuantityOrColourAreNotSaved()
    {
        using var game = TestGame.InEditor();
        game.SetGoal(ObjectManager.m_obsLineId, 4);
        game.Enter(game.Editor.m_inputBlockCount, "9");
        game.SetGoal(6);
        game.SetGoal(7, 20);
        game.SetGoal(8, 30);
        game.Paint("Piece 8 Fly", (0, 0));
        Assert.Equal((8, BlockType.Fly), (game.BlockAt(0, 0)!.m_blockIndex, game.BlockAt(0, 0)!.m_blockType));

        game.Enter(game.Editor.m_inputBlockCount, "8");
        game.SavedText();

        Assert.Equal([(ObjectManager.m_obsLineId, 4), (7, 20)], game.Rules.MergedGoals().Select(goal => (goal.Id, goal.Quantity)));
        Assert.Equal(-1, Static.Instance.s_selectedBlockIndex);
    }
}
