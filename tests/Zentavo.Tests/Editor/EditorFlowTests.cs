/*
 * Plays through the level editor inside the test process: levels are painted with named tools,
 * test-played, saved and left, and then compared with what they were. The usual yardstick is
 * SavedText, taken before a test play and compared with the text afterwards, since playing must
 * not alter the design. Saving and switching screens take time, so the tests wait for the
 * Indicator or the next screen before they go on. A tool stays picked until another is tapped, and
 * goals go to the map piece that is being edited.
 */
namespace Zentavo.Tests;

public class EditorFlowTests
{
    [Fact]
    public void ALevelIsPaintedPlayedAndSavedAndIsTheSameAfterARestart()
    {
        // Enters by the map and a numbered stage, so that the save has a place from which the
        // restarted game can read it back.
        using var game = TestGame.OnMap();
        game.OpenStage(8);
        game.Enter(game.Editor.m_inputMapCount, "2");
        game.Enter(game.Editor.m_inputMoveCount, "25");
        game.Paint("Obstacle 500 1", (0, 0));
        game.Paint("Obstacle 501 1", (8, 8));
        game.Paint("Obstacle 312 1", (2, 2), (3, 2), (4, 2));
        game.Paint("Obstacle 201 1", (4, 6));
        game.SetGoal(201);
        // What is painted and asked for from here on belongs to the second map piece.
        game.GoToMapPiece(1);
        game.Paint("Obstacle 206 4", (3, 3));
        game.SetGoal(206);
        game.SetGoal(2, 300);
        // Taken before the test play, so that the comparison at the end also shows that the play
        // left no trace in the save.
        string painted = game.SavedText();

        // The bomb finishes the first map piece, so the save comes in the middle of the play.
        game.Tap("Editor_TestPlay");
        game.Tap("booster_bomb");
        // The blast at (4, 5) reaches the obstacle at (4, 6), the only goal of the first piece.
        game.Tap(new Cell(4, 5)).UntilRest();
        Assert.Contains("Goals of map piece 2 of 2", game.Texts);
        game.Tap("Editor_SaveStage");
        // The indicator is up while the save is under way; leaving sooner would race with it.
        game.Until(() => !Indicator.Instance!.IsActive());
        game.Tap("Editor_BackToEditing");
        game.Tap("Editor_Back");
        game.UntilShown<ScrollViewAdapterEditorScroll>();
        Assert.Equal(Stage.PortraitSize, game.Runtime.Stage.Size);

        // Nothing in memory may stand in for the save, so the level has to come back from storage.
        game.Restart();
        game.LaunchOnMap();
        game.OpenStage(8);

        Assert.Equal(painted, game.SavedText());
        // The goals of both pieces in one list: 201 from the first, then 206 and colour 2 from the
        // second.
        Assert.Equal([(201, 1), (206, 1), (2, 300)], game.Rules.MergedGoals().Select(goal => (goal.Id, goal.Quantity)));
        Assert.True(game.TileAt(0, 0).IsPortalStart() && game.TileAt(8, 8).IsPortalEnd() && game.TileAt(3, 2).IsBelt());
        // The big block was painted at (3, 3) and must cover its neighbour (4, 4) as well after
        // loading.
        Assert.True(game.Board.m_mapBlocks[1][4, 4]!.IsBigBlock());
    }

    /// <summary>Under the board lie the words that explain the pick or the test play; the note must leave them readable.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSavedNoteLiesOnTheSaveButtonAndOnNoWordsBesideIt(bool isTestPlaying)
    {
        using TestGame game = TestGame.InEditor();
        if (isTestPlaying)
            game.Tap("Editor_TestPlay");
        game.Tap("Editor_SaveStage");
        game.Until(() => !Indicator.Instance!.IsActive());
        GameObject note = game.Editor.GameObject.FindAll<SavedNote>().Single().GameObject;
        Assert.True(note.IsActive);

        // The note must lie wholly within the button, edges included.
        var (noteRect, button) = (StageRect.Of(note), StageRect.Of(game.Editor.m_btnSave.GameObject));
        Assert.True(noteRect.Min.X >= button.Min.X && noteRect.Max.X <= button.Max.X && noteRect.Min.Y >= button.Min.Y
            && noteRect.Max.Y <= button.Max.Y, $"{noteRect} beside the button at {button}");
        // Only words that can be seen count; the note's own text and the button's label are left
        // out, since the note is meant to cover the button.
        Label[] words = [.. game.Editor.GameObject.FindAll<Label>()
            .Where(label => label.IsActiveAndEnabled && label.Text != "" && !label.GameObject.IsUnder(note)
                && !label.GameObject.IsUnder(game.Editor.m_btnSave.GameObject))];
        // Assert.All passes on an empty list, so without this a filter that finds nothing would
        // hide a failure.
        Assert.NotEmpty(words);
        Assert.All(words, label => Assert.False(StageRect.Of(label.GameObject).Overlaps(noteRect), $"on \"{label.Text}\""));
    }

