/*
 * Checks how a level's JSON text is read, refused and written back. Static.Instance.s_saveMapData
 * is both the board's input and its output, so tests put a text there, call LoadData and, through
 * Rewrite, read what SaveData leaves in its place. Filled, Piece and Row build texts that differ
 * from a plain level in a few cells. A refused text must yield one line that names the field, and
 * must leave the level in play as it was.
 */
namespace Zentavo.Tests;

public class LevelTextTests
{
    /// <summary>
    /// Nine columns by five rows. A piece that covers several cells, such as the cake, is written
    /// in each of them, and the portal entrance and exit share the number 3.
    /// </summary>
    const string Everything = """
        _ O+cupcakechute G+raspberrychute Y+portalexit3+plain O- G| B* P% @
        O+cage2 G+ice3 icepop+ice cupcake doughnut ?+left ?+still # _
        cake6 cake6 cracker3 stone marshmallow chocolate oven snailleft bubble
        cake6 cake6 R+gingerbreadup+frosting2 jam syrup beltup beltright mousehole raspberry
        gingerbreadly gingerbreadly gingerbreadup exit portalentrance3+plain bubblespring picnicblanketup rollingpinup R
        """;

    /// <summary>
    /// A cell is thirteen numbers. By place, the first is the block code, the second and third the
    /// obstacle on the block, the fourth the tile type and the fifth the gravity. The seventh and
    /// eighth are the base obstacle, the ninth and tenth the mid obstacle, and the last two the
    /// tile obstacle. The refused rows below each spoil one of these places.
    /// </summary>
    const string Bare = "[-1,-1,0,0,0,1,0,0,0,0,0,0,0]";

