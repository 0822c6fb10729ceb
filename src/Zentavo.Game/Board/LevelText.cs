using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Zentavo.Game;

/// <summary>A level as its JSON text describes it. One that has been parsed fits the board and names only obstacles that exist.</summary>
/// <param name="Maps">The map pieces in order of play; those left out keep bare cells.</param>
public sealed record LevelText(
    int MapCount, int BlockCount, int MoveCount, IReadOnlyList<int> Scores, IReadOnlyList<int> BlockRatio, IReadOnlyList<MapText> Maps)
{
    /// <summary>Touches nothing, so that a caller can ask before it changes screens. A refusal is logged.</summary>
    public static bool TryParse(string text, [NotNullWhen(true)] out LevelText? level)
    {
        if (!TryParse(text, out level, out string? problem))
            Log.Error(problem);
        return level is not null;
    }

    /// <param name="problem">One line that names the field at fault.</param>
    public static bool TryParse(string text, [NotNullWhen(true)] out LevelText? level, [NotNullWhen(false)] out string? problem)
    {
        try
        {
            (level, problem) = (LevelTextReader.Read(text), null);
            return true;
        }
        catch (FormatException refusal)
        {
            (level, problem) = (null, $"The level is refused: {refusal.Message}.");
            return false;
        }
    }

    /// <summary>Compact, with the keys in the format's order.</summary>
    /// <remarks>Written by hand: the serializer would first have to look the shape up, which costs a frame the first time.</remarks>
    public string ToJson()
    {
        var text = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(text))
        {
            json.WriteStartObject();
            json.WriteNumber("mapCount", MapCount);
            json.WriteNumber("blockCount", BlockCount);
            json.WriteNumber("moveCount", MoveCount);
            WriteNumbers(json, "scores", Scores);
            WriteNumbers(json, "blockRatio", BlockRatio);
            json.WriteStartArray("mapData");
            foreach (MapText map in Maps)
                WriteMap(json, map);
            json.WriteEndArray();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(text.WrittenSpan);
    }

    static void WriteMap(Utf8JsonWriter json, MapText map)
    {
        json.WriteStartObject();
        int goals = map.Goals.Count;
        var (ids, quantities, makeCounts) = (new int[goals], new int[goals], new int[goals]);
        for (int goal = 0; goal < goals; goal++)
            (ids[goal], quantities[goal], makeCounts[goal]) = map.Goals[goal];
        WriteNumbers(json, "m_id", ids);
        WriteNumbers(json, "m_ct", quantities);
        WriteNumbers(json, "m_mk", makeCounts);
        json.WriteStartArray("m_dt");
        ReadOnlySpan<CellText?> cells = map.Cells.Values;
        for (int rowStart = 0; rowStart < cells.Length; rowStart += map.Cells.Width)
        {
            json.WriteStartArray();
            foreach (CellText? cell in cells.Slice(rowStart, Math.Min(map.Cells.Width, cells.Length - rowStart)))
            {
                if (cell is null)
                    json.WriteNullValue();
                else
                    WriteNumbers(json, cell.ToNumbers());
            }

            json.WriteEndArray();
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    static void WriteNumbers(Utf8JsonWriter json, string name, IReadOnlyList<int> numbers)
    {
        json.WritePropertyName(name);
        WriteNumbers(json, numbers);
    }

    static void WriteNumbers(Utf8JsonWriter json, IReadOnlyList<int> numbers)
    {
        json.WriteStartArray();
        for (int index = 0; index < numbers.Count; index++)
            json.WriteNumberValue(numbers[index]);
        json.WriteEndArray();
    }
}

/// <param name="Cells">Null where the text leaves a cell bare.</param>
public sealed record MapText(IReadOnlyList<GoalText> Goals, Grid<CellText?> Cells);

/// <param name="MakeCount">How many pieces of the goal may still spawn.</param>
public readonly record struct GoalText(int Id, int Quantity, int MakeCount);

/// <summary>Names an entry of the obstacle catalogue.</summary>
public readonly record struct ObstacleKey(int Id, int Hp)
{
    public bool IsSet => Id > 0;

    public static ObstacleKey Of(Obstacle layer) => layer.m_isInit ? new(layer.m_obstacleId, layer.m_obstacleHp) : default;

    /// <returns>-1 when the catalogue has no such entry.</returns>
    public int IndexIn(IReadOnlyList<Obstacle> catalogue) => catalogue.IndexOf(Id, Hp);
}

/// <summary>One cell of a level text.</summary>
public sealed record CellText
{
    public const int NumberCount = 13;
    public const int NoBlock = -1;

    /// <summary>The last code that is a colour and a special in one; those above are the star and the goal pieces.</summary>
    public const int LastSpecialCode = 50;

    /// <summary>The types that a code keeps, by its tens.</summary>
    static readonly BlockType[] s_codedTypes = [BlockType.None, BlockType.LineH, BlockType.LineV, BlockType.Bomb, BlockType.Fly];

    public int BlockCode { get; init; } = NoBlock;
    public ObstacleKey BlockObstacle { get; init; }
    public TileType TileType { get; init; }
    public GravityType Gravity { get; init; }
    public bool IsActive { get; init; } = true;
    public ObstacleKey BaseObstacle { get; init; }
    public ObstacleKey MidObstacle { get; init; }
    public int PortalNum { get; init; }
    public ObstacleKey TileObstacle { get; init; }

    public static int CodeOf(int colour, BlockType type) => colour + 10 * Math.Max(Array.IndexOf(s_codedTypes, type), 0);

    public static CellText FromNumbers(int[] numbers) => new()
    {
        BlockCode = numbers[0],
        BlockObstacle = numbers[1] > 0 ? new(numbers[1], numbers[2]) : default,
        TileType = (TileType)numbers[3],
        Gravity = (GravityType)numbers[4],
        IsActive = numbers[5] != 0,
        BaseObstacle = new(numbers[6], numbers[7]),
        MidObstacle = new(numbers[8], numbers[9]),
        PortalNum = numbers[10],
        TileObstacle = new(numbers[11], numbers[12]),
    };

    public int[] ToNumbers() =>
    [
        BlockCode, BlockObstacle.IsSet ? BlockObstacle.Id : -1, BlockObstacle.Hp,
        (int)TileType, (int)Gravity, IsActive ? 1 : 0,
        BaseObstacle.Id, BaseObstacle.Hp, MidObstacle.Id, MidObstacle.Hp, PortalNum, TileObstacle.Id, TileObstacle.Hp,
    ];

    /// <summary>A negative colour means that there is no piece.</summary>
    public (int Colour, BlockType Type) DecodeBlock()
    {
        if (BlockCode == BlockObject.StarColour)
            return (BlockCode, BlockType.Star);
        if (BlockCode > LastSpecialCode)
        {
            bool escapes = ObstacleCatalogue.Shipped.Blocks.ById(BlockCode) is { m_isEscapeBlock: true };
            return (BlockCode, escapes ? BlockType.Escape : BlockType.None);
        }
        int tens = Math.Clamp(BlockCode / 10, 0, s_codedTypes.Length - 1);
        return (BlockCode - 10 * tens, s_codedTypes[tens]);
    }
}
