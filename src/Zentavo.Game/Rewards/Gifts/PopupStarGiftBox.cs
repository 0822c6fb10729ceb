/*
 * Draws two prizes when the popup starts, and grants them when the player claims. A rewarded video
 * can double the shown amounts first; ClaimGift then picks the longer claim clip. Claiming also
 * takes the price in stars and counts the opening, and the popup closes when the claim clip has
 * ended.
 */
namespace Zentavo.Game;

/// <summary>The box that gift stars pay for. It holds two prizes, which may be the same.</summary>
public sealed partial class PopupStarGiftBox : PopupRandomPrize
{
    public Image m_imageItem1 = null!, m_imageItem2 = null!;
    public Label m_textItemCount1 = null!, m_textItemCount2 = null!;
    public Label m_textItemName1 = null!, m_textItemName2 = null!;
    public AudioClip? m_openChest = Sounds.GiftOpen, m_getChest = Sounds.GiftGet, m_getItem = Sounds.PopupReward;
    public Button m_buttonClaim = null!;
    public AnimatorCallback m_animatorCallback = null!;
    /// <summary>
    /// Both are -1 until Start has drawn the prizes; the clicks and the grant use them afterwards.
    /// </summary>
    public int m_randNum1 = -1, m_randNum2 = -1;

    Button m_buttonAds = null!;

    public void OnOpen() => Fx.PlayClick();

    public void PlaySound() => Fx.PlayFx(m_openChest);

    public void PlayShow() => Fx.PlayFx(m_getChest);

    public void PlayGetItem() => Fx.PlayFx(m_getItem);

    public void ClickedAds(string clipName) => DoubleForVideo("StarBox_Double_Click", "StarBox_Double_Done", () =>
    {
        m_buttonAds.GameObject.SetActive(false);
        m_animatorCallback.Play(clipName, null);
        ShowDoubled(m_randNum1, m_textItemCount1);
        ShowDoubled(m_randNum2, m_textItemCount2);
    });

    public void ClaimGift(string clipName)
    {
        LogEvent("StarGiftBox_GetItems_Click");
        // Both buttons are switched off before anything is granted, so a second click during the
        // clip cannot claim again or start a video.
        m_buttonClaim.Interactable = m_buttonAds.Interactable = false;
        Fx.PlayClick();
        Prefs.InOneWrite(() =>
        {
            GrantPrizes(m_randNum1, m_randNum2);
            SpendStars();
        });

        AchieveManager.Instance?.GiftBoxChecker();

        // The doubling clip's wait would otherwise close the popup early.
        m_animatorCallback.Stop();
        m_animatorCallback.Play(m_isClickedAds ? $"{clipName} Ad" : clipName, () => Close(isSound: false));
    }

    protected override void Start()
    {
        base.Start();
        m_randNum1 = DrawPrize(m_imageItem1, m_textItemCount1, m_textItemName1);
        m_randNum2 = DrawPrize(m_imageItem2, m_textItemCount2, m_textItemName2);
    }

    static void SpendStars()
    {
        // The count stops at zero. With a price of 10, 12 stars leave 2, and 8 would leave 0
        // instead of -2.
        State.s_getStarCount = Math.Max(State.s_getStarCount - State.s_rewardStarCount, 0);
        State.s_giftOpenCount++;
        State.SaveGiftBoxOpenCount();
        State.LoadGiftBoxOpenCount();
        State.SaveStarCount();
    }
}