    /// <summary>
    /// Pairs a text with a fragment that its message must contain. Among the rules shown, the goal
    /// lists m_id, m_ct and m_mk must be equally long, a goal may be named once, and two colours
    /// must be able to spawn: three colours with ratios 0, 0 and 7 leave one. Obstacle 206 needs
    /// more than its own cell, so it is refused in the ninth column and beside an occupied cell.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "{\"mapCount\":", "not JSON" },
        { "[]", "not a JSON object" },
        { """{"mapCount":5}""", "mapCount" },
        { """{"mapCount":0}""", "mapCount" },
        { """{"blockCount":10}""", "blockCount" },
        { """{"moveCount":1e40}""", "moveCount" },
        { """{"moveCount":0}""", "moveCount" },
        { """{"moveCount":1000}""", "moveCount is not a number from 1 to 999" },
        { """{"\ud800 and more":1}""", "not valid Unicode" },
        { """{"scores":[1,2,3,4]}""", "scores" },
        { """{"blockRatio":[100,-1]}""", "blockRatio[1]" },
        { """{"blockCount":1}""", "blockCount lets fewer than two colours spawn" },
        { """{"blockCount":6,"blockRatio":[0,0,0,0,0,0]}""", "blockRatio lets fewer than two colours spawn" },
        { """{"blockCount":3,"blockRatio":[0,0,7]}""", "blockRatio lets fewer than two colours spawn" },
        { """{"mapData":[{},{}]}""", "mapData" },
        { """{"mapData":[7]}""", "mapData[0]" },
        { """{"mapData":[{"m_id":[0,1],"m_ct":[5],"m_mk":[5,5]}]}""", "mapData[0].m_ct" },
        { """{"mapData":[{"m_id":[0],"m_ct":[5],"m_mk":[]}]}""", "mapData[0].m_mk" },
        { """{"mapData":[{"m_id":[3,201,3],"m_ct":[5,1,5],"m_mk":[5,1,5]}]}""", "mapData[0].m_id names goal 3 twice" },
        { """{"mapData":[{"m_id":[0,9],"m_ct":[5,5],"m_mk":[5,5]}]}""", "mapData[0].m_id[1] names goal 9, which is no colour" },
        { """{"mapData":[{"m_id":[53],"m_ct":[5],"m_mk":[5]}]}""", "mapData[0].m_id[0] names goal 53" },
        { """{"mapData":[{"m_id":[999],"m_ct":[5],"m_mk":[5]}]}""", "mapData[0].m_id[0] names goal 999" },
        { """{"mapData":[{"m_id":[209],"m_ct":[5],"m_mk":[5]}]}""", "mapData[0].m_id[0] names goal 209" },
        { """{"mapData":[{"m_id":[0],"m_ct":[-1],"m_mk":[5]}]}""", "mapData[0].m_ct[0]" },
        { """{"mapData":[{"m_id":[0],"m_ct":[5],"m_mk":[-1]}]}""", "mapData[0].m_mk[0]" },
        { """{"mapData":[{"m_dt":[[],[],[],[],[],[],[],[],[],[]]}]}""", "mapData[0].m_dt" },
        { Row([.. Enumerable.Repeat(Bare, 10)]), "m_dt[0]" },
        { Row(Bare, "[0,-1,0]"), "m_dt[0][1]" },
        { Row("[0,-1,0,0,0,true,0,0,0,0,0,0,0]"), "m_dt[0][0][5]" },
        { Row("[77,-1,0,0,0,1,0,0,0,0,0,0,0]"), "block code" },
        { Row("[0,-1,0,9,0,1,0,0,0,0,0,0,0]"), "tile type 9" },
        { Row("[0,-1,0,3,0,1,0,0,0,0,0,0,0]"), "tile type 3" },
        { Row("[0,-1,0,0,5,1,0,0,0,0,0,0,0]"), "gravity" },
        { Row("[0,-1,0,0,0,1,419,1,0,0,0,0,0]"), "base obstacle" },
        { Row("[0,-1,0,0,0,1,0,0,599,1,0,0,0]"), "mid obstacle" },
        { Row("[0,-1,0,0,0,1,0,0,0,0,0,301,4]"), "tile obstacle" },
        { Row([.. Enumerable.Repeat(Bare, 8), "[-1,206,4,0,0,1,0,0,0,0,0,0,0]"]), "m_dt[0][8] has no room" },
        { Row("[-1,206,4,0,0,1,0,0,0,0,0,0,0]", "[3,-1,0,0,0,1,0,0,0,0,0,0,0]"), "m_dt[0][0] has no room" },
        { Filled(Hole), "mapData[0].m_dt has no cell that a piece can stand on" },
        { Filled(Hole, (4, 4, Wall)), "mapData[0].m_dt has no cell that a piece can stand on" },
        { Filled(Hole, (0, 0, "[-1,-1,0,0,0,0,0,0,503,1,0,0,0]")), "mapData[0].m_dt has no cell that a piece can stand on" },
        { $$"""{"mapCount":2,"mapData":[{},{{Piece(Wall)}}]}""", "mapData[1].m_dt has no cell that a piece can stand on" },
    };

    /// <summary>
    /// Hole has 0 in the sixth place. Wall has 1 there, but its tile obstacle keeps pieces off, so
    /// a map of either has nowhere for a piece to stand.
    /// </summary>
    const string Hole = "[-1,-1,0,0,0,0,0,0,0,0,0,0,0]", Wall = "[-1,-1,0,0,0,1,0,0,0,0,0,300,1]";

    [Fact]
    public void ALevelWithEveryKindOfCellIsWrittenAsItWasRead()
    {
        using var game = TestGame.OnMap();
        MapText second = BoardDrawing.Read("cake cake G\ncake cake B", [(206, 1), (50, 2)], GravityType.Left);
        MapText first = BoardDrawing.Read(Everything, [(0, 12), (201, 1)]);
        string text = (TestGame.Text(17, first, second) with { BlockRatio = [1, 0, 3, 4, 5, 6] }).ToJson();

        Assert.Equal(text, Rewrite(game, text));
        // The round trip would still agree if the format changed on both sides, so the literal
        // text holds the names and order of the fields in place.
        Assert.StartsWith(
            """{"mapCount":2,"blockCount":6,"moveCount":17,"scores":[300,3000,9000],"blockRatio":[1,0,3,4,5,6],"mapData":["""
            + """{"m_id":[0,201],""",
            text);
        // The eight characters skipped are the row's first four cells, each one character and a
        // space.
        Assert.Equal("O- G| B* P% @", game.Drawing(9, 5).Split('\n')[0][8..]);
        Assert.True(game.BlockAt(2, 3)!.m_isEscapeAnyWhere);
        // The goals given are 0 and 201, so these two entries come from the obstacles on the
        // cells.
        Assert.Equal([417, 418],
            game.Board.m_missionObstacles[0].Select(entry => entry.m_obstacleId).Where(id => id is 417 or 418).Order());
    }

    [Fact]
    public void EveryShippedLevelIsAcceptedAndKeepsItsCells()
    {
        using var game = TestGame.OnMap();
        for (int number = 1; number <= ObjectManager.m_releaseMapCount; number++)
        {
            string text = TextResources.Load($"Maps/{number:0000}")!;
            // Parsed separately from the board, so that the cells in the text can be compared with
            // those the board describes after loading.
            Assert.True(LevelText.TryParse(text, out LevelText? shipped, out string? problem), $"{number}: {problem}");
            Rewrite(game, text);
            Assert.Equal(Lasting(shipped), Lasting(game.Board.Describe()));
        }

        // Covered pieces may get another colour, and only portals need their number.
        static IEnumerable<CellText> Lasting(LevelText level) => level.Maps.SelectMany(map => map.Cells.Values.ToArray())
            .Select(cell => cell! with
            {
                BlockCode = cell.BlockObstacle.IsSet ? 0 : cell.BlockCode,
                PortalNum = Math.Max(cell.PortalNum, 0),
            });
    }

    [Fact]
    public void WhatIsAbsentOrMistypedKeepsItsDefault()
    {
        using var game = TestGame.OnMap();
        Rewrite(game,
            """{"moveCount":"many","scores":[7.9],"blockRatio":[0,5,5],"mapData":[{"m_id":[400],"m_ct":[2],"m_dt":[3,[null,[2,201,9,0,1,1,0,0,0,0,0,0,0],[13,-1,0,0,2,1,0,0,0,0,0,0,0,7,"later"]]]}]}""");

        // The text leaves out mapCount and blockCount and gives moveCount as a word, so all three
        // values are defaults.
        Assert.Equal((1, 100, 0), (game.Rules.m_mapCount, game.Rules.m_limitMoveCount, game.Rules.m_blockTypeCount));
        // 7.9 is cut to 7, and the two scores that are missing keep their defaults.
        Assert.Equal([7, 3000, 9000], game.Rules.m_scores);
        Assert.Equal([0, 1, 2], game.Rules.m_blockId);
        // Row 0 is the number 3 instead of a list, so its cells count as absent. In row 1 the
        // second cell has 1 in its fifth place, which is Up.
        Assert.Equal((TileType.End, GravityType.Up), (game.TileAt(0, 0).m_tileType, game.TileAt(1, 1).m_gravityType));
        Assert.Null(game.BlockAt(1, 1));

        // Without allowances the goal's pieces may spawn as the editor would have let them: as many as it asks for.
        Assert.Equal([2], game.Rules.m_missionMakeCounts[0]);

        // What follows a cell's thirteenth number is not the format's, and is passed over.
        Block line = game.BlockAt(2, 1)!;
        // Block code 13 reads as colour index 3 with a horizontal line, and gravity 2 as Left.
        Assert.Equal((3, BlockType.LineH, GravityType.Left), (line.m_blockIndex, line.m_blockType, game.TileAt(2, 1).m_gravityType));
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void ABadTextIsRefusedInOneLineThatNamesTheField(string text, string field)
    {
        Assert.False(LevelText.TryParse(text, out _, out string? problem));
        Assert.Contains(field, problem);
        Assert.DoesNotContain('\n', problem);
    }

    /// <summary>
    /// Each cell has 0 in the sixth place, as Hole does, and differs by a tile, mid or base
    /// obstacle. Obstacle 503 has tile type 1 here; a single such cell with tile type 0 is among
    /// the refused texts.
    /// </summary>
    [Theory]
    [InlineData("[-1,-1,0,0,0,0,0,0,0,0,0,301,1]")]
    [InlineData("[-1,-1,0,1,0,0,0,0,503,1,0,0,0]")]
    [InlineData("[-1,-1,0,0,0,0,417,1,0,0,0,0,0]")]
    public void AHoleThatAnObstacleMakesPartOfTheBoardIsRoomEnough(string cell) =>
        Assert.True(LevelText.TryParse(Filled(Hole, (0, 0, cell), (0, 1, cell)), out _, out string? problem), problem);

    [Fact]
    public void ARefusedTextLeavesTheLevelInPlayAlone()
    {
        using var game = TestGame.Level(SwapTests.FourInARow);
        string before = game.Board.Describe().ToJson();
        int lines = game.Log.Lines.Count;

        Static.Instance.s_saveMapData = """{"mapCount":9}""";
        game.Board.StartGame();

        // Counted before LoadData is called below, since that can log a refusal as well.
        Assert.Contains("mapCount", Assert.Single(game.Log.Lines.Skip(lines)));
        Assert.False(game.Board.LoadData());
        Assert.Equal(before, game.Board.Describe().ToJson());
        Assert.True(game.IsAtRest);
    }

    [Fact]
    public void ATextReadAheadCountsOnlyWhileItIsStillTheCurrentOne()
    {
        using var game = TestGame.Level(SwapTests.FourInARow);
        string good = game.Board.Describe().ToJson(), refused = """{"mapCount":9}""";
        int lines = game.Log.Lines.Count;

        Static.Instance.s_saveMapData = refused;
        // The text read ahead is replaced before it is loaded, so its refusal must neither stop
        // the good text nor reach the log.
        game.Board.ReadAhead();
        Static.Instance.s_saveMapData = good;
        Assert.True(game.Board.LoadData());
        Assert.Equal(lines, game.Log.Lines.Count);

        // The reverse case: a good result read ahead must not let the refused text through.
        game.Board.ReadAhead();
        Static.Instance.s_saveMapData = refused;
        Assert.False(game.Board.LoadData());
        Assert.Contains("mapCount", Assert.Single(game.Log.Lines.Skip(lines)));
        Assert.Equal(good, game.Board.Describe().ToJson());
    }

    /// <summary>A level of one map piece whose every cell is the same, but for a few.</summary>
    static string Filled(string cell, params (int X, int Y, string Cell)[] others) => $$"""{"mapData":[{{Piece(cell, others)}}]}""";

    static string Piece(string cell, params (int X, int Y, string Cell)[] others)
    {
        // The outer list is y and the inner one x. Where no exception matches, FirstOrDefault
        // gives a tuple whose Cell is null, and the common cell is used.
        IEnumerable<string> rows = Enumerable.Range(0, PuzzleManager.BoardSize).Select(y => $"[{string.Join(',',
            Enumerable.Range(0, PuzzleManager.BoardSize).Select(x => others.FirstOrDefault(other => (other.X, other.Y) == (x, y)).Cell ?? cell))}]");
        return $$"""{"m_dt":[{{string.Join(',', rows)}}]}""";
    }

    /// <summary>
    /// Gives the first row alone, as absent rows are allowed, so m_dt[0][1] in a message is the
    /// second cell passed in.
    /// </summary>
    static string Row(params string[] cells) => $$"""{"mapData":[{"m_dt":[[{{string.Join(',', cells)}}]]}]}""";

    static string Rewrite(TestGame game, string text)
    {
        Static.Instance.s_saveMapData = text;
        // A failed load leaves the previous level on the board, and SaveData would then write that
        // one, so the load is checked first.
        Assert.True(game.Board.LoadData());
        game.Board.SaveData();
        return Static.Instance.s_saveMapData;
    }
}
