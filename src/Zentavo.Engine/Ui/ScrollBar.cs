namespace Zentavo.Engine;

/// <summary>A thin thumb at the right edge of a scroll view, which can be dragged. It hides when there is nothing to scroll.</summary>
public sealed class ScrollBar : Component, IDragTarget
{
    const float ThumbWidth = 8;
    const float GripWidth = 24;
    const float Margin = 8;
    const float ShortestThumb = 56;

    readonly ScrollView m_view;
    readonly float m_topMargin;
    float m_gripOffset;

    ScrollBar(ScrollView view, float topMargin) => (m_view, m_topMargin) = (view, topMargin);

    float Track => m_view.ViewHeight - m_topMargin - Margin;
    float Travel => Track - GameObject.Size.Y;

    /// <param name="thumb">The thumb's picture, which the bar sizes.</param>
    /// <param name="topMargin">Larger for a view whose top runs on behind something.</param>
    public static void AddTo(ScrollView view, GameObject thumb, float topMargin = Margin)
    {
        var grip = new GameObject("ScrollBar") { AnchorMin = Vector2.One, AnchorMax = Vector2.One, Pivot = Vector2.One };
        (thumb.AnchorMin, thumb.AnchorMax, thumb.SizeDelta) = (new(0.5f, 0), new(0.5f, 1), new(ThumbWidth, 0));
        grip.AddChild(thumb);
        ScrollBar bar = grip.Add(new ScrollBar(view, topMargin));
        view.GameObject.AddChild(grip);
        view.Moved += bar.Place;
        bar.Place();
    }

    void IDragTarget.OnDragStart(Vector2 point) => m_gripOffset = m_view.Offset;

    void IDragTarget.OnDrag(Vector2 point, Vector2 delta)
    {
        GameObject frame = m_view.GameObject;
        m_gripOffset -= (frame.ToLocal(point).Y - frame.ToLocal(point - delta).Y) / Math.Max(Travel, 1) * m_view.MaxOffset;
        m_view.ScrollTo(m_gripOffset);
    }

    void IDragTarget.OnDragEnd() { }

    void Place()
    {
        GameObject.SetActive(m_view.MaxOffset > 0);
        if (!GameObject.IsActive)
            return;
        GameObject.SizeDelta = new Vector2(GripWidth, Math.Max(ShortestThumb, Track * m_view.ViewHeight / m_view.Content.Size.Y));
        GameObject.LocalPosition = new Vector2(0, -m_topMargin - Travel * Math.Clamp(m_view.Offset / m_view.MaxOffset, 0, 1));
    }
}
