/*
 * Shows the prize that the remote configuration names and grants it on a tap. Start copies the
 * prize's number and count from Config, and OnGetBonus grants from those copies, so what is
 * granted is what was read when the popup started.
 */
namespace Zentavo.Game;

/// <summary>The one-time thanks for registering before the release. The remote configuration says what it is.</summary>
public sealed class PopupAdvancedReservation : PopupPrize
{
    /// <summary>
    /// Indexed by the booster's RewardKind number, so the order must follow that enum. Coins are
    /// dealt with before this is read.
    /// </summary>
    static readonly string[] s_boosterEvents = ["Advanced_Reward_Hammer_Get", "Advanced_Reward_Line_Get", "Advanced_Reward_Rainbow_Get"];

    public Image m_imageItem = null!;
    public Label m_textItemCount = null!;
    public Label m_textItemName = null!;
    public AudioClip? m_dailyBonus = Sounds.PopupReward;
    public int m_randNum = -1;
    public int m_itemCount;

    public static GameObject Build() => Popup<PopupAdvancedReservation>(popup =>
    [
        Picture("baker", 280).At(0, 470).Swinging(3, 1.4f),
        Panel("Reservation_Title", 600, 740, Tone.Teal).At(0, -50).With(
            Picture("letter", 190).At(-176, 110).Turned(14).Swinging(4).PoppingIn(0.35f),
            Picture("heart", 90).At(196, 190).Turned(-14).Pulsing(0.12f, 0.9f).PoppingIn(0.5f),
            Spotlit(Prize(out popup.m_imageItem, out popup.m_textItemCount, out popup.m_textItemName, 210).PoppingIn(0.2f), 400).At(0, 140),
            Term("Reservation_Thanks", Styles.Body(), 490, 100).At(0, -134),
            Buttons.Primary("Prize_Claim", popup.OnGetBonus).At(0, -256).As(out popup.m_button)),
        Confetti().At(0, 100),
    ]);

    /// <summary>A number that names no prize grants nothing, and still counts as taken.</summary>
    public void OnGetBonus()
    {
        Prefs.InOneWrite(() =>
        {
            GameData.Instance.IsGetReservationReward = true;
            // With coins this popup stays open beneath the fly-in, so the button is switched off
            // to keep a second tap from granting again.
            m_button!.Interactable = false;
            if (m_randNum == (int)RewardKind.Coins)
            {
                LogEvent("Get");
                // Give adds and saves the coins itself and calls Close once the fly-in is done,
                // hence the return before the save and Close below.
                PopupGetFreeCoin.Give(m_itemCount, Close);
                return;
            }

            // A number outside the list, such as the initial -1, yields null here, so nothing is
            // added or logged.
            if (s_boosterEvents.ElementAtOrDefault(m_randNum) is { } boosterEvent)
            {
                ((RewardKind)m_randNum).Owned() += m_itemCount;
                LogEvent(boosterEvent);
            }

            State.SaveUserData();
            Close();
        });
    }

    protected override void Start()
    {
        base.Start();
        Fx.PlayFx(m_dailyBonus);
        (m_randNum, m_itemCount) = (Config.ADVANCED_RESERVATION_ITEM, Config.ADVANCED_RESERVATION_COUNT);
        ShowPrize(m_randNum, m_itemCount, m_imageItem, m_textItemCount, m_textItemName);
    }
}
