/*
 * Runs the map from the title popup onward. Start opens that popup over the map and hands it Play,
 * which pauses, sets up the ads and switches screens with RevealMap as the step under cover.
 * RevealMap then picks one popup path by membership, and each popup's close callback carries the
 * chain to the next one, ending with the daily bonus if it is due.
 */
namespace Zentavo.Game;

/// <summary>The map screen's buttons, its title panel, and the chain of popups that follows the title's play button.</summary>
public sealed partial class CanvasMapUi : Component
{
    const float PauseAfterPlay = 1;

    Button m_buttonFreeCoin = null!;

    /// <summary>
    /// The level bound is strict: with SHOW_MEMBERSHIP_LEVEL at 10, a best level of 10 gets no
    /// offer and 11 does.
    /// </summary>
    static bool IsMembershipOfferDue =>
        StoredTime.IsDue(GameData.Instance.MemberShipTime)
        && Config.SHOW_MEMBERSHIP_START && Config.SHOW_MEMBERSHIP_LEVEL < State.s_bestLevel;

    public void GetFreeCoin()
    {
        Shell.AnalyticsLogEvent("Map", "Map_FreeCoin_Click", "FreeCoin");
        AdsManager.Instance.ShowRewardVideo(isWatched =>
        {
            // An unfinished video pays nothing and leaves the button in place for another try.
            if (!isWatched)
                return;
            Shell.AnalyticsLogEvent("Map", "Map_FreeCoin_Done", "FreeCoin");
            PopupGetFreeCoin.Give();
            m_buttonFreeCoin.GameObject.SetActive(false);
        });
    }

    /// <summary>
    /// Opened by a button rather than by the chain, so nothing follows when the offer closes
    /// without a purchase.
    /// </summary>
    public void OnShowMemberShip()
    {
        if (GameData.Instance.IsVIP)
            Popups.m_popupMembershipReward.Open();
        else
            OfferMembership(Popups.m_popupMembership, then: null);
    }

    /// <summary>A member whose reward is not due gets no daily bonus either.</summary>
    public void ShowMemberShipBonus()
    {
        if (StoredTime.IsDue(GameData.Instance.MemberShipBonusTime))
            OpenMemberReward(then: ShowDailyBonus);
    }

    /// <summary>The pre-registration reward, while it is on offer, comes first.</summary>
    public void ShowDailyBonus()
    {
        if (Config.ADVANCED_RESERVATION && !GameData.Instance.IsGetReservationReward)
            Popups.m_popupAdvancedReservation.Open<PopupAdvancedReservation>().m_callback = OpenDailyBonusIfDue;
        else
            OpenDailyBonusIfDue();
    }

    /// <summary>
    /// Undoes the hiding in GetFreeCoin, so the button is back whenever the map is enabled again,
    /// as after a level.
    /// </summary>
    protected override void OnEnable() => m_buttonFreeCoin.GameObject.SetActive(true);

    protected override void Start()
    {
        NextDayCheck.Run();
        Popups.m_popupMainImage.Open<PopupMain>().SetPlayButton(Play);
        Popups.ShowConsentIfDue();
    }

    void Play()
    {
        Indicator.Instance?.Show();
        this.Delay(PauseAfterPlay, () =>
        {
            Shell.SetAds();
            Indicator.Instance?.Hide();
            // Passed as the step that runs while the overlay covers the screen, so the title panel
            // closes out of sight.
            Shell.Switch(RevealMap);
        }).InRealTime();
    }

    void RevealMap()
    {
        Popups.m_popupMainImage.Close();
        BgmManager.Instance.PlayBgm(BgmManager.Instance.m_bgm1);
        if (GameData.Instance.IsVIP)
            ShowMemberShipBonus();
        else if (IsMembershipOfferDue)
            OfferMembership(Popups.m_popupMembershipStart, then: ShowDailyBonus);
        else
            ShowDailyBonus();
    }

    /// <summary>A new member gets the first reward at once; <paramref name="then"/> follows either way.</summary>
    static void OfferMembership(QelAutoLoader slot, Action? then) => slot.Open<PopupMembership>().m_closeCallback = wasBought =>
    {
        if (wasBought)
        {
            GameData.Instance.MemberShipBonusTime = "-1";
            OpenMemberReward(then);
        }
        else
        {
            then?.Invoke();
        }
    };

    static void OpenMemberReward(Action? then) => Popups.m_popupMembershipReward.Open<PopupMembershipReward>().m_closeCallback = then;

    static void OpenDailyBonusIfDue()
    {
        if (State.IsDailyBonusDue)
            Popups.m_popupBonus.Open();
    }
}
