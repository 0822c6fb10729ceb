using System.Text.Json;

namespace Zentavo.Game;

/// <summary>Parses and checks a level text. What is merely absent gets its default; what is wrong throws a FormatException.</summary>
static class LevelTextReader
{
    const int StarCount = 3;
    const int DefaultMoves = 100;

    /// <summary>Small enough that no sum of weights, moves or goals overflows.</summary>
    const int Largest = 200_000_000;

    static ObstacleCatalogue Catalogue => ObstacleCatalogue.Shipped;

    public static LevelText Read(string text)
    {
        using JsonDocument document = Parse(text);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw Refuse("the text", "is not a JSON object");

        int mapCount = RootNumber(root, "mapCount", 1, PuzzleManager.MapPieceCount) ?? 1;
        int blockCount = RootNumber(root, "blockCount", 0, MissionSetting.MostColours) ?? 0;
        int[] blockRatio = Numbers(RootList(root, "blockRatio", MissionSetting.MostColours), "blockRatio", 0);
        CheckSpawning(blockCount, blockRatio);
        return new LevelText(
            mapCount,
            blockCount,
            RootNumber(root, "moveCount", 1, MissionSetting.MostMoves) ?? DefaultMoves,
            Numbers(RootList(root, "scores", StarCount), "scores", 0),
            blockRatio,
            [.. RootList(root, "mapData", mapCount).Select((map, index) => ReadMap(map, $"mapData[{index}]"))]);
    }

    /// <summary>
    /// Pieces that all enter in one colour match wherever they land, so a turn would never end. A level without any
    /// spawning colour is allowed: it only ever plays the pieces it is given.
    /// </summary>
    static void CheckSpawning(int blockCount, int[] blockRatio)
    {
        int colours = Math.Max(blockCount, blockRatio.Length);
        int spawning = Enumerable.Range(0, colours).Count(colour =>
            (colour < blockRatio.Length ? blockRatio[colour] : MissionSetting.DefaultWeight) > 0);
        if (colours > 0 && spawning < 2)
            throw Refuse(blockRatio.Length > 0 ? "blockRatio" : "blockCount", "lets fewer than two colours spawn");
    }

    static JsonDocument Parse(string text)
    {
        try
        {
            return JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            throw Refuse("the text", "is not JSON");
        }
    }

    static MapText ReadMap(JsonElement map, string field)
    {
        if (map.ValueKind != JsonValueKind.Object)
            throw Refuse(field, "is not an object");
        List<GoalText> goals = ReadGoals(map, field);
        Grid<CellText?> cells = ReadCells(MapList(map, "m_dt", field, PuzzleManager.BoardSize) ?? [], $"{field}.m_dt");
        CheckGroups(cells, $"{field}.m_dt", cell => cell.BaseObstacle, BaseShape, piecesClash: false);
        CheckGroups(cells, $"{field}.m_dt", cell => cell.BlockObstacle, BigShape, piecesClash: true);
        var piece = new MapText(goals, cells);
        CheckRoom(piece, $"{field}.m_dt");
        return piece;
    }

    /// <summary>
    /// A map piece without a cell would be lost at once, and offered more moves on nothing without end. One on which no swap
    /// can ever match is still read: its pieces can fall and its specials be swapped, and it is lost after the sixth
    /// reshuffle in a row, without an offer of more moves. The editor warns of it.
    /// </summary>
    static void CheckRoom(MapText map, string field)
    {
        if (LevelChecks.FaultOf(map) == RoomFault.NoCell)
            throw Refuse(field, "has no cell that a piece can stand on");
    }

    static List<GoalText> ReadGoals(JsonElement map, string field)
    {
        int[] ids = Column("m_id", 0) ?? [];
        int[] quantities = Column("m_ct", 0) ?? [];
        // The editor lets as many pieces of a goal spawn as the goal asks for; a text without allowances gets the same.
        int[] allowances = Column("m_mk", 0) ?? quantities;
        if (quantities.Length != ids.Length || allowances.Length != ids.Length)
            throw Refuse($"{field}.{(quantities.Length != ids.Length ? "m_ct" : "m_mk")}", "is not as long as m_id");
        for (int goal = 0; goal < ids.Length; goal++)
        {
            if (!GoalKinds.IsKnown(ids[goal]))
                throw Refuse($"{field}.m_id[{goal}]", $"names goal {ids[goal]}, which is no colour, special or obstacle of the game");

            // Pieces count toward the first goal of their id, so a second one could never be met.
            if (Array.IndexOf(ids, ids[goal], 0, goal) >= 0)
                throw Refuse($"{field}.m_id", $"names goal {ids[goal]} twice");
        }

        return [.. ids.Select((id, goal) => new GoalText(id, quantities[goal], allowances[goal]))];

        int[]? Column(string key, int min) =>
            MapList(map, key, field, int.MaxValue) is { } list ? Numbers(list, $"{field}.{key}", min) : null;
    }

    static Grid<CellText?> ReadCells(JsonElement[] rows, string field)
    {
        var cells = new Grid<CellText?>(PuzzleManager.BoardSize, PuzzleManager.BoardSize);
        for (int y = 0; y < rows.Length; y++)
        {
            JsonElement[] row = AsList(rows[y], $"{field}[{y}]", cells.Width) ?? [];
            for (int x = 0; x < row.Length; x++)
                cells[x, y] = row[x].ValueKind == JsonValueKind.Null ? null : ReadCell(row[x], $"{field}[{y}][{x}]");
        }

        return cells;
    }

