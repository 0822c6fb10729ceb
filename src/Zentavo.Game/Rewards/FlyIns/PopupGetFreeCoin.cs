namespace Zentavo.Game;

/// <summary>Flies coins into the player's counter.</summary>
public sealed class PopupGetFreeCoin : PopupFlyIn
{
    /// <summary>The one coin that brings everything when there is no list of them.</summary>
    public GameObject m_coin = null!;

    public static GameObject Build() => Build(CoinCount);

    public static GameObject Build(int coinCount) => Overlay<PopupGetFreeCoin>(popup =>
    {
        popup.m_coins = CoinHeap(coinCount);
        popup.m_coin = Picture("coin", 260).At(0, 100);
        popup.m_coin.SetActive(coinCount == 0);
        return popup.Stage([], [popup.m_coin, .. popup.m_coins],
            popup.Burst("FreeCoinsMove2", popup.m_coins),
            popup.Burst("FreeCoinMove", [popup.m_coin]));
    });

    /// <summary>Grants the coins at once, and then shows them flying in.</summary>
    public static void Give(int coins = 100, Action? onClosed = null)
    {
        var flyIn = OpenAfresh<PopupGetFreeCoin>(Popups.m_popupGetFreeCoin, onClosed);
        flyIn.m_giveCoin = coins;
        flyIn.Grant();
    }

    protected override void Start()
    {
        base.Start();
        bool hasList = m_coins.Length > 0;
        m_animatorCallback.Play(hasList ? "FreeCoinsMove2" : "FreeCoinMove", () =>
        {
            FlyCoins(hasList ? m_coins : [m_coin]);
            this.Delay(CoinSeconds + m_flyDelay * m_coins.Length, Finish);
        });
    }
}