    [Fact]
    public void EveryShippedLevelOpensAndSavesWithItsCellsRulesAndGoals()
    {
        using var game = TestGame.InEditor();
        for (int number = 1; number <= ObjectManager.m_releaseMapCount; number++)
        {
            // LoadData takes the level from this static text, so it has to be set first. Level 7,
            // for example, is "Maps/0007".
            string text = Static.Instance.s_saveMapData = TextResources.Load($"Maps/{number:0000}")!;
            Assert.True(game.Board.LoadData());
            game.Step();
            // The number is part of both tuples only so that a failure names the level.
            Assert.Equal((number, Lasting(text)), (number, Lasting(game.SavedText())));
        }

        // Colour 0 under an obstacle stands for any colour, and only portals need their number.
        static string Lasting(string text)
        {
            Assert.True(LevelText.TryParse(text, out LevelText? level));
            foreach (Grid<CellText?> cells in level.Maps.Select(map => map.Cells))
            {
                // Changes the freshly parsed copy, so neither the shipped text nor the board is
                // touched.
                foreach (Cell at in cells.Cells)
                    cells[at] = cells[at]! with
                    {
                        BlockCode = cells[at]!.BlockObstacle.IsSet ? 0 : cells[at]!.BlockCode,
                        PortalNum = Math.Max(cells[at]!.PortalNum, 0),
                    };
            }

            // As JSON, two levels are compared by their content, whichever objects hold it.
            return level.ToJson();
        }
    }

    [Fact]
    public void ATestPlaySpoilsNeitherTheSaveNorTheBoardAndTheBackKeyEndsIt()
    {
        using var game = TestGame.InEditor();
        game.Paint("Obstacle 201 1", (4, 5));
        game.Tap("Piece 0 LineH");
        game.Paint("Obstacle 200 1", (0, 0), (8, 0), (8, 8));
        game.Paint("Obstacle 300 1", (0, 8));
        game.SetGoal(201);
        // A score far out of reach keeps the play from being won when the bomb meets the other
        // goal.
        game.SetGoal(ObjectManager.m_obsScoreId, 900_000);
        // Picked before the play so that the tap on (2, 2) at the end can show that the tool is
        // still in hand.
        game.Tap("Editor_ToolStart");
        string painted = game.SavedText();
        int[] offered = Offered();

        // A wall is drawn for the designer only.
        game.Tap("Editor_TestPlay");
        // The obstacle at (0, 8) is the wall; it is hidden now and must be back once the play
        // ends.
        Assert.False(game.TileAt(0, 8).m_obstacleObjc!.IsActive);
        game.Tap("booster_bomb");
        game.Tap(new Cell(4, 4)).UntilRest();
        // The blast at (4, 4) took the obstacle at (4, 5), so nothing is left of the first goal.
        Assert.Equal(0, game.Rules.m_missionQuantities[0][0]);
        Assert.DoesNotContain(game.Buttons, button => button is Toggle { GameObject.Name: not "Editor_NoParticles" });
        // Even in the middle of the play, with that obstacle gone from the board, a save would
        // store the painted level.
        Assert.Equal(painted, game.SavedText());

        game.Back();
        Assert.Equal(painted, game.SavedText());
        Assert.True(game.TileAt(0, 8).m_obstacleObjc!.IsActive);
        Assert.Equal(offered, Offered());
        Assert.Equal(("0", 0), (game.Editor.m_textScore!.Text, game.Editor.GetStarCount()));
        game.Tap(new Cell(2, 2));
        Assert.Equal(TileType.Start, game.TileAt(2, 2).m_tileType);

        // The goal toggles stay where they were, although the board read back offers the cage first.
        int[] Offered() => [.. game.Editor.m_toggleParent.FindAll<ObstacleToggle>().Select(toggle => toggle.m_obstacleId)];
    }

    [Fact]
    public void ABeltPaintedUnderACakeDoesNotTearItApart()
    {
        using var game = TestGame.InEditor();
        // Four belt cells in a row, the second of which then gets the big block.
        game.Paint("Obstacle 312 1", (0, 0), (1, 0), (2, 0), (3, 0));
        game.Paint("Obstacle 206 6", (1, 0));
        game.SetGoal(206);
        Block anchor = game.BlockAt(1, 0)!;

        game.Tap("Editor_TestPlay");
        game.Tap("booster_bomb");
        // Far from the belt, so the blast spends a turn without hitting the block.
        game.Tap(new Cell(7, 7)).UntilRest();

        // Compares the object itself: an equal block in its place would not do, since the belt
        // must not have carried this one off.
        Assert.Same(anchor, game.BlockAt(1, 0));
    }

