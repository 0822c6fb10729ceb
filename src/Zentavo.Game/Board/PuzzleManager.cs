namespace Zentavo.Game;

/// <summary>
/// The board of the level being played or edited. This file holds its state; each topic adds its methods in a file of its own.
/// Whatever must not outlive a level is scheduled on the board itself (<c>this.Delay</c>, <c>this.Sequence</c>, a routine) or
/// wrapped in <see cref="ForThisLevel"/>, so that <see cref="Reset"/> ends it.
/// </summary>
public sealed partial class PuzzleManager : Component
{
    public const int BoardSize = 9;
    public const int MapPieceCount = 4;

    /// <summary>The edge of a cell in world units.</summary>
    public const float CellSize = 0.68f;

    static readonly RuntimeLocal<PuzzleManager?> _instance = new();

    // The scene.
    public required Camera m_mainCamera;
    public required MapObject[] m_mapObjects;
    public CanvasEditor? m_canvasEditor;
    public CanvasGame? m_canvasGame;

    /// <summary>The icon that flies to the board when the random special is placed.</summary>
    public GameObject? m_spriteItem;

    /// <summary>Shown when three moves are added.</summary>
    public GameObject? m_imageGet3Move;

    // The board's measures and looks.
    public readonly int m_boardSizeV = BoardSize;
    public readonly int m_boardSizeH = BoardSize;
    public readonly float m_viewSize = CellSize;
    public Color m_tileColor1 = Palette.LightFloor;
    public Color m_tileColor2 = Palette.DarkFloor;
    public ItemTween m_itemTween = new();

    // A fall and its landing.
    public Easing m_blockCurve = t => t * (0.6f + 0.4f * t);
    public Easing m_blockEndCurve = Ease.InOutSine;
    public Vector2 m_endMovePos = new(0, 0.1f);
    public Vector2 m_endPunchScale = new(0.15f, -0.15f);
    public float m_endMoveTime = 0.1f;
    public float m_addNewBlockDelay = 0.15f;

    // The timing of the specials, in seconds.
    public float m_lineDuration = SpecialEffects.SecondsPerCell;
    public float m_lineDelay = SpecialEffects.LineWindUp;
    public float m_lineWaitTime = 0.15f;
    public float m_bombDelay = SpecialEffects.BombWindUp;
    public float m_bombWaitTime = 0.1f;
    public float m_bigBombDelay = SpecialEffects.BombWindUp;
    public float m_bigBombWaitTime = 0.3f;
    public float m_starDelay = 0.3f;
    public float m_bigStarDelay = StarEffects.BigStarWindUp;
    public float m_line3Delay = 0.3f;
    public float m_line3Duration = SpecialEffects.TripleLineSeconds;
    public float m_starSpreadDuration = 0.02f;
    public float m_starLineDuration = 0.2f;
    public float m_starLineWait = 0.7f;
    public float m_starItemDelay = 0.01f;
    public float m_flyDuration = 0.5f;
    public float m_flyBreakDelay = 0.2f;
    public float m_makeItemDuration = 0.15f;
    public float m_starMakeItemDuration = 0.3f;

    // What the board is made of.
    public Template m_prefabBlock = BoardTemplates.Block;
    public Template m_prefabTile = BoardTemplates.Tile;
    public Template m_baseTileObsObjc = BoardTemplates.BaseLayer;
    public Template m_tileObsObjc = BoardTemplates.TileLayer;
    public Template m_midTileObsObjc = BoardTemplates.MidLayer;
    public Template m_blockObsObjc = BoardTemplates.Overlay;
    public Template m_flyObjc = BoardTemplates.Butterfly;

    // The effects.
    public Template? m_prefabHammer = BoosterBlow.Build;
    public Template? m_prefabLineV = SpecialEffects.Column.Build;
    public Template? m_prefabLineH = SpecialEffects.Row.Build;
    public Template? m_prefabBomb = SpecialEffects.Bomb.Build;
    public Template? m_prefabStar = StarEffects.Star;
    public Template? m_prefabLineV3 = SpecialEffects.ColumnsThenRows.Build;
    public Template? m_prefabLineH3 = SpecialEffects.RowsThenColumns.Build;
    public Template? m_prefabBigBomb = SpecialEffects.BigBomb.Build;
    public Template? m_prefabBigStar = StarEffects.BigStar.Build;
    public Template? m_prefabLineEndEffect = StarEffects.Struck.Build;
    public Template? m_prefabMakeBlock = PieceEffects.Merge.Build;
    public Template? m_starLine = StarEffects.Lightning;
    public Template? m_mouseObjc = LevelTemplates.Thief;
    public Template m_missionItem = LevelTemplates.FlyingGoalIcon;

