using System.Collections.Concurrent;

namespace Zentavo.Game;

/// <summary>The drawings of the pieces, by colour and type.</summary>
public static class PieceSprites
{
    static readonly ConcurrentDictionary<(int, BlockType), Sprite?> s_found = new();

    public static Sprite RainbowFly => Sprites.Get("block_Fly Rainbow");

    /// <returns>Null for a colour that has no drawing.</returns>
    public static Sprite? Of(int colour, BlockType type = BlockType.None) =>
        s_found.GetOrAdd((colour, type), static key => Sprites.Find(string.Format(NameOf(key.Item2), key.Item1)));

    static string NameOf(BlockType type) => type switch
    {
        BlockType.LineV => "block_{0}_1",
        BlockType.LineH => "block_{0}_2",
        BlockType.Bomb => "block_{0}_3",
        BlockType.Fly => "block_{0}_Fly",
        BlockType.Star => "block_star",
        _ => "block_{0}",
    };
}
