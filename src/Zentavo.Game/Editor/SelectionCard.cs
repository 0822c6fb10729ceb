namespace Zentavo.Game;

/// <summary>Says what a touch on the board would paint, and how it is used.</summary>
public sealed class SelectionCard : Component
{
    Image m_icon = null!, m_overlay = null!;
    Label m_name = null!, m_hint = null!;
    (int Id, int Hp, int Colour, BlockType Type, TileType Tool, bool IsGravity)? m_shown;

    public static GameObject Build(float width, float height)
    {
        var card = new SelectionCard();
        float textWidth = width - 180;
        return Picture("panel_thin", width, height).Blocking().Having(card).With(
            Picture("rounded", 88, 88).Tinted(CanvasEditor.FloorColour).Anchored(0, 0.5f).At(72, 0).With(
                Picture((Sprite?)null).Sized(96, 96).As(out card.m_icon),
                Picture((Sprite?)null).Sized(96, 96).As(out card.m_overlay)),
            Text("", Styles.Caption(34) with { Color = Palette.Ink, Align = TextAlign.Left }, textWidth, 44).At(48, 32).As(out card.m_name),
            Text("", Styles.Caption() with { Align = TextAlign.Left, Wrap = true, LineSpacing = 0.85f, VerticalAlign = TextVerticalAlign.Top }, textWidth, 66)
                .At(48, -22).As(out card.m_hint));
    }

    protected override void Update()
    {
        Static now = Static.Instance;
        var selection = (now.s_selectedObstacleId, now.s_selectedObstacleHp, now.s_selectedBlockIndex, now.s_selectedBlockType,
            now.s_selectedTileType, now.s_isSelectedGravity);
        if (selection == m_shown)
            return;
        m_shown = selection;
        bool hasPiece = now.s_selectedBlockIndex != BlockObject.NoColour;
        m_icon.Sprite = hasPiece ? BlockButton.IconOf(now.s_selectedBlockIndex, now.s_selectedBlockType) : null;
        m_overlay.Sprite = null;
        if (ObstacleCatalogue.Shipped.Find(now.s_selectedObstacleId, now.s_selectedObstacleHp) is { } obstacle)
            ShowObstacle(obstacle);
        else if (now.s_selectedBlockType == BlockType.Escape)
            Describe($"Editor_Obstacle{now.s_selectedBlockIndex}");
        else if (hasPiece)
            Describe($"Editor_Piece{now.s_selectedBlockType}", "Editor_PieceHint");
        else
            ShowTool(now.s_isSelectedGravity ? "Gravity" : $"{now.s_selectedTileType}");
    }

    void ShowObstacle(Obstacle obstacle)
    {
        m_overlay.Sprite = ObstacleButton.IconOf(obstacle);
        CanvasEditor.Pose(m_overlay.GameObject, obstacle);
        Describe($"Editor_Obstacle{obstacle.m_obstacleId}");
        if (obstacle.m_obstacleHp > 1)
            m_name.Text = Localization.Format("Editor_WithHits", m_name.Text, obstacle.m_obstacleHp);
    }

    void ShowTool(string tool)
    {
        m_icon.Sprite = Sprites.Get(CanvasEditor.ToolIcon(tool));
        Describe($"Editor_Tool{tool}");
    }

    void Describe(string term, string? hintTerm = null) => (m_name.Text, m_hint.Text) = (Localization.Get(term), Localization.Get(hintTerm ?? $"{term}Hint"));
}
