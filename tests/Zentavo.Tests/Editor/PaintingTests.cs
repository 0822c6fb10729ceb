using System.Text.Json.Nodes;

namespace Zentavo.Tests;

public class PaintingTests
{
    [Fact]
    public void TileToolsToggleEachCellOncePerVisit()
    {
        using var game = TestGame.InEditor();
        game.Paint("Editor_ToolStart", (0, 8));
        Assert.Equal(TileType.None, game.TileAt(0, 8).m_tileType);

        game.Drag(game.PointOf(new Cell(1, 4)), game.PointOf(new Cell(3, 4)), steps: 12);
        Assert.All([1, 2, 3], x => Assert.Equal(TileType.Start, game.TileAt(x, 4).m_tileType));

        game.Tap("Editor_ToolGravity");
        game.Drag(game.PointOf(new Cell(1, 4)), game.PointOf(new Cell(3, 4)), steps: 12);
        Assert.All([1, 2, 3],
            x => Assert.Equal((GravityType.Right, TileType.None), (game.TileAt(x, 4).m_gravityType, game.TileAt(x, 4).m_tileType)));

        game.Paint("Editor_ToolNothing", (5, 5), (6, 5), (6, 5));
        Assert.Equal((false, true), (game.TileAt(5, 5).m_isActive, game.TileAt(6, 5).m_isActive));
    }

    [Fact]
    public void OnlyAnOverlayStaysPickedBesideAPiece()
    {
        using var game = TestGame.InEditor();
        game.Tap("Piece 2 Bomb");
        game.Paint("Obstacle 200 2", (0, 0));
        Assert.Contains("Cage, 2 hits", game.Texts);
        game.Paint("Obstacle 201 1", (1, 0));

        Block caged = game.BlockAt(0, 0)!;
        Assert.Equal((2, BlockType.Bomb, 200), (caged.m_blockIndex, caged.m_blockType, caged.m_obstacle.m_obstacleId));
        Assert.Equal((BlockType.None, 201), (game.BlockAt(1, 0)!.m_blockType, game.BlockAt(1, 0)!.m_obstacle.m_obstacleId));
        Assert.Equal(-1, Static.Instance.s_selectedBlockIndex);
    }

    [Fact]
    public void ACakeIsPreviewedUnderTheFingerPlacedOnReleaseAndRemovedWhole()
    {
        using var game = TestGame.InEditor();
        game.Tap("Obstacle 206 4");
        game.Runtime.Input.PointerDown(game.PointOf(new Cell(0, 0)));
        game.Runtime.Input.PointerMove(game.PointOf(new Cell(3, 3)));
        game.Step();
        Assert.Equal([new Cell(3, 3), new Cell(4, 3), new Cell(3, 4), new Cell(4, 4)], TintedCells());
        Assert.Null(game.BlockAt(3, 3));

        game.Runtime.Input.PointerUp(game.PointOf(new Cell(3, 3)));
        game.Step();
        Assert.Empty(TintedCells());
        Assert.True(game.BlockAt(4, 4)!.IsBigBlock());

        game.SetGoal(206);
        game.Paint("Piece 0 None", (4, 4));
        Assert.Null(game.BlockAt(3, 3));
        Assert.Empty(game.Rules.m_missionIds[0]);

        Cell[] TintedCells() =>
            [.. game.Board.m_tiles.Values.ToArray().Where(tile => tile.GameObject.Get<SpriteRenderer>().Color != tile.m_originColor)
                .Select(tile => tile.m_tilePos)];
    }

    [Fact]
    public void AHoleOrAWallHoldsNoPieceWhetherPaintedOrRead()
    {
        using var game = TestGame.InEditor();
        game.Paint("Piece 0 None", (0, 0), (1, 0));
        game.Paint("Obstacle 206 4", (3, 3));
        game.Paint("Editor_ToolNothing", (0, 0), (4, 4));
        game.Paint("Obstacle 300 1", (1, 0));
        Assert.Equal([null, null, null], [game.BlockAt(0, 0), game.BlockAt(1, 0), game.BlockAt(3, 3)]);

        // Nor is one put there, alone or as part of a cake.
        game.Paint("Piece 0 None", (0, 0), (1, 0));
        game.Paint("Obstacle 206 4", (0, 0));
        Assert.Equal([null, null, null], [game.BlockAt(0, 0), game.BlockAt(1, 0), game.BlockAt(0, 1)]);

        // A level written elsewhere with a piece on a hole is put right as it is read.
        var level = JsonNode.Parse(game.SavedText())!;
        level["mapData"]![0]!["m_dt"]![0]![0]![0] = 2;
        using var reader = TestGame.InEditor(level.ToJsonString());
        Assert.Equal((false, null), (reader.TileAt(0, 0).m_isActive, reader.BlockAt(0, 0)));
    }

    [Fact]
    public void AHoleTakesTheObstaclesOfItsCellSoThatItReadsBackAsPainted()
    {
        using var game = TestGame.InEditor();
        game.Paint("Obstacle 417 1", (4, 4));
        game.Paint("Obstacle 301 2", (4, 5), (2, 2));
        game.Paint("Obstacle 500 1", (6, 6));
        game.Paint("Obstacle 501 1", (6, 2));
        game.Paint("Editor_ToolNothing", (4, 5), (2, 2), (6, 6));

        // The gingerbread goes whole, though the hole is on one of its two cells.
        Assert.All([(4, 5), (2, 2), (6, 6), (4, 4)], at =>
        {
            Tile tile = game.TileAt(at.Item1, at.Item2);
            Assert.Equal((false, false, false), (tile.m_baseObstacle.m_isInit, tile.m_midObstacle.m_isInit, tile.m_obstacle.m_isInit));
        });
        Assert.Equal((false, false, true), (game.TileAt(4, 5).m_isActive, game.TileAt(6, 6).m_isActive, game.TileAt(4, 4).m_isActive));
        Assert.Empty(game.Board.m_baseTileChecker);
        Assert.DoesNotContain(game.TileAt(6, 6), game.Board.m_portals[0][0]);
        Assert.DoesNotContain(game.Editor.m_obstacleIds[0], id => id is 301 or 417);

        string painted = game.SavedText();
        using var reader = TestGame.InEditor(painted);
        Assert.Equal(painted, reader.SavedText());
    }

