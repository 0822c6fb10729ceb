/*
 * Draws a random prize at Start, lets a watched video double it, and grants it on the claim. The
 * video only raises the rate and the amount shown; the player's own counts change in OnGetBonus,
 * which also sets the time of the next bonus.
 */
namespace Zentavo.Game;

/// <summary>The daily bonus. The next one is due a day after this one is taken.</summary>
public sealed class PopupBonus : PopupRandomPrize
{
    public Image m_imageItem = null!;
    public Label m_textItemCount = null!;
    public Label m_textItemName = null!;
    public AudioClip? m_dailyBonus = Sounds.PopupReward;
    public int m_randNum = -1;

    public static GameObject Build() => Popup<PopupBonus>(popup =>
    {
        GameObject video = VideoButton("Prize_Double", () => { }, Tone.Purple, 340, 84).As(out Button videoButton).Pulsing(0.03f);
        // The handler needs the Button itself, which exists only after VideoButton has returned,
        // so an empty one is passed first and replaced here.
        videoButton.OnClick = () => popup.ClickedAds(videoButton);
        return
        [
            Rays(1300, 0.35f).At(0, 130),
            Picture("fruit_garland").At(0, 484).Bobbing(5),
            Panel("Bonus_Title", 600, 820).At(0, -10).With(
                Spotlit(Prize(out popup.m_imageItem, out popup.m_textItemCount, out popup.m_textItemName, 200).PoppingIn(0.2f), 440).At(0, 200),
                Well(490, 84).At(0, -66).With(
                    Picture("calendar", 104).At(-196, 4).Swinging(5),
                    Term("Bonus_EveryDay", Styles.Body(26), 370, 76).At(46, 0)),
                Column(22, video, Buttons.Primary("Prize_Claim", popup.OnGetBonus).As(out popup.m_button)).At(0, -244)),
            Confetti().At(0, 160),
        ];
    });

    public void ClickedAds(Button sender) => DoubleForVideo("DailyBonus_Click", "DailyBonus_Done", () =>
    {
        // Runs only after a fully watched video, when the rate is already 2: 50 coins show as
        // +100. Hiding the button then leaves no second doubling to ask for.
        ShowDoubled(m_randNum, m_textItemCount);
        sender.GameObject.SetActive(false);
    });

    public void OnGetBonus()
    {
        LogEvent("GetDailyBonus_Click");
        Prefs.InOneWrite(() =>
        {
            // Needs the number drawn in Start, as the initial -1 is no valid index. The rate is
            // read now, so a video counts only if it was watched before the claim.
            GrantPrizes(m_randNum);
            State.s_dailyBonusTime = StoredTime.FromNow(StoredTime.SecondsPerDay);
            State.SaveDailyBonusTime();
            Close();
        });
    }

    protected override void Start()
    {
        base.Start();
        Fx.PlayFx(m_dailyBonus);
        m_randNum = DrawPrize(m_imageItem, m_textItemCount, m_textItemName);
    }
}
