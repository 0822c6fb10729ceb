using System.Globalization;

namespace Zentavo.Game;

// The free coin that one piece of a level carries. A video pays it to the player; otherwise it goes into the bank.
public sealed partial class ObjectManager
{
    const int SmallestOffer = 50, LargestOffer = 200;

    /// <summary>The coin that pops up over the board and flies to <see cref="m_buttonFreeGoldPigCoin"/>.</summary>
    public GameObject m_getGoldPigCoin = null!;

    public GameObject m_buttonFreeGoldPigCoin = null!;
    public Label m_textFreeGoldPigCoin = null!, m_textGoldPigTimer = null!;
    public AnimatorCallback m_animatorGoldPigFreeCoin = null!, m_animatorGoldPigInGame = null!;

    /// <summary>The amount of the latest offer.</summary>
    public int m_goldPigCoin;

    public float m_goldPigLimitTime = 15;

    Routine? m_coGoldPigTimer;

    /// <summary>The offer has been made, and neither the player nor the bank has had it yet.</summary>
    bool m_isGoldPigOfferOpen;

    static bool AreGoalsComplete => Rules.IsGameComplete();

    /// <summary>An offer that was cut short, by leaving or restarting its level, goes into the bank.</summary>
    public void InitFreeGoldPigCoin()
    {
        if (m_isGoldPigOfferOpen)
        {
            DepositOpenOffer();
            SetGoldPigData();
        }

        PlayOnOfferButton("IdleGoldPigFreeCoinButton");
        m_getGoldPigCoin.KillTweens();
        m_getGoldPigCoin.Hidden().Scaled(0).At(0, 0);
    }

    public void ShowFreeGoldPigCoin()
    {
        InitFreeGoldPigCoin();
        m_goldPigCoin = Rng.Game.Range(SmallestOffer, LargestOffer + 1) / 10 * 10;
        m_textFreeGoldPigCoin.Text = $"x{m_goldPigCoin}";
        if (AreGoalsComplete)
            return;

        m_isGoldPigOfferOpen = true;
        ShowOfferTime(m_goldPigLimitTime);
        Fx.PlayFx(Fx.m_goldPigCoin);
        GameObject coin = m_getGoldPigCoin;
        coin.SetActive(true);
        coin.Sequence()
            .Append(coin.ScaleTo(1, 0.3f))
            .Append(coin.PunchScale(new Vector2(0.1f), 0.2f))
            .AppendInterval(0.5f)
            .Append(coin.ScaleTo(0.5f, 1).SetEase(Ease.InOutBack))
            .Join(coin.MoveOnStageTo(m_buttonFreeGoldPigCoin.StagePosition, 1).SetEase(Ease.InOutBack))
            .OnComplete(ShowOfferButton);
    }

    public void OnGetGoldPigFreeCoin()
    {
        if (!m_isGoldPigOfferOpen)
            return;
        AdsManager.Instance.ShowRewardVideo(isWatched =>
        {
            // The countdown goes on behind a video, and may have given the coin to the bank meanwhile.
            if (!isWatched || !m_isGoldPigOfferOpen)
                return;
            EndGoldPigOffer();
            HideOfferButton();
            PopupGetFreeCoin.Give(m_goldPigCoin);
        });
    }

    protected override void OnDisable() => DepositOpenOffer();

    void ShowOfferButton()
    {
        Fx.PlayFx(Fx.m_changeItem);
        m_getGoldPigCoin.SetActive(false);
        PlayOnOfferButton("ShowGoldPigFreeCoinButton", () => m_coGoldPigTimer = StartRoutine(CountDownOffer()));
    }

    void HideOfferButton() => PlayOnOfferButton("HideGoldPigFreeCoinButton", InitFreeGoldPigCoin);

    IEnumerable<WaitFor> CountDownOffer()
    {
        for (float left = m_goldPigLimitTime; left > 0 && !AreGoalsComplete; left -= GameTime.Delta)
        {
            ShowOfferTime(left);
            yield return WaitFor.NextFrame;
        }

        BankOffer();
    }

    /// <summary>The coins are stored before the pig is seen to swallow them, so that leaving the level cannot lose them.</summary>
    void BankOffer()
    {
        bool hasRoom = GameData.Instance.GoldPigCoin < Config.GoldPigCapacity;
        DepositOpenOffer();
        HideOfferButton();
        if (AreGoalsComplete)
        {
            SetGoldPigData();
            return;
        }

        string outcome = hasRoom ? "GoldPigFreeCoin2" : "GoldPigFreeCoin3";
        m_animatorGoldPigInGame.Play("GoldPigFreeCoin", () => m_animatorGoldPigInGame.Play(outcome, null));
    }

    void DepositOpenOffer()
    {
        if (!m_isGoldPigOfferOpen)
            return;
        EndGoldPigOffer();
        GameData.Instance.GoldPigCoin = Math.Min(GameData.Instance.GoldPigCoin + m_goldPigCoin, Config.GoldPigCapacity);
    }

    void EndGoldPigOffer()
    {
        m_coGoldPigTimer?.Stop();
        m_isGoldPigOfferOpen = false;
    }

    void PlayOnOfferButton(string clip, Action? then = null)
    {
        m_animatorGoldPigFreeCoin.Stop();
        m_animatorGoldPigFreeCoin.Play(clip, then);
    }

    void ShowOfferTime(float seconds) => m_textGoldPigTimer.Text = string.Create(CultureInfo.InvariantCulture, $"{seconds:0.0}s");
}
