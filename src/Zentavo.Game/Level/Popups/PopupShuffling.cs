namespace Zentavo.Game;

/// <summary>Says that the board has no move left and is being shuffled.</summary>
public sealed class PopupShuffling : PopupCommon
{
    const float ShowSeconds = 0.6f;
    const float FadeSeconds = 0.2f;

    public GameObject m_canvasGroup = null!;

    public static GameObject Build() => Notice<PopupShuffling>(Sounds.Shuffle, banner =>
    [
        Group(Group(
            Band(190),
            Picture("round_orange", 112).At(-225, 0).With(Picture("glyph_replay", 78).At(0, 4).Spinning(-420)),
            Term("UI_NoMovesLeft", Styles.Caption(30), 420).At(60, 38),
            Term("UI_Shuffling", Styles.Bold(62, Tone.Orange), 420).At(60, -18)).SpringingOpen()).Overflowing()
                .As(out banner.m_canvasGroup),
    ]);

    /// <param name="done">Moves the pieces, while the banner fades.</param>
    public void ShowShuffling(Action done) => this.Delay(ShowSeconds, () =>
    {
        m_canvasGroup.Faded(1).FadeTo(0, FadeSeconds).OnComplete(() => Close(isSound: false));
        done();
    });
}
