namespace Zentavo.Game;

/// <summary>The current level's marker while its row is out of sight: it points the way, and a tap glides there.</summary>
public sealed class CurrentLevelFinder(ScrollViewAdapterLevel list) : Component
{
    /// <summary>How far the list can be scrolled from its home offset before the awning or the counter hides the current row.</summary>
    const float SlackAbove = 240, SlackBelow = 640;

    const float GlideSeconds = 0.5f;

    GameObject m_marker = null!;
    GameObject m_arrow = null!;
    Label m_textLevel = null!;

    public static GameObject Build(ScrollViewAdapterLevel list)
    {
        var finder = new CurrentLevelFinder(list);
        GameObject marker = Buttons.Ringed(Buttons.Pill(finder.Glide, Tone.Pink, 196, 56,
            Picture("level_pin", 76).At(-66, 10),
            Text("", Styles.Bold(34, Tone.Pink), 76).At(4, 0).As(out finder.m_textLevel),
            Picture("glyph_next", 38).At(64, 0).As(out finder.m_arrow)));
        return Group(marker.Named(nameof(CurrentLevelFinder)).Bobbing(5, 1.1f).Hidden().As(out finder.m_marker)).Having(finder);
    }

    protected override void Awake() => list.m_scrollView.Moved += Point;

    protected override void OnEnable()
    {
        m_textLevel.Text = $"{LevelButton.Level}";
        Point();
    }

    void Point()
    {
        float scrolledPast = list.m_scrollView.Offset - list.HomeOffset;
        m_marker.SetActive(scrolledPast is > SlackAbove or < -SlackBelow);
        m_arrow.LocalRotation = scrolledPast > 0 ? 90 : -90;
    }

    void Glide()
    {
        Fx.PlayClick();
        ScrollView view = list.m_scrollView;
        KillTweens();
        this.To(() => view.Offset, view.ScrollTo, list.HomeOffset, GlideSeconds).SetEase(Ease.OutCubic);
    }
}
