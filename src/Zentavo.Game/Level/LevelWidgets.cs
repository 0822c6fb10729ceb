namespace Zentavo.Game;

/// <summary>The parts that a level's HUD and its popups share.</summary>
public static class LevelWidgets
{
    /// <summary>The score and its bar with three stars, wired to the HUD. It is 66 high.</summary>
    public static GameObject ScoreBar(GameUi hud, float width)
    {
        const float ScoreWidth = 112;
        hud.m_star = [new(), new(), new()];
        return Picture("pill_frame", width, 66).With(
            Picture("bar_track", width - ScoreWidth - 58, 28).At(-ScoreWidth / 2 - 7, 0).As(out hud.m_starBarParent)
                .With(Picture("bar_green").Stretched().As(out hud.m_starBar))
                .With(hud.m_star.Select(StarMark)),
            Text("0", Styles.Caption(33), ScoreWidth).Anchored(1, 0.5f).At(-ScoreWidth / 2 - 24, 1).As(out hud.m_textScore));
    }

    /// <summary>A number of extra moves on a medal.</summary>
    public static GameObject MovesBadge(int moves, float size) =>
        Picture("moves_plus", size).With(Text($"+{moves}", Styles.Bold(size * 0.36f, Tone.Pink), size * 0.6f).At(0, size * 0.02f));

    /// <summary>A cream strip across the whole window.</summary>
    public static GameObject Band(float height) => Picture("band", 0, height).Filling(ScreenFill.WindowWidth);

    /// <summary>Something that passes over a level in play, and leaves the ad banner where it is.</summary>
    public static GameObject Notice<T>(AudioClip? sound, Func<T, GameObject[]> layout) where T : PopupCommon, new() => Overlay<T>(notice =>
    {
        (notice.m_audioClip, notice.m_shouldShowBanner) = (sound, true);
        return layout(notice);
    });

    /// <summary>A cheer on a ribbon, with the baker behind it.</summary>
    public static GameObject Fanfare(string term) => Group(
        Rays(900),
        Picture("baker", 300).At(0, 170).Swinging(4, 0.8f),
        Ribbon(Localization.Get(term), Tone.Purple, 700),
        Sparkles(640, 320, 12).At(0, 60)).Overflowing();

    // Narrower than the fifth of the bar (66 of 332) that every level's star scores keep between two marks.
    static GameObject StarMark(ScoreStar star) =>
        Group(Picture("star_empty", 46), Picture("star", 50).Stamping().Hidden().As(out star.m_starOn)).Anchored(0, 0.5f).Having(star);
}
