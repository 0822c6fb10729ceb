/*
 * Shows the membership reward either as a claim button or as a covered button with a running
 * clock, and grants the reward when it is claimed. Build creates both sets of widgets; Start calls
 * InitPopup, which compares the stored due time with the clock and switches between them.
 * InitPopup is also handed to the countdown, so it must stay fit to run more than once. A claim
 * ends in the same OnClose as the close button.
 */
namespace Zentavo.Game;

/// <summary>A member's daily reward, or the time until it. The next one is due a day after this one is taken.</summary>
public sealed class PopupMembershipReward : PopupCommon
{
    /// <summary>The coins of a reward, and its boosters of each kind.</summary>
    public const int m_coinCount = 200, m_itemCount = 1;

    public Label m_textOk = null!, m_textTimer = null!;
    public Button m_buttonGetBonus = null!;
    public GameObject m_buttonCover = null!, m_buttonClose = null!;
    public Action? m_closeCallback;

    GameObject m_confetti = null!;

    /// <summary>The second at which the reward is due, and the seconds left until then.</summary>
    long m_memberBonusTime, m_remainTime;

    public static GameObject Build() => Popup<PopupMembershipReward>(popup =>
    {
        popup.m_audioClip = Sounds.PopupReward;
        GameObject chest = Picture("coins_chest", 260).Pulsing().With(Picture("crown", 130).At(-92, 104).Turned(20).Bobbing(8));
        return
        [
            Panel("Member_RewardTitle", 600, 820, Tone.Gold).With(
                Spotlit(chest.DroppingIn(120), 420).At(0, 160),
                Contents(m_coinCount, m_itemCount).At(0, -74),
                Term("Member_Thanks", Styles.Body(26), 500, 50).At(0, -190),
                Buttons.Primary("Prize_Claim", popup.OnGetBonus).At(0, -294).As(out popup.m_buttonGetBonus).As(out popup.m_textOk),
                Picture("button_grey", 380, 104).At(0, -294).As(out popup.m_buttonCover).With(
                    Picture("clock", 78).At(-122, 4),
                    Text("", Styles.Bold(50, Tone.Grey), 230).At(38, 4).As(out popup.m_textTimer)),
                Buttons.Close(popup.OnClose, out _).As(out popup.m_buttonClose)),
            Confetti().At(0, 160).Hidden().As(out popup.m_confetti),
        ];
    });

    public void SetCloseCallback(Action? callback) => m_closeCallback = callback;

    /// <summary>A reward that is due cannot be left behind: the back key takes it.</summary>
    public void InitPopup()
    {
        m_memberBonusTime = StoredTime.Parse(GameData.Instance.MemberShipBonusTime);
        m_remainTime = m_memberBonusTime - StoredTime.Now;
        // The due second itself counts as due, so a countdown starts only with at least one second
        // left.
        bool isDue = m_memberBonusTime <= StoredTime.Now;
        m_buttonGetBonus.Interactable = isDue;
        m_textOk.GameObject.SetActive(isDue);
        m_confetti.SetActive(isDue);
        m_buttonCover.SetActive(!isDue);
        m_buttonClose.SetActive(!isDue);
        m_button = isDue ? m_buttonGetBonus : m_buttonClose.Get<Button>();
        // Stops the popup's earlier routines first, so that a repeated InitPopup leaves no old
        // countdown writing to the same label.
        StopAllRoutines();
        if (!isDue)
            StartRoutine(Countdown.Run(m_remainTime, ShowTimeLeft, InitPopup));

        // Hours are not padded, minutes and seconds are: 3725 seconds give 1:02:05.
        void ShowTimeLeft(long seconds) => m_textTimer.Text = $"{seconds / 3600}:{seconds / 60 % 60:00}:{seconds % 60:00}";
    }

    public void OnGetBonus()
    {
        // The coins, the boosters and the next due time are saved together, so that the reward is
        // not kept without the wait that follows it. OnClose runs inside as well, so what the
        // callback saves joins the same write.
        Prefs.InOneWrite(() =>
        {
            State.s_coinCount += m_coinCount;
            foreach (RewardKind booster in RewardKinds.Boosters)
                booster.Owned() += m_itemCount;
            State.SaveUserData();
            GameData.Instance.MemberShipBonusTime = StoredTime.FromNow(StoredTime.SecondsPerDay);
            OnClose();
        });
    }

    public void OnClose()
    {
        // Runs before Close, while the popup is still open, and is not told whether the reward was
        // taken.
        m_closeCallback?.Invoke();
        Close();
    }

    protected override void Start()
    {
        base.Start();
        InitPopup();
    }
}