    static CellText ReadCell(JsonElement element, string field)
    {
        // Entries after the format's numbers are passed over, whatever they hold.
        if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() < CellText.NumberCount)
            throw Refuse(field, $"is not a list of {CellText.NumberCount} numbers");
        CellText cell = CellText.FromNumbers(Numbers([.. element.EnumerateArray().Take(CellText.NumberCount)], field, -Largest));
        if (cell.BlockCode is > CellText.LastSpecialCode and not BlockObject.StarColour && Catalogue.Blocks.ById(cell.BlockCode) is null)
            throw Refuse(field, $"has the unknown block code {cell.BlockCode}");
        // The last type is only a tool of the editor's palette.
        if (!Enum.IsDefined(cell.TileType) || cell.TileType == TileType.Nothing)
            throw Refuse(field, $"has the unknown tile type {(int)cell.TileType}");
        if (!Enum.IsDefined(cell.Gravity))
            throw Refuse(field, $"has the unknown gravity {cell.Gravity}");
        CheckLayer(cell.BaseObstacle, Catalogue.BaseTiles, "base");
        CheckLayer(cell.MidObstacle, Catalogue.MidTiles, "mid");
        CheckLayer(cell.TileObstacle, Catalogue.Tiles, "tile");
        return cell;

        void CheckLayer(ObstacleKey key, IReadOnlyList<Obstacle> catalogue, string layer)
        {
            if (key.IsSet && key.IndexIn(catalogue) < 0)
                throw Refuse(field, $"has the unknown {layer} obstacle {key.Id} with {key.Hp} hit points");
        }
    }

    static IReadOnlyList<Cell> BaseShape(ObstacleKey key) => Catalogue.BaseTiles[key.IndexIn(Catalogue.BaseTiles)].m_findPos;

    static IReadOnlyList<Cell> BigShape(ObstacleKey key) =>
        key.IndexIn(Catalogue.Blocks) is >= 0 and var entry ? Catalogue.Blocks[entry].m_blockPos : [];

    /// <summary>An obstacle of several cells is placed from the first of them; it must find the others on the board and free.</summary>
    static void CheckGroups(
        Grid<CellText?> cells, string field, Func<CellText, ObstacleKey> layer,
        Func<ObstacleKey, IReadOnlyList<Cell>> shapeOf, bool piecesClash)
    {
        HashSet<Cell> covered = [];
        foreach (Cell anchor in cells.Cells)
        {
            if (cells[anchor] is not { } text || layer(text) is not { IsSet: true } key || covered.Contains(anchor))
                continue;
            if (!shapeOf(key).All(offset =>
                cells.Contains(anchor + offset) && covered.Add(anchor + offset) && Admits(cells[anchor + offset], key)))
                throw Refuse($"{field}[{anchor.Y}][{anchor.X}]", $"has no room for obstacle {key.Id}");
        }

        bool Admits(CellText? cell, ObstacleKey key) =>
            cell is null || (layer(cell).IsSet ? layer(cell).Id == key.Id : !piecesClash || cell.BlockCode < 0);
    }

    static JsonElement? Member(JsonElement owner, string key)
    {
        try
        {
            return owner.TryGetProperty(key, out JsonElement value) ? value : null;
        }
        catch (InvalidOperationException)
        {
            // The parser leaves keys escaped, so a broken escape only shows when they are compared.
            throw Refuse("the text", "has a key that is not valid Unicode");
        }
    }

    static int? RootNumber(JsonElement root, string key, int min, int max) =>
        Member(root, key) is { ValueKind: JsonValueKind.Number } value ? Number(value, min, max) ?? throw OutOfRange(key, min, max) : null;

    static JsonElement[] RootList(JsonElement root, string key, int mostEntries) =>
        Member(root, key) is { } value ? AsList(value, key, mostEntries) ?? [] : [];

    static JsonElement[]? MapList(JsonElement map, string key, string field, int mostEntries) =>
        Member(map, key) is { } value
            ? AsList(value, $"{field}.{key}", mostEntries) ?? throw Refuse($"{field}.{key}", "is not a list")
            : null;

    static JsonElement[]? AsList(JsonElement value, string field, int mostEntries)
    {
        if (value.ValueKind != JsonValueKind.Array)
            return null;
        return value.GetArrayLength() <= mostEntries
            ? [.. value.EnumerateArray()]
            : throw Refuse(field, $"has more than {mostEntries} entries");
    }

    static int[] Numbers(JsonElement[] list, string field, int min) =>
        [.. list.Select((value, index) => Number(value, min, Largest) ?? throw OutOfRange($"{field}[{index}]", min, Largest))];

    static int? Number(JsonElement value, int min, int max) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float number)
            && MathF.Truncate(number) is var whole && whole >= min && whole <= max
            ? (int)whole
            : null;

    static FormatException OutOfRange(string field, int min, int max) => Refuse(field, $"is not a number from {min} to {max}");

    static FormatException Refuse(string field, string complaint) => new($"{field} {complaint}");
}