    [Theory]
    [InlineData("Editor_ToolNothing", 2, 2, 1)]
    [InlineData("Obstacle 300 1", 3, 3, 2)]
    [InlineData("Obstacle 313 1", 2, 2, 2)]
    [InlineData("Obstacle 310 1", 3, 4, 1)]
    public void BeltsLookAfterAnEditAsTheyDoWhenTheLevelIsReadBack(string button, int x, int y, int taps)
    {
        using var game = TestGame.InEditor();

        // Up, right, right and down: a chain with two corners.
        game.Paint("Obstacle 310 1", (2, 2));
        game.Paint("Obstacle 312 1", (2, 3), (3, 3));
        game.Paint("Obstacle 311 1", (4, 3));
        Assert.Equal(["belt_up", "belt_corner_3", "belt_right", "belt_corner_2"], Looks(game).Values);

        game.Paint(button, [.. Enumerable.Repeat((x, y), taps)]);
        var painted = Looks(game);
        using var reader = TestGame.InEditor(game.SavedText());
        Assert.Equal(Looks(reader), painted);

        static SortedDictionary<string, string> Looks(TestGame game) => new(
            game.Board.m_tiles.Values.ToArray().Where(tile => tile.IsBelt())
                .ToDictionary(tile => $"{tile.m_tilePos}", tile => tile.m_obstacleObjc?.Get<SpriteRenderer>().Sprite?.Name ?? ""));
    }

    [Fact]
    public void OnlyTheMapPieceBeingEditedTakesPaint()
    {
        using var game = TestGame.InEditor();
        game.Enter(game.Editor.m_inputMapCount, "4");
        string bare = game.SavedText();
        game.Tap("Obstacle 301 1");

        // The hidden piece below shows its top row nowhere but in the gap under the board.
        game.Tap(game.Runtime.Stage.WorldToStage(game.Board.m_mapTiles[2][4, 8].GameObject.Position) + new Vector2(0, 34));
        game.Tap("Editor_Overview");
        game.Tap(new Cell(4, 4));

        Assert.Equal(bare, game.SavedText());
    }

    /// <summary>
    /// A stone, or anything else that stands in a piece's place, takes the piece away at the first tap on a cell that has
    /// one, and is only placed at the next; the card has to say so, and only where it is true.
    /// </summary>
    [Fact]
    public void TheCardSaysSoWhereATapOnAPieceOnlyTakesItAway()
    {
        using var game = TestGame.InEditor();
        string rule = Localization.Get("Editor_PlaceOrRemoveHint");
        var card = game.Find<SelectionCard>()!.GameObject;
        Toggle fruit = PaletteEntry("Piece 0 None"), hole = PaletteEntry("Editor_ToolNothing");
        var told = new List<string>();
        foreach (Toggle entry in game.Editor.GameObject.FindAll<Toggle>().Where(toggle => toggle.Group is not null).ToArray())
        {
            Choose(fruit);
            game.Tap(new Cell(4, 4));
            Assert.True(game.BlockAt(4, 4) is not null, $"a fruit before {entry.GameObject.Name}");

            Choose(entry);
            game.Tap(new Cell(4, 4));
            Tile tile = game.TileAt(4, 4);
            bool tookItAway = game.BlockAt(4, 4) is null
                && tile is { m_isActive: true, m_obstacle.m_isInit: false, m_midObstacle.m_isInit: false, m_baseObstacle.m_isInit: false };
            Assert.True(tookItAway == card.FindAll<Label>().Any(label => label.Text.Contains(rule)), entry.GameObject.Name);
            if (tookItAway)
            {
                // And the next tap places it, as the card says.
                game.Tap(new Cell(4, 4));
                Assert.True(game.BlockAt(4, 4) is not null, $"a second tap with {entry.GameObject.Name}");
                told.Add(entry.GameObject.Name);
            }

            // A hole holds nothing, so a hole and back leaves the cell bare for the next entry.
            Choose(hole);
            game.Tap(new Cell(4, 4));
            if (!tile.m_isActive)
                game.Tap(new Cell(4, 4));
        }

        Assert.Contains("Obstacle 202 1", told);
        Assert.Contains("Piece 0 None", told);

        Toggle PaletteEntry(string name) => game.Editor.GameObject.FindAll<Toggle>().Single(toggle => toggle.GameObject.Name == name);

        // Switched on afresh, so that it switches off whatever cannot stand beside it.
        void Choose(Toggle toggle)
        {
            if (toggle.IsOn)
                game.Tap(toggle);
            game.Tap(toggle);
            Assert.True(toggle.IsOn, toggle.GameObject.Name);
        }
    }

    [Fact]
    public void EveryPaletteEntryHasANameAndAHint()
    {
        using var game = TestGame.InEditor();
        var card = game.Find<SelectionCard>()!.GameObject;
        foreach (Toggle entry in game.Editor.GameObject.FindAll<Toggle>().Where(toggle => toggle.Group is not null).ToArray())
        {
            game.Tap(entry);
            Assert.True(entry.IsOn, entry.GameObject.Name);
            Assert.All(card.FindAll<Label>(), label => Assert.DoesNotMatch("^$|^Editor_", label.Text));
        }
    }
}
