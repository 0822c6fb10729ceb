namespace Zentavo.Game;

/// <summary>The goal that a lesson is about.</summary>
/// <param name="Icon">The goal's icon, as the level's HUD shows it.</param>
public sealed record Order(string Icon, int Count);

// A lesson about a goal shows the goal beside its board as the level's HUD does, so that the player sees which moves
// count toward it and which do not.
public sealed partial class MiniBoard
{
    /// <summary>From the board's middle: just clear of its frame on the right, level with its upper rows, in the goals popup's size.</summary>
    static readonly Vector2 s_orderPoint = new(Size * CellPixels / 2 + 82, CellPixels);

    /// <summary>Where the icon stands on the order, above its count.</summary>
    static readonly Vector2 s_iconInOrder = new(0, 20);

    const float FlightToOrderSeconds = 0.8f;

    MissionObject? m_orderShown;
    int m_countLeft;

    public MiniBoard(Order order) : this()
    {
        Order = order;
        GameObject chip = MissionObject.BuildLarge().At(s_orderPoint.X, s_orderPoint.Y);
        Root.AddChild(chip);
        m_orderShown = chip.Get<MissionObject>();
        m_orderShown.SetMission(0, Sprites.Get(order.Icon), order.Count);
    }

    public Order? Order { get; }

    /// <summary>A copy of the goal's icon flies from the cell to the order, whose count drops as it lands.</summary>
    public void CountTowardOrder(Cell cell)
    {
        if (Order is null || m_orderShown is null)
            throw new InvalidOperationException("This lesson has no goal to count toward.");
        MissionObject shown = m_orderShown;
        GameObject icon = Root.AddChild(Picture(Order.Icon, CellPixels).At(PointOf(cell).X, PointOf(cell).Y));
        icon.Sequence()
            .Append(icon.ScaleTo(1.3f, 0.12f))
            .Append(icon.MoveTo(s_orderPoint + s_iconInOrder, FlightToOrderSeconds).SetEase(Ease.InSine))
            .Join(icon.ScaleTo(0.8f, FlightToOrderSeconds).SetEase(Ease.InSine))
            .AppendCallback(() =>
            {
                shown.ShowCount(--m_countLeft);
                shown.GameObject.PunchScale(new Vector2(0.3f), 0.2f);
            })
            .OnComplete(icon.DestroyImmediate);
    }

    /// <summary>Points rise from the cell, and a score goal drops by them at once, as it does in a level.</summary>
    public void Score(Cell cell, int points)
    {
        Vector2 point = PointOf(cell);
        GameObject rising = Root.AddChild(Text($"{points}", Styles.Golden(40), 160, 50).At(point.X, point.Y));
        rising.Sequence()
            .Append(rising.MoveBy(new Vector2(0, 70), 0.8f))
            .Insert(0.5f, rising.FadeTo(0, 0.3f))
            .OnComplete(rising.DestroyImmediate);
        m_countLeft = Math.Max(0, m_countLeft - points);
        m_orderShown?.ShowCount(m_countLeft);
    }

    /// <summary>Each round of the lesson starts from the order's full count.</summary>
    void ResetOrder()
    {
        if (Order is null || m_orderShown is null)
            return;
        m_countLeft = Order.Count;
        m_orderShown.ShowCount(m_countLeft);
    }
}
