/*
 * Shows how full the bank is, sells it from a threshold on, and counts down the days until a full
 * bank is emptied. A sale and the end of the countdown both go through TakeOut, which stops the
 * timer, changes the bank through the shell and draws it again with ShowBank.
 */
namespace Zentavo.Game;

/// <summary>Shows the gold pig's bank, and sells it once it holds enough.</summary>
public sealed partial class PopupGoldPig : PopupCommon
{
    public Label m_textDesc = null!, m_textTimer = null!;
    public GameObject m_imageProgressBg = null!;
    public Image m_imageProgress = null!;
    public Button m_buttonBuy = null!;
    public GameObject m_buttonGrayCover = null!;

    /// <summary>The marks on the bar from which the bank can be bought, and at which it is full.</summary>
    public GameObject m_coin1 = null!, m_coin2 = null!;
    public Label m_textCoin1 = null!, m_textCoin2 = null!;

    GameObject m_timer = null!;
    Label m_textBank = null!;
    Image m_imagePig = null!;

    static int Threshold => Config.GOLD_PIG_COIN1;
    static int Capacity => Config.GoldPigCapacity;
    static int Bank => Math.Min(GameData.Instance.GoldPigCoin, Capacity);
    /// <summary>
    /// The smaller of the two limits counts, so a full bank can be sold even if the threshold were
    /// set above the capacity. An empty bank is never for sale.
    /// </summary>
    static bool IsForSale => Bank > 0 && Bank >= Math.Min(Threshold, Capacity);

    public void BuyItem(GameObject sender)
    {
        if (!IsForSale)
            return;
        // The amount is fixed at the click and taken out after the purchase. If 500 were sold and
        // the bank had grown to 620 meanwhile, 120 would stay.
        int sold = sender.Get<ShopItem>().m_coinCount = Bank;
        Shell.BuyItem(sender, (success, _) =>
        {
            if (success)
                TakeOut(() => Shell.SellGoldPig(sold));
        });
    }

    protected override void Start()
    {
        base.Start();
        ShowBank();
        // Read after ShowBank, whose call to SetGoldPigData may just have started a full bank's
        // countdown.
        m_timer.SetActive(GameData.Instance.IsStartedGoldPigTime);
        if (m_timer.IsActive)
            StartRoutine(Countdown.Run(StoredTime.SecondsUntil(GameData.Instance.GoldPigResetTime), ShowTimeLeft, Empty));
    }

    void Empty() => TakeOut(Shell.EmptyGoldPig);

    void TakeOut(Action fromBank)
    {
        StopAllRoutines();
        m_timer.SetActive(false);
        fromBank();
        ShowBank();
    }

    void ShowBank()
    {
        // Comes first because it caps the stored bank and updates the HUD.
        Shell.SetGoldPigData();
        float width = m_imageProgressBg.Size.X;
        // With a threshold at half the capacity, the mark stands halfway along the track.
        m_coin1.At(width * Threshold / Capacity, 0);
        m_coin2.At(width, 0);
        (m_textCoin1.Text, m_textCoin2.Text, m_textBank.Text) = ($"{Threshold}", $"{Capacity}", $"{Bank}");
        m_imageProgress.FillAmount = (float)Bank / Capacity;
        m_imagePig.Sprite = Sprites.Get(IsForSale ? "piggy_full" : "piggy");
        m_textDesc.Text = Localization.Get(Bank == Capacity ? "Ui_GoldPig_Desc3" : "Ui_GoldPig_Desc2");
        m_buttonBuy.Interactable = IsForSale;
        m_buttonGrayCover.SetActive(!IsForSale);
    }

    void ShowTimeLeft(long seconds)
    {
        // 183,845 seconds give 2 days and a rest of 11,045, which is shown as a time. Both 0 and 1
        // take the singular word.
        var (days, rest) = Math.DivRem(Math.Min(seconds, int.MaxValue), StoredTime.SecondsPerDay);
        m_textTimer.Text = $"{days}{Localization.Get(days >= 2 ? "Days" : "Day")} {QelMisc.ToTimeString(rest)}";
    }
}
