using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zentavo.Game;

/// <summary>Every obstacle of the game, from assets/obstacles.json. All runs share the entries, so nothing may change them.</summary>
public sealed record ObstacleCatalogue(
    IReadOnlyList<BlockObstacle> Blocks,
    IReadOnlyList<TileObstacle> Tiles,
    IReadOnlyList<TileObstacle> BaseTiles,
    IReadOnlyList<MidTileObstacle> MidTiles)
{
    public static ObstacleCatalogue Shipped { get; } = Read(File.ReadAllText(AssetFolder.PathOf("obstacles.json")));

    /// <summary>
    /// Reads <see cref="Shipped"/> on another thread, since the first board waits for it otherwise: reading it costs as
    /// much as several frames. Whoever needs it sooner waits for the reading under way.
    /// </summary>
    public static void ReadAhead() => Task.Run(() => Shipped);

    /// <summary>The first entry with the id, in whichever layer.</summary>
    public Obstacle? Find(int id) => Blocks.ById(id) ?? Tiles.ById(id) ?? BaseTiles.ById(id) ?? (Obstacle?)MidTiles.ById(id);

    public Obstacle? Find(int id, int hitPoints) =>
        Blocks.Concat<Obstacle>(Tiles).Concat(BaseTiles).Concat(MidTiles)
            .FirstOrDefault(entry => (entry.m_obstacleId, entry.m_obstacleHp) == (id, hitPoints));

    static ObstacleCatalogue Read(string json) => JsonSerializer.Deserialize<ObstacleCatalogue>(json, new JsonSerializerOptions
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters =
        {
            new Reader<Sprite>(name => Sprites.Find(name.GetString()!) ?? throw new JsonException($"No sprite is called {name}.")),
            new Reader<AudioClip>(name => SoundBank.Find(name.GetString()!) ?? throw new JsonException($"No sound is called {name}.")),
            new Reader<Cell>(pair => new Cell(pair[0].GetInt32(), pair[1].GetInt32())),
        },
    })!;

    sealed class Reader<T>(Func<JsonElement, T> read) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            read(JsonElement.ParseValue(ref reader));

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => throw new NotSupportedException();
    }
}

/// <summary>Looks entries up in one layer's list; the first that fits wins.</summary>
public static class ObstacleLookup
{
    public static T? ById<T>(this IReadOnlyList<T> entries, int id) where T : Obstacle
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].m_obstacleId == id)
                return entries[i];
        }

        return null;
    }

    /// <returns>-1 when there is none.</returns>
    public static int IndexOf(this IReadOnlyList<Obstacle> entries, int id, int hitPoints)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].m_obstacleId == id && entries[i].m_obstacleHp == hitPoints)
                return i;
        }

        return -1;
    }
}
