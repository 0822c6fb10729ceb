namespace Zentavo.Game;

// The looks that the board shares with the screens around it.
public sealed partial class ObjectManager
{
    public readonly Sprite m_spriteObsLine = Sprites.Get("goal_line");
    public readonly Sprite m_spriteObsBomb = Sprites.Get("goal_bomb");
    public readonly Sprite m_spriteObsScore = Sprites.Get("goal_score");

    /// <summary>The juice of each fruit, by colour index.</summary>
    public readonly Color[] m_blockColor = Array.ConvertAll(
        [0xF72B3F, 0xFF9015, 0xFFE224, 0x76D428, 0x2F90FA, 0xB343EF, 0xA5642F, 0xFF6EC0, 0x2EDDC0], rgb => Color.Hex(rgb));

    /// <summary>A star's lightning, by colour index.</summary>
    public readonly Sprite[] m_textureLightning = Numbered("lightning", 9);

    /// <summary>By the sides that they join: left and top, top and right, left and bottom, right and bottom.</summary>
    public readonly Sprite[] m_cornerBelts = Numbered("belt_corner", 4);

    /// <summary>The window of a level's cell on the map: locked, played and current.</summary>
    public readonly Sprite m_levelLock = Sprites.Get("level_locked");
    public readonly Sprite m_levelComplete = Sprites.Get("level_played");
    public readonly Sprite m_levelNormal = Sprites.Get("level_current");

    /// <summary>The colour of the cell's number in those three states.</summary>
    public readonly Color m_colorLock = Color.Hex(0xFFF6EC), m_colorComplete = Color.White, m_colorNormal = Color.White;

    /// <summary>A played level's badge, by its stars.</summary>
    public readonly Sprite[] m_spriteStars = Numbered("stars", 4);

    public readonly Dictionary<string, Sprite> m_dictSprites = new(Sprites.All.ToDictionary(sprite => sprite.Name))
    {
        ["Item_1"] = Sprites.Get(RewardKind.Hammer.Icon()),
        ["Item_2"] = Sprites.Get(RewardKind.Line.Icon()),
        ["Item_3"] = Sprites.Get(RewardKind.Star.Icon()),
        ["Coin"] = Sprites.Get("coins"),
    };

    /// <summary>The effect templates by name.</summary>
    public readonly Dictionary<string, Template> prefabsDic = NamedEffects.Templates();

    static Sprite[] Numbered(string name, int count) => [.. Enumerable.Range(0, count).Select(index => Sprites.Get($"{name}_{index}"))];
}
