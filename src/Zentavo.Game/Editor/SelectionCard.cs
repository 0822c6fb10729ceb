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
        TextStyle hintStyle = Styles.Caption().Left() with { Wrap = true, LineSpacing = 0.85f, VerticalAlign = TextVerticalAlign.Top };
        return Picture("panel_thin", width, height).Blocking().Having(card).With(
            Picture("rounded", 88, 88).Tinted(Palette.LightFloor).Anchored(0, 0.5f).At(72, 0).With(
                Blank(96).As(out card.m_icon),
                Blank(96).As(out card.m_overlay)),
            Text("", Styles.Plain(34).Left(), textWidth, 44).At(48, 32).As(out card.m_name),
            Text("", hintStyle, textWidth, 66).At(48, -22).As(out card.m_hint));
    }

    protected override void Update()
    {
        var selection = (State.s_selectedObstacleId, State.s_selectedObstacleHp, State.s_selectedBlockIndex, State.s_selectedBlockType,
            State.s_selectedTileType, State.s_isSelectedGravity);
        if (selection == m_shown)
            return;
        m_shown = selection;
        bool hasPiece = State.s_selectedBlockIndex != BlockObject.NoColour;
        m_icon.Sprite = hasPiece ? BlockButton.IconOf(State.s_selectedBlockIndex, State.s_selectedBlockType) : null;
        m_overlay.Sprite = null;
        if (ObstacleCatalogue.Shipped.Find(State.s_selectedObstacleId, State.s_selectedObstacleHp) is { } obstacle)
            ShowObstacle(obstacle);
        else if (State.s_selectedBlockType == BlockType.Escape)
            Describe($"Editor_Obstacle{State.s_selectedBlockIndex}", isPlacedAsPiece: true);
        else if (hasPiece)
            Describe($"Editor_Piece{State.s_selectedBlockType}", "Editor_PieceHint", isPlacedAsPiece: true);
        else
            ShowTool(State.s_isSelectedGravity ? "Gravity" : $"{State.s_selectedTileType}");
    }

    void ShowObstacle(Obstacle obstacle)
    {
        m_overlay.Sprite = ObstacleButton.IconOf(obstacle);
        CanvasEditor.Pose(m_overlay.GameObject, obstacle);
        Describe($"Editor_Obstacle{obstacle.m_obstacleId}", isPlacedAsPiece: obstacle is BlockObstacle { m_isBigBlock: false });
        if (obstacle.m_obstacleHp > 1)
            m_name.Text = Localization.Format("Editor_WithHits", m_name.Text, obstacle.m_obstacleHp);
    }

    void ShowTool(string tool)
    {
        m_icon.Sprite = Sprites.Get(CanvasEditor.ToolIcon(tool));
        Describe($"Editor_Tool{tool}");
    }

    /// <param name="isPlacedAsPiece">
    /// The pick stands in a piece's place, so a tap on a cell that has a piece only takes that away, a stone as much as a
    /// fruit; without a word of it, the first tap would look like a placement that failed to show.
    /// </param>
    void Describe(string term, string? hintTerm = null, bool isPlacedAsPiece = false)
    {
        m_name.Text = Localization.Get(term);
        m_hint.Text = Localization.Get(hintTerm ?? $"{term}Hint");
        if (isPlacedAsPiece)
            m_hint.Text += " " + Localization.Get("Editor_PlaceOrRemoveHint");
    }
}
