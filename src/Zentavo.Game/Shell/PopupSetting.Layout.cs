/*
 * Builds the settings popup in two forms, one with the publisher's pages and the editor, the other
 * for a level in play. Both share the sound switches and the same class, so a field that only one
 * form fills stays null in the other. Start then sets the toggles from the stored settings, and
 * their handlers bring the pictures into line.
 */
namespace Zentavo.Game;

public sealed partial class PopupSetting
{
    /// <summary>
    /// Two tiles of 232 and a gap of 16 make the 480 of a row, the width of the consent pill too.
    /// </summary>
    public static GameObject Build() => Popup<PopupSetting>(popup =>
    [
        Panel("Setting_Title", 600, 830, Tone.Teal).With(
            popup.SoundSwitches().At(0, 200),
            Column(20,
                Row(16,
                    Tile("rank", "GameServices_Leaderboard", popup.OnShowLeaderboard, Tone.Blue),
                    ButtonGoogleGame.Build(onClick => Tile(Picture("trophy", 54), "GameServices_Awards", onClick, Tone.Blue)))
                    .Sized(480, 76).MatchingTextSizes(),
                Row(16,
                    Tile("heart", "Setting_Supporters", popup.OnShowSupporters, Tone.Pink),
                    Tile("info", "Setting_Privacy", popup.OnOpenUrl, Tone.Teal)).Sized(480, 76).MatchingTextSizes(),
                Tile("pencil", "Map_Editor", popup.GoToEditor, Tone.Orange).As(out popup.m_buttonEditor),
                Buttons.Pill("Setting_WithdrawConsent", popup.OnWithdrawConsent, Tone.Purple, 480, 62)
                    .As(out popup.m_buttonWithdrawConsent))
                .At(0, -124),
            Text("", Styles.Caption(22), 480).At(0, -346).As(out popup.textAppVersion),
            Buttons.Close(popup.OnClose, out popup.m_button)),
    ]);

    /// <summary>
    /// This form has no version text, consent button or editor button, which is why Start reaches
    /// the first two with a null check. The flag makes OnClickBgm resume m_bgm2 instead of m_bgm1
    /// when the music is switched back on.
    /// </summary>
    public static GameObject BuildInGame() => Popup<PopupSetting>(popup =>
    [
        Panel("Setting_Paused", 600, 720, Tone.Teal).At(0, 20).With(
            popup.SoundSwitches().At(0, 145),
            Row(16,
                Tile("home", "Setting_Map", popup.BackToLevel, Tone.Orange),
                Tile("replay", "Setting_Replay", popup.Replay, Tone.Teal)).MatchingTextSizes().At(0, -62),
            Buttons.Primary("Setting_Resume", popup.OnClose).At(0, -216),
            Buttons.Close(popup.OnClose, out popup.m_button)),
    ]).Set<PopupSetting>(popup => popup.m_isInGame = true);

    /// <summary>
    /// The "on" picture covers the "off" one and is hidden when muted. It must start visible: a
    /// stored 1 leaves the toggle off, so no handler runs, while a stored 0 turns it on and the
    /// handler hides the picture.
    /// </summary>
    GameObject SoundSwitches() => Well(480, 230).With(
        SoundSwitch("music", "Setting_Music", OnClickBgm, out m_toggleBgm, out m_imageBgm).At(0, 50),
        SoundSwitch("sound", "Setting_Sound", OnClickFx, out m_toggleFx, out m_imageFx).At(0, -50));

    /// <summary>The whole line takes the tap.</summary>
    static GameObject SoundSwitch(string glyph, string term, Action<bool> onChanged, out Toggle toggle, out Image onImage) => Group(
            Picture("round_blue", 68).At(-178, 0).With(Picture($"glyph_{glyph}", 48).At(0, 3)),
            Term(term, Styles.Body(38).Left() with { Wrap = false }, 210).At(-22, 0),
            Picture("switch_off").At(156, 0),
            Picture("switch_on").At(156, 0).As(out onImage))
        .Sized(440, 90).Named(term).Having(toggle = new Toggle { OnChanged = onChanged });

    /// <summary>
    /// Takes a glyph's short name, so "rank" gives the picture "glyph_rank" at size 46.
    /// </summary>
    static GameObject Tile(string glyph, string term, Action onClick, Tone tone) =>
        Tile(Picture($"glyph_{glyph}", 46), term, onClick, tone);

    /// <summary>One of the popup's pairs of buttons: all take the same size of text, whatever the language makes of it.</summary>
    static GameObject Tile(GameObject icon, string term, Action onClick, Tone tone) => Buttons.Pill(onClick, tone, 232, 76,
        icon.At(-76, 0),
        Term(term, Styles.Bold(32, tone), 146).At(22, 0)).Named(term);
}
