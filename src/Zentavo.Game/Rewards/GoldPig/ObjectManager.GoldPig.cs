namespace Zentavo.Game;

// The gold pig's bank, which is emptied five days after it has filled unless the player buys it.
public sealed partial class ObjectManager
{
    public const int GoldPigKeepSeconds = 5 * StoredTime.SecondsPerDay;

    public Label? m_textGoldPigCoinInGame;
    public Image? m_imageGoldPigCoinProgressInGame;

    Routine? m_coGoldPigResetTimer;

    public static void ShowGoldPigBank(int coins, Label? counter, Image? bar)
    {
        counter?.Text = $"{coins}/{Config.GoldPigCapacity}";
        bar?.FillAmount = (float)coins / Config.GoldPigCapacity;
    }

    /// <summary>Caps the bank, starts or resumes a full bank's countdown, and shows the bank on the HUD.</summary>
    public void SetGoldPigData()
    {
        GameData data = GameData.Instance;
        if (data.GoldPigCoin > Config.GoldPigCapacity)
            data.GoldPigCoin = Config.GoldPigCapacity;
        if (data.GoldPigCoin == Config.GoldPigCapacity)
            CountDownFullBank();
        ShowGoldPigBank(data.GoldPigCoin, m_textGoldPigCoinInGame, m_imageGoldPigCoinProgressInGame);
    }

    public void StopGoldPigResetTimer() => m_coGoldPigResetTimer?.Stop();

    /// <summary>The bank has been bought, or its five days are over.</summary>
    public void EmptyGoldPig()
    {
        StopGoldPigResetTimer();
        GameData.Instance.GoldPigCoin = 0;
        GameData.Instance.IsStartedGoldPigTime = false;
        ShowGoldPigBank(0, m_textGoldPigCoinInGame, m_imageGoldPigCoinProgressInGame);
    }

    /// <summary>
    /// Takes out what was sold. A level goes on behind a slow purchase, so coins may have dropped in meanwhile; they stay.
    /// </summary>
    public void SellGoldPig(int coins)
    {
        StopGoldPigResetTimer();
        GameData.Instance.IsStartedGoldPigTime = false;
        GameData.Instance.GoldPigCoin = Math.Max(GameData.Instance.GoldPigCoin - coins, 0);
        SetGoldPigData();
    }

    public void OnShowPopupGoldPig()
    {
        if (AreGoalsComplete)
            return;
        Fx.PlayClick();
        PuzzleManager.Instance?.SelectItem(ItemType.None);
        PopupController.Instance?.m_popupGoldPig.Open();
    }

    void CountDownFullBank()
    {
        StopGoldPigResetTimer();
        GameData data = GameData.Instance;
        if (!data.IsStartedGoldPigTime)
        {
            data.GoldPigResetTime = StoredTime.FromNow(GoldPigKeepSeconds);
            data.IsStartedGoldPigTime = true;
        }

        m_coGoldPigResetTimer = StartRoutine(Countdown.Run(StoredTime.SecondsUntil(data.GoldPigResetTime), null, EmptyGoldPig));
    }
}
