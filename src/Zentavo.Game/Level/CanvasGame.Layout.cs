/*
 * Builds the object tree of a level's HUD and fills the fields through which the rest of the
 * class, and the shell, later change it. Build makes the component first, since the layout methods
 * store objects in its fields and bind its methods to clicks, and attaches it to the finished root
 * last. Awake passes the two flying pictures on to the board, so they must be in their fields
 * before it runs.
 */
namespace Zentavo.Game;

public sealed partial class CanvasGame
{
    public static GameObject Build(ObjectManager shell, Camera camera)
    {
        // As a canvas, this entry gets the back key only when no popup is in the active list.
        var hud = new CanvasGame { m_mainCamera = camera, m_isCanvas = true };
        // Kept in a local because the same object goes both to the shell's list and into the tree.
        GameObject counter = hud.Counter(shell);
        shell.m_moveBottom.Add(counter);
        return CanvasRoot(nameof(CanvasGame), Layers.Screen,
            TopAwning(),
            hud.TopWidgets().As(out hud.m_topWidgets),
            counter,
            Group().As(out hud.m_textScoreParent),
            Group().As(out hud.m_missionItemParent),
            GoldPigCoinAnimation.BuildPoppingCoin(shell),
            Picture("block_star", 130).Hidden().As(out hud.m_flyingSpecial),
            MovesBadge(3, 220).Hidden().As(out hud.m_flyingMoves)).Having(hud);
    }

    /// <summary>
    /// The buy mark shares the count badge's place at (34, -38); Update shows it while the stock is
    /// 0 or less. HighlightBooster switches the glow.
    /// </summary>
    static GameObject Booster(string icon, Action onClick, out Label? count, out GameObject highlight, out GameObject buyMark) =>
        Group(
            Group(Picture("fx_glow", 230).Tinted(Palette.Gold).Pulsing(0.12f, 0.8f), Rays(200, 1)).Hidden().As(out highlight),
            Picture("booster_plate", 102),
            Picture(icon, 96).At(0, 3),
            CountBadge(out count).At(34, -38),
            Picture("round_green", 44).With(Picture("glyph_plus", 30).At(0, 2)).At(34, -38).Hidden().As(out buyMark))
        .Sized(102, 102).Named(icon).OnClick(WithClick(onClick));

    /// <summary>
    /// FreeItem makes its icons as it is constructed, all hidden, so the square stays empty until
    /// one is chosen through that component.
    /// </summary>
    static GameObject VideoOffer(ObjectManager shell)
    {
        var special = new FreeItem(80);
        return Group(
            Picture("square_purple", 84, 88).Set<Image>(face => face.BorderScale = 0.75f),
            Group(special.Icons).At(0, 6),
            Picture("button_green", 80, 32).At(0, -44).With(
                Picture("glyph_play", 24).At(-18, 1),
                Text("+1", Styles.Bold(21, Tone.Green), 36).At(11, 2)))
        .Sized(84, 110).Named(nameof(VideoOffer)).Having(special).OnClick(shell.OnGetRandomItem).As(out shell.m_buttonRandomItem);
    }

    /// <summary>
    /// The goal row serves as both m_missionParent and m_missionBoard. InitMissionParent destroys
    /// all its children, so nothing lasting may be placed in it.
    /// </summary>
    GameObject TopWidgets() => Group(
        Picture("moves_dial", 180).At(-257, 468).With(
            Text("", Styles.Bold(84, Tone.Pink), 124, 104).At(0, 12).As(out m_textMoveCount),
            Term("UI_Moves", Styles.Bold(22, Tone.Pink), 90).At(0, -43)),
        Picture("button_teal", 176, 54).At(-257, 570).With(
            Text("", Styles.Bold(29, Tone.Teal), 150).At(0, 4).As(out m_textLevel)),
        Picture("panel_thin", 502, 122).At(95, 511).With(
            Row(10).Sized(458, 84).As(out m_missionParent).As(out m_missionBoard)),
        ScoreBar(this, 502).At(95, 409));

    /// <summary>Laid out as it stands above the ad banner. The plinth beneath it fills whatever room is left.</summary>
    GameObject Counter(ObjectManager shell) => Group(
        Swatch(Color.Hex(0x3A1A0E)).Sized(0, 2000).Filling(ScreenFill.WindowWidth).Pivoted(0.5f, 1).At(0, -72),
        Frieze("counter").At(0, 5),
        Group(
            Buttons.Round("gear", ShowPopupSetting, Tone.Teal, 66).At(-310, -9).As(out m_button),
            VideoOffer(shell).At(-217, 0),
            Booster("booster_hammer", SelectItemHammer, out shell.m_textItem1Count, out m_blendItem1, out m_buyItem1).At(-106, -3),
            Booster("booster_line", SelectItemLine, out shell.m_textItem2Count, out m_blendItem2, out m_buyItem2).At(8, -3),
            Booster("booster_star", SelecteItemStar, out shell.m_textItem3Count, out m_blendItem3, out m_buyItem3).At(122, -3),
            GoldPigCoinAnimation.Build(shell).At(274, 17)).As(out m_bottomWidgets)).At(0, -463);
}
