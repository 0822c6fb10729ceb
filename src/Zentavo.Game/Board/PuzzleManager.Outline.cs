namespace Zentavo.Game;

// The crust frame round the playable cells: edges and outer corners on those cells, inner corners on their neighbours.
public sealed partial class PuzzleManager
{
    /// <summary>How far from a cell's middle the frame's pieces stand.</summary>
    const float OutlineReach = 0.32f;

    /// <summary>An edge's drawing is a thin slice that is stretched by this much to span its cell.</summary>
    const float EdgeStretch = 16.5f;

    // An edge makes room for a corner by shrinking and stepping back.
    const float CornerShrink = 2.4f;
    const float CornerStep = 0.05f;

    static readonly string[] m_spriteOutline = ["outline_up", "outline_down", "outline_right", "outline_left"];
    static readonly string[] m_spriteOutEdge =
        ["outline_outer_up_right", "outline_outer_up_left", "outline_outer_down_right", "outline_outer_down_left"];
    static readonly string[] m_spriteInEdge =
        ["outline_inner_up_right", "outline_inner_up_left", "outline_inner_down_right", "outline_inner_down_left"];

    /// <summary>The two direction numbers that meet in each corner.</summary>
    static readonly (int Vertical, int Horizontal)[] s_cornerSides = [(0, 2), (0, 3), (1, 2), (1, 3)];

    public void SetOutLine()
    {
        foreach (Cell cell in m_tiles.Cells)
            SetOutLineEachTile(cell);
    }

    /// <summary>Redraws one cell's share of the frame. A cell off the board is passed over.</summary>
    public void SetOutLineEachTile(Cell cell)
    {
        if (!IsInside(cell))
            return;
        Tile tile = m_tiles[cell];
        tile.ResetOutLine();
        GameObject?[] edges = [Edge(0), Edge(1), Edge(2), Edge(3)];
        for (int corner = 0; corner < s_cornerSides.Length; corner++)
        {
            var (vertical, horizontal) = s_cornerSides[corner];
            if (!IsBorder(vertical) || !IsBorder(horizontal))
                continue;
            Cell diagonal = PosChecker.s_checkCross[vertical] + PosChecker.s_checkCross[horizontal];
            Vector2 outwards = diagonal.ToVector();
            MakeRoom(edges[vertical], outwards with { Y = 0 });
            MakeRoom(edges[horizontal], outwards with { X = 0 });

            // Where two cells touch only at a corner, an outer corner would lie on the other cell's floor.
            if (tile.IsPlayable && IsPlayable(cell + diagonal))
                continue;
            var (sprites, order) = tile.IsPlayable ? (m_spriteOutEdge, 2) : (m_spriteInEdge, 3);
            tile.SetOutline(outwards * OutlineReach, Vector2.One, Sprites.Get(sprites[corner]), order);
        }

        bool IsBorder(int side) => IsPlayable(cell + PosChecker.s_checkCross[side]) != tile.IsPlayable;

        GameObject? Edge(int side)
        {
            if (!tile.IsPlayable || !IsBorder(side))
                return null;
            Vector2 outwards = PosChecker.s_checkCross[side].ToVector();
            Vector2 along = Vector2.One - Vector2.Abs(outwards);
            return tile.SetOutline(outwards * OutlineReach, Vector2.One + along * EdgeStretch, Sprites.Get(m_spriteOutline[side]), 1);
        }

        static void MakeRoom(GameObject? edge, Vector2 towardsCorner)
        {
            edge?.LocalScale -= Vector2.Abs(towardsCorner) * CornerShrink;
            edge?.LocalPosition -= towardsCorner * CornerStep;
        }
    }
}
