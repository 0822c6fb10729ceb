namespace Zentavo.Game;

/// <summary>
/// Pays a reward piece by piece, as each lands in its counter, and then closes. However it ends, the player has the whole
/// reward afterwards.
/// </summary>
public abstract partial class PopupFlyIn : PopupCommon
{
    protected const float CoinSeconds = 0.5f;

    public int m_giveCoin = 100;

    /// <summary>The coins that fly one after another.</summary>
    public GameObject[] m_coins = [];

    public float m_flyDelay = 0.1f;

    /// <summary>The size to which a piece shrinks on its way.</summary>
    public float m_sizeDelta_x = 76, m_sizeDelta_y = 76;

    public AnimatorCallback m_animatorCallback = null!;
    public GameObject m_endPoint = null!;
    public Label m_textCoin = null!;
    public AudioClip? m_audioFreeCoinStart = Sounds.FreeCoinStart, m_audioFreeCoinEnd = Sounds.FreeCoinEnd;

    int m_paidCoins;

    protected PopupFlyIn() => m_shouldShowBanner = true;

    /// <summary>Ends both fly-ins at once, with all that they still owe.</summary>
    public static void FinishAll()
    {
        PopupController? popups = PopupController.Instance;
        popups?.m_popupGetFreeCoin.child?.Get<PopupFlyIn>().Finish();
        popups?.m_popupGetCoinItem.child?.Get<PopupFlyIn>().Finish();
    }

    public void PlayFreeCoinStart() => Fx.PlayFx(m_audioFreeCoinStart);

    public void PlayFreeCoinEnd() => Fx.PlayFx(m_audioFreeCoinEnd);

    /// <summary>A reward that is still in the air is paid first, or the new amounts would take its place.</summary>
    protected static T OpenAfresh<T>(QelAutoLoader slot, Action? onClosed) where T : PopupFlyIn
    {
        FinishAll();

        // A late answer of the store can find the level paused, and a fly-in that stood still would take all touches for ever.
        GameTime.Scale = 1;
        T flyIn = slot.Open<T>();
        flyIn.m_callback = onClosed;
        return flyIn;
    }

    protected override void OnApplicationQuit() => PayTheRest();

    protected override void OnDisable() => PayTheRest();

    protected virtual void PayTheRest() => PayCoinsUpTo(m_giveCoin);

    protected void Finish()
    {
        PayTheRest();
        Close(isSound: false);
    }

    /// <summary>Each coin brings an even share, and what does not divide is spread among them.</summary>
    protected void FlyCoins(GameObject[] coins)
    {
        foreach (var (index, coin) in coins.Index())
        {
            Fly(coin, m_endPoint, m_flyDelay * index, CoinSeconds, () =>
            {
                PlayFreeCoinEnd();
                PayCoinsUpTo((int)((long)m_giveCoin * (index + 1) / coins.Length));
            });
        }
    }

    protected void Fly(GameObject piece, GameObject counter, float delay, float seconds, Action onLanded)
    {
        piece.MoveOnStageTo(counter.StagePosition, seconds).SetEase(Ease.InOutBack).SetDelay(delay);
        piece.ScaleTo(new Vector2(m_sizeDelta_x, m_sizeDelta_y) / piece.Size, seconds).SetDelay(delay).OnComplete(() =>
        {
            piece.SetActive(false);
            counter.KillTweens(complete: true);
            counter.PunchScale(new Vector2(0.25f), 0.2f);
            onLanded();
        });
    }

    void PayCoinsUpTo(int total)
    {
        if (total <= m_paidCoins)
            return;
        State.s_coinCount += total - m_paidCoins;
        m_paidCoins = total;
        State.SaveUserData();
    }
}
