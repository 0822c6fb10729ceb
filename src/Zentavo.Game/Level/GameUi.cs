namespace Zentavo.Game;

/// <summary>What the game's and the editor's canvas share: the score bar, the moves left, the camera and the booster buttons.</summary>
public class GameUi : BackManager
{
    const float ZoomSeconds = 0.3f;
    const float OverviewSize = 12;

    /// <summary>The bar is full at this many times the last star's score.</summary>
    public const float BarHeadroom = 1.5f;

    static readonly Vector2 s_overviewPos = new(3.2f, -3.2f);

    public Camera m_mainCamera = null!;
    public Camera? m_uiCamera;
    public QelAutoLoader? m_popupComplete;

    /// <summary>The editor's; the game's failed popup is reached through its continue offer.</summary>
    public QelAutoLoader? m_popupFailed;

    public GameObject? m_textScoreParent;
    public Label? m_textLevel;
    public Label? m_textMoveCount;

    /// <summary>The parent of the goal counters that icons fly to.</summary>
    public GameObject? m_missionBoard;

    /// <summary>The parent of the icons in flight; without one, the canvas itself.</summary>
    public GameObject? m_missionItemParent;

    public GameObject? m_starBarParent;
    public Image? m_starBar;
    public ScoreStar[] m_star = [];
    public Label? m_textScore;

    public bool m_isActive;
    public int m_maxScore;

    /// <summary>Each star's score as a share of <see cref="m_maxScore"/>.</summary>
    public readonly List<float> m_percentages = [];

    public bool isZooming;

    public void ResetStarBar()
    {
        m_starBar?.FillAmount = 0;
        m_maxScore = 0;
        m_percentages.Clear();
        foreach (ScoreStar star in m_star)
            star.StarOff();
        m_textScore?.Text = "0";
    }

    public void InitScoreParent() => m_textScoreParent?.DestroyChildren();

    /// <summary>Empties the bar and lays it out for three star scores.</summary>
    public void InitStarBar(IReadOnlyList<int> scores)
    {
        if (scores is not [_, _, var last])
            return;
        ResetStarBar();
        m_maxScore = (int)(last * BarHeadroom);
        for (int star = 0; star < scores.Count; star++)
            m_percentages.Add(ShareOfBar(scores[star]));
        for (int star = 0; star < Math.Min(m_star.Length, m_percentages.Count); star++)
            PlaceStar(m_star[star].GameObject, m_percentages[star]);
    }

    /// <summary>A star once lit stays lit.</summary>
    public void SetStarBar(int score)
    {
        float share = ShareOfBar(score);
        m_starBar?.FillAmount = share;
        for (int star = 0; star < Math.Min(m_star.Length, m_percentages.Count); star++)
        {
            if (share >= m_percentages[star])
                m_star[star].StarOn();
        }

        m_textScore?.Text = $"{score}";
    }

    public int GetStarCount() => m_star.Count(star => star.m_isStarOn);

    /// <summary>Dropped, with its callback, while another zoom runs.</summary>
    public void MapZoom(Vector2 pos, float orthoSize, Action? done) => Zoom(pos, orthoSize, ZoomSeconds, done);

    /// <inheritdoc cref="MapZoom"/>
    public void MapZoomImmediate(Vector2 pos, float orthoSize, Action? done) => Zoom(pos, orthoSize, 0, done);

    public void MoveCameraNextMap(Vector2 pos, float duration) => m_mainCamera.GameObject.MoveTo(pos, duration);

    /// <summary>Zooms out to all map pieces, and selects none.</summary>
    public void ResetMapZoom(Action? done)
    {
        MapZoom(s_overviewPos, OverviewSize, done);
        State.s_selectedMapIndex = -1;
    }

    public void SetMoveCount() => m_textMoveCount?.Text = $"{Rules.MovesLeft}";

    /// <summary>The hook for points that float up from the board. Neither canvas shows any.</summary>
    public void SetScore(Vector2 pos, int score, Color color) { }

    public void SetLevel(int level) => m_textLevel?.Text = LevelText(level);

    /// <summary>What the level's label says: the game's tag reads as one phrase, so that a short number leaves no gap.</summary>
    protected virtual string LevelText(int level) => $"{level}";

    public void SelectItemHammer() => PuzzleManager.Instance?.SelectItem(ItemType.Hammer);

    public void SelectItemLine() => PuzzleManager.Instance?.SelectItem(ItemType.Line);

    public void SelectItemBomb() => PuzzleManager.Instance?.SelectItem(ItemType.Bomb);

    public void SelectItemShuffle() => PuzzleManager.Instance?.SelectItem(ItemType.Shuffle);

    public void SelecteItemStar() => PuzzleManager.Instance?.SelectItem(ItemType.Star);

    protected override void OnEnable() => m_isActive = true;

    protected override void OnDisable() => m_isActive = false;

    // The editor lets all three star scores be 0.
    float ShareOfBar(int score) => (float)score / Math.Max(m_maxScore, 1);

    void PlaceStar(GameObject star, float share)
    {
        if (m_starBar?.FillMethod == FillMethod.Radial90)
            star.LocalRotation = share * 130 - 15;
        else if (m_starBar?.FillMethod == FillMethod.Radial360)
            star.LocalRotation = share * -360;
        else if (m_starBarParent is not null)
            star.LocalPosition = new Vector2(m_starBarParent.Size.X * share, 0);
    }

    void Zoom(Vector2 pos, float orthoSize, float seconds, Action? done)
    {
        if (isZooming)
            return;
        isZooming = true;
        m_uiCamera?.OrthographicSize = orthoSize;
        m_mainCamera.GameObject.MoveTo(pos, seconds);
        m_mainCamera.ZoomTo(orthoSize, seconds).OnComplete(() => isZooming = false).OnComplete(done);
    }
}
