namespace Zentavo.Game;

/// <summary>Something that happens in a lesson, and how long it is until the next thing does.</summary>
public sealed record Beat(float Seconds, Action<MiniBoard> Play);

/// <summary>A tutorial: a small board on which the same few beats play over and over, above one sentence.</summary>
/// <param name="Name">Its sentence is the term "Tutorial_" and this name.</param>
/// <param name="Drawing">The board's rows from the top, between spaces, in the signs of <see cref="MiniBoard"/>.</param>
public sealed record Lesson(string Name, string Drawing, params Beat[] Beats)
{
    const float FadeSeconds = 0.25f;
    const float RestSeconds = 0.7f;

    /// <summary>A board with its goal beside it is set smaller and to the left, to leave the goal room in the frame.</summary>
    const float ScaleBesideOrder = 0.84f, LeftBesideOrder = -50;

    /// <summary>The goal that the lesson is about, shown beside its board; none for a lesson about a piece or an obstacle.</summary>
    public Order? Order { get; init; }

    public float Seconds => Beats.Sum(beat => beat.Seconds) + RestSeconds + FadeSeconds;

    public GameObject Build()
    {
        MiniBoard board = Order is null ? new MiniBoard() : new MiniBoard(Order);
        // Dealt now, so that the popup's first frame shows the pieces rather than an empty board that fades them in.
        board.Deal(Drawing, 0);
        var animator = new Animator(new AnimationClip(Name, Seconds, (_, timeline) => Write(board, timeline)) { Loops = true });
        GameObject picture = Order is null ? board.Root.At(0, 28) : board.Root.Scaled(ScaleBesideOrder).At(LeftBesideOrder, 28);
        return Group(picture, Term($"Tutorial_{Name}", Styles.Body(), 510, 130).At(0, -272))
            .Named($"Tutorial {Name}").Having(animator).Having(new TutorialAnim { m_animationName = Name, m_animator = animator });
    }

    void Write(MiniBoard board, Sequence timeline)
    {
        bool isFirstRound = true;
        timeline.AppendCallback(() =>
        {
            // The first round plays on the board that was dealt at the build; each later one starts afresh.
            if (!isFirstRound)
                board.Deal(Drawing, FadeSeconds);
            isFirstRound = false;
        });
        foreach (Beat beat in Beats)
            timeline.AppendCallback(() => beat.Play(board)).AppendInterval(beat.Seconds);
        timeline.AppendInterval(RestSeconds).AppendCallback(() => board.FadeOut(FadeSeconds));
    }
}