    [Theory]
    [InlineData(1, "Level complete!")]
    [InlineData(900_000, "Level failed")]
    public void ATestPlayEndsInANoticeAndCanBeRepeated(int scoreGoal, string notice)
    {
        using var game = TestGame.InEditor();
        // With a single move the play is decided by one swipe: any score wins against a goal of 1,
        // while 900,000 cannot be reached.
        game.Enter(game.Editor.m_inputMoveCount, "1");
        game.Paint("Piece 0 None", (0, 0), (1, 0), (2, 1));
        game.Paint("Piece 1 None", (2, 0));
        game.Paint("Obstacle 202 1", (0, 1), (1, 1), (2, 2), (3, 0), (3, 1));
        game.SetGoal(ObjectManager.m_obsScoreId, scoreGoal);
        string painted = game.SavedText();

        game.Tap("Editor_TestPlay");
        PlayToTheEnd();
        game.Tap("Editor_PlayAgain");
        // Playing again has to reset the stars and give the one move back, or the second round
        // could not be played.
        Assert.Equal((3, 0, "1"), (game.Editor.m_percentages.Count, game.Editor.GetStarCount(), game.Editor.m_textMoveCount!.Text));
        PlayToTheEnd();
        game.Back();

        Assert.False(game.Board.IsTestPlaying);
        Assert.Equal(painted, game.SavedText());

        void PlayToTheEnd()
        {
            // Brings the piece 0 at (2, 1) down to (2, 0), where it completes a row with (0, 0)
            // and (1, 0).
            game.Swipe(new Cell(2, 1), Cell.Down).UntilShown<PopupTestResult>();
            Assert.Contains(notice, game.Texts);
        }
    }

    [Fact]
    public void TheEditorsOwnScenePaintsPlaysAndLeadsBackToTheMap()
    {
        using var game = TestGame.OnMap();
        // This way in goes through the settings and opens no numbered stage, unlike the other
        // tests that start on the map.
        game.Popups.m_popupSetting.Open();
        game.UntilShown<PopupSetting>();
        game.Tap("Map_Editor");
        game.UntilShown<CanvasStageEditor>();
        Assert.Equal(CanvasEditor.StageSize, game.Runtime.Stage.Size);
        Assert.False(game.Editor.m_btnSave.Interactable);
        game.Paint("Piece 3 None", (4, 4));
        Assert.Equal(PieceSprites.Of(3), game.BlockAt(4, 4)!.m_renderer.Sprite);

        game.Tap("Editor_TestPlay");
        game.Tap("booster_bomb");
        game.Tap(new Cell(4, 4)).UntilShown<PopupTestResult>(120);
        game.Tap("Editor_BackToEditing");
        game.Back();
        // The painted piece was never saved, so going back raises the question that this answers.
        game.Tap("Editor_LeaveDiscard");

        game.Until(() => game.Runtime.Scenes.CurrentName == ZentavoApp.GameScene, 1);
        Assert.Equal(Stage.PortraitSize, game.Runtime.Stage.Size);
    }

    [Theory]
    [InlineData(null, true, false)]
    [InlineData("Editor_LeaveStay", false, true)]
    [InlineData("close", false, true)]
    [InlineData("Editor_LeaveDiscard", true, false)]
    [InlineData("Editor_LeaveSave", true, true)]
    public void UnsavedEditsAreAskedAboutBeforeTheEditorIsLeft(string? answer, bool leaves, bool keepsEdits)
    {
        using var game = TestGame.OnMap();
        game.OpenStage(8);

        // A test play by itself changes nothing that a save would store.
        game.Tap("Editor_TestPlay");
        game.Back();
        // Without an answer nothing is edited, and the editor must then close without asking.
        if (answer is not null)
        {
            game.Enter(game.Editor.m_inputMoveCount, "25");
            game.Paint("Piece 3 None", (4, 4));
        }

        game.Tap("Editor_Back");
        Assert.Equal(answer is not null, game.Editor.m_popupLeave.IsOpen);
        if (answer is not null)
            game.Tap(answer);
        game.Until(() => !game.Shell.IsSwitching && !Indicator.Instance!.IsActive());
        game.Wait(1.1f);

        Assert.Equal(leaves, game.Shell.m_canvasEditorScroll!.IsActive);
        // After leaving, the stage is opened again, so the checks below see what was stored; after
        // staying, they see the edits still on the board.
        if (leaves)
            game.Tap(game.StageCell(8));
        game.Until(() => game.Editor.GameObject.IsActive && !game.Shell.IsSwitching, 2);
        Assert.Equal(keepsEdits, game.Rules.m_limitMoveCount == 25);
        // An empty cell gives null, which is not 3 and so counts as edits not kept.
        Assert.Equal(keepsEdits, game.BlockAt(4, 4)?.m_blockIndex == 3);
    }
}
