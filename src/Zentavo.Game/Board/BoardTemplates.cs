/*
 * Builds the objects of a board in code: each method makes a fresh object, hangs renderers,
 * colliders and components on it and hands it to the caller. Board makes the root and then one
 * MapPiece per entry of s_mapPlaces, each with its own containers for tiles, blocks, particles and
 * goal icons. The plain layers and the pieces start from Picture, which gives one renderer and a
 * place on the DrawOrder scale, where a higher number lies in front.
 */
namespace Zentavo.Game;

/// <summary>What lies in front of what on the board. The frame's pieces take 1 to 3.</summary>
public static class DrawOrder
{
    public const int Backing = -20;
    public const int Floor = -10;
    public const int Blanket = 0;
    public const int BaseLayer = 10;
    public const int TileLayer = 20;
    public const int MarkerBelow = 30;
    public const int Piece = 100;
    /// <summary>
    /// Between a resting piece (100) and PieceFlash (115), so a nudged piece covers its neighbours
    /// while the glints of specials still show on top.
    /// </summary>
    public const int NudgedPiece = 110;
    public const int PieceFlash = 115;
    public const int Overlay = 120;
    /// <summary>
    /// Just above Overlay (120) and below Coin (125), whereas an ordinary BaseLayer lies at 10,
    /// under the pieces.
    /// </summary>
    public const int RevealedBase = 122;
    public const int Coin = 125;
    public const int MarkerAbove = 130;
    public const int Arrow = 140;
    public const int Debris = 150;
    public const int Lightning = 160;
    public const int Blast = 170;
    public const int Butterfly = 200;
}

/// <summary>The objects that a board is made of.</summary>
public static class BoardTemplates
{
    static readonly Vector2 s_cell = new(PuzzleManager.CellSize);
    /// <summary>
    /// The order matters: the index becomes the map's place in m_mapObjects and its selector's
    /// m_mapIndex. 0 is the origin, 1 right of it, 2 below it, 3 diagonal.
    /// </summary>
    static readonly Vector2[] s_mapPlaces = [new(0, 0), new(6.4f, 0), new(0, -6.4f), new(6.4f, -6.4f)];

    /// <summary>The board of a scene, with its four map pieces. The scene gives it its canvases.</summary>
    public static PuzzleManager Board(Camera camera)
    {
        // The root has to exist before the initializer runs, because MapPiece hangs each map on it
        // while m_mapObjects is being filled.
        var board = new GameObject("Board");
        return board.Add(new PuzzleManager
        {
            m_mainCamera = camera,
            m_mapObjects = [.. s_mapPlaces.Select((place, index) => MapPiece(board, place, index))],
        });
    }

    public static GameObject Block()
    {
        GameObject block = Picture("Block", DrawOrder.Piece);
        block.Tag = "Block";
        block.Add(new PieceAnimator { Order = DrawOrder.PieceFlash });
        block.Add<PieceJolt>();
        // A tile's collider has the same size and no priority set here, so this 1 tells a piece
        // from the tile under it.
        block.Add(new Collider(s_cell) { Priority = 1 });
        block.Add<Block>();
        return block;
    }

    public static GameObject Tile()
    {
        var tile = new GameObject("Tile") { Tag = "Tile" };
        tile.Add(new Collider(s_cell));
        // Arguments are evaluated first, so both renderers are on the object before Tile receives
        // them, the floor first and the backing second.
        tile.Add(new Tile(
            tile.Add(new SpriteRenderer(Sprites.Get("tile_floor")) { Order = DrawOrder.Floor }),
            tile.Add(new SpriteRenderer(Sprites.Get("tile_backing")) { Order = DrawOrder.Backing })));
        return tile;
    }

    public static GameObject BaseLayer() => Picture("Base layer", DrawOrder.BaseLayer);

    public static GameObject TileLayer() => Picture("Tile layer", DrawOrder.TileLayer);

    public static GameObject MidLayer() => Picture("Marker", DrawOrder.MarkerAbove);

    public static GameObject Overlay() => Picture("Overlay", DrawOrder.Overlay);

    public static GameObject Coin() => Picture("Coin", DrawOrder.Coin, "piece_coin");

    /// <summary>Small and in a corner of its cell, so that it hides nothing that is painted there.</summary>
    public static GameObject Arrow() => Picture("Arrow", DrawOrder.Arrow).Scaled(0.62f).At(-0.17f, 0.15f);

    public static GameObject Outline() => Picture("Outline", 0);

    public static GameObject Butterfly()
    {
        // The wake's own object becomes the butterfly. The wake loops, so Build gives it no
        // AutoDestroy, and the butterfly stays until something else removes it.
        GameObject butterfly = PieceEffects.Wake.Build().Named("Butterfly").Scaled(1.45f);
        butterfly.Add(new ButterFly(Wing(-1), Wing(1)));
        butterfly.AddChild(Picture("Body", DrawOrder.Butterfly, "butterfly_body"));
        return butterfly;

        SpriteRenderer Wing(int side)
        {
            GameObject wing = butterfly.AddChild(Picture("Wing", DrawOrder.Butterfly, "Butterfly wing Rainbow"));
            // A side of -1 flips the drawing, so one sprite serves for both wings.
            wing.LocalScale = new Vector2(side, 1);
            wing.Add(new IdleMotion { Period = 0.18f, Pulse = new Vector2(-0.65f, 0.06f) });
            return wing.Get<SpriteRenderer>();
        }
    }

    static MapObject MapPiece(GameObject board, Vector2 place, int index)
    {
        GameObject piece = board.AddChild(new GameObject($"Map {index}") { LocalPosition = place });
        GameObject selector = Child("Selector");
        selector.Tag = "MapSelector";
        selector.Add(new Collider(s_cell * PuzzleManager.BoardSize) { Priority = 2 });
        selector.Add(new MapSelector { m_mapIndex = index });
        // Starts switched off, because its collider spans BoardSize cells each way at priority 2,
        // above the 1 of the pieces.
        selector.SetActive(false);
        return piece.Add(new MapObject
        {
            m_tileParent = Child("Tiles"),
            m_blockParent = Child("Blocks"),
            m_particleParent = Child("Particles"),
            m_missionParent = Child("Goal icons"),
            m_mapSelector = selector,
        });

        GameObject Child(string name) => piece.AddChild(new GameObject(name));
    }

    static GameObject Picture(string name, int order, string? sprite = null)
    {
        var picture = new GameObject(name);
        // Without a sprite name the renderer starts with null and shows no drawing until one is
        // set.
        picture.Add(new SpriteRenderer(sprite is null ? null : Sprites.Get(sprite)) { Order = order });
        return picture;
    }
}
