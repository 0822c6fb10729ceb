namespace Zentavo.Game;

public abstract partial class PopupFlyIn
{
    protected const int CoinCount = 10;

    const float BurstSeconds = 0.8f;
    const float GoldenAngle = 137.5f;

    /// <summary>What is being paid, in words.</summary>
    protected Label m_textAmount = null!;

    /// <summary>Spirals out from the middle like the seeds of a sunflower, the outermost first.</summary>
    protected static GameObject[] CoinHeap(int count) =>
    [
        .. Enumerable.Range(0, count)
            .Select(index => Geometry.Direction(index * GoldenAngle) * 46 * MathF.Sqrt(count - 1 - index))
            .Select(place => Picture("coin", 130).At(place.X, 100 + place.Y * 0.8f)),
    ];

    /// <summary>The pieces burst out of the middle to where they are laid out.</summary>
    protected AnimationClip Burst(string name, GameObject[] pieces) => new(name, BurstSeconds, (_, clip) =>
    {
        clip.InsertCallback(0, PlayFreeCoinStart);
        foreach (var (index, piece) in pieces.Index())
        {
            Vector2 place = piece.LocalPosition;
            clip.Insert(0.025f * index, piece.At(0, 60).MoveTo(place, 0.4f).SetEase(Ease.OutBack))
                .Insert(0.025f * index, piece.Scaled(0).ScaleTo(1, 0.35f).SetEase(Ease.OutBack));
        }
    });

    protected GameObject[] Stage(GameObject[] counters, GameObject[] pieces, params AnimationClip[] clips) =>
    [
        DimmingVeil(),
        Spotlit(Group(), 760).At(0, 80).PoppingIn(0).Overflowing(),
        Text("", Styles.Golden(104), 600).At(0, -130).As(out m_textAmount).PoppingIn(0.2f),
        CoinBalance(out m_textCoin).Set<OwnedCount>(balance => m_endPoint = balance.GameObject.Children[^1]),
        .. counters,
        Group(pieces).Having(new Animator(clips)).Having(m_animatorCallback = new AnimatorCallback()),
    ];
}