    public readonly IReadOnlyList<TileObstacle> m_baseTileObstacles = ObstacleCatalogue.Shipped.BaseTiles;
    public readonly IReadOnlyList<TileObstacle> m_tileObstacles = ObstacleCatalogue.Shipped.Tiles;
    public readonly IReadOnlyList<MidTileObstacle> m_midTileObstacles = ObstacleCatalogue.Shipped.MidTiles;
    public readonly IReadOnlyList<BlockObstacle> m_blockObstacles = ObstacleCatalogue.Shipped.Blocks;

    // One entry for every map piece.
    public readonly List<Grid<Block?>> m_mapBlocks = [];
    public readonly List<Grid<Tile>> m_mapTiles = [];

    /// <summary>Each map piece's portal entrances [0] and exits [1].</summary>
    public readonly List<List<Tile>[]> m_portals = [];

    /// <summary>Where the camera stands to show each map piece.</summary>
    public readonly List<Vector2> m_mapPos = [];

    /// <summary>From each map piece's position to the middle of its playable cells.</summary>
    public readonly List<Vector2> m_mapMovePos = [];

    public readonly List<Vector2> m_originMapPos = [];

    // The current map piece.
    public Grid<Block?> m_blocks = null!;
    public Grid<Tile> m_tiles = null!;
    public GameObject m_tileParent = null!;
    public GameObject m_blockParent = null!;
    public GameObject m_particleParent = null!;
    public GameObject m_missionParent = null!;
    public readonly List<BaseTile> m_baseTileChecker = [];
    public readonly List<BaseTile> m_bigBlockChecker = [];

    /// <summary>The possible moves, each as its cells, the piece to move first.</summary>
    public readonly List<List<Cell>> m_matchedBlocks = [];

    // The level so far.
    public int m_getScore;
    public int m_resultMoveCount;
    public int m_resultRemainMoveCount;

    /// <summary>From the goal banner's close to the level's end.</summary>
    public bool m_isPlaying;

    /// <summary>The bonus phase runs.</summary>
    public bool m_isLastPang;

    /// <summary>The kinds of escape piece that chutes have put on the board and that have not left it yet.</summary>
    public readonly List<int> m_escapeBlocks = [];

    public int m_lastEscapeBlockX = -1;

    // The turn.
    /// <summary>The input lock: no swap, booster tap or booster choice is taken.</summary>
    public bool m_isDraging;

    /// <summary>The present drag has had its one try at a swap.</summary>
    public bool m_isDraged;

    public bool m_isUsingItem;
    public ItemType m_selectedItem;
    public bool m_isRunningCoroutine;

    /// <summary>The obstacles have had their step this turn.</summary>
    public bool m_isDoSomeBlocks;

    public bool m_isShuffling;
    public int m_shuffleCount;

    /// <summary>The cascade step; -1 at rest.</summary>
    public int m_comboRate = -1;

    /// <summary>The goal icons launched since the last match; each starts later than the one before.</summary>
    public int m_breakMissionCount;

    /// <summary>The flies in the air. While there are any, the board is not at rest.</summary>
    public readonly List<Block> m_flyBlocks = [];

    /// <summary>The effect object of the special fired last.</summary>
    public GameObject? m_useItemObject;

    /// <summary>Null while no scene with a board is loaded.</summary>
    public static PuzzleManager? Instance => _instance.Value.OrNull();

    /// <summary>The editor's switch that leaves out particles and break animations.</summary>
    public static bool s_isNoParticle { get => State.s_isNoParticle; set => State.s_isNoParticle = value; }

    public bool IsEditorMode => m_canvasEditor is { m_isActive: true };

    public bool IsGameMode => m_canvasGame is { m_isActive: true };

    /// <summary>The editor's canvas or, failing that, the game's; null when neither is showing.</summary>
    public GameUi? ActiveCanvas => IsEditorMode ? m_canvasEditor : IsGameMode ? m_canvasGame : null;
}
