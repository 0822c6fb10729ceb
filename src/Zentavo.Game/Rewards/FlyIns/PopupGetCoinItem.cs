namespace Zentavo.Game;

/// <summary>Flies coins and up to three kinds of booster into their counters.</summary>
public sealed class PopupGetCoinItem : PopupFlyIn
{
    const float BoosterSeconds = 1;

    /// <summary>How many coins set off between one booster and the next.</summary>
    const int CoinsPerBooster = 3;

    readonly Booster[] m_boosters = [.. RewardKinds.Boosters.Select(kind => new Booster(kind))];

    public static GameObject Build() => Overlay<PopupGetCoinItem>(popup =>
    {
        popup.m_coins = CoinHeap(CoinCount);
        GameObject[] pieces = [.. popup.m_coins, .. popup.m_boosters.Select(booster => booster.Icon)];
        return popup.Stage([.. popup.m_boosters.Select(booster => booster.Counter)], pieces, popup.Burst("GetCoinAndItem", pieces));
    });

    public static void Give(int coins, int hammers, int lines, int stars, Action? onClosed = null) =>
        OpenAfresh<PopupGetCoinItem>(Popups.m_popupGetCoinItem, onClosed).SetData(coins, hammers, lines, stars);

    /// <summary>Whatever has an amount of 0 is not shown.</summary>
    public void SetData(int coinCount, int item1Count, int item2Count, int item3Count)
    {
        m_giveCoin = coinCount;
        foreach (GameObject coin in m_coins)
            coin.SetActive(coinCount > 0);
        foreach (var (booster, count) in m_boosters.Zip([item1Count, item2Count, item3Count]))
            booster.Owe(count);
    }

    protected override void Start()
    {
        base.Start();
        m_animatorCallback.Play("GetCoinAndItem", FlyAll);
    }

    protected override void PayTheRest()
    {
        base.PayTheRest();
        foreach (Booster booster in m_boosters)
            booster.Pay();
    }

    void FlyAll()
    {
        if (m_giveCoin > 0)
            FlyCoins(m_coins);
        foreach (var (index, booster) in m_boosters.Index().Where(entry => entry.Item.Icon.IsActive))
        {
            Fly(booster.Icon, booster.Counter, m_flyDelay * CoinsPerBooster * index, BoosterSeconds, () =>
            {
                FxManager.Instance.PlayFx(FxManager.Instance.m_missionDrop);
                booster.Pay();
            });
        }

        this.Delay(BoosterSeconds + m_flyDelay * m_coins.Length, Finish);
    }

    /// <summary>One kind of booster: the icon that flies, the counter that it flies to, and how many are still owed.</summary>
    sealed class Booster
    {
        readonly RewardKind m_kind;
        readonly Label m_textAmount;
        int m_owed;

        public Booster(RewardKind kind)
        {
            m_kind = kind;
            int column = (int)kind - 1;
            Icon = Picture(kind.Icon(), 160).At(180 * column, -290).Hidden().With(Text("", Styles.Golden(52), 120).At(36, -62).As(out m_textAmount));
            Counter = BoosterCounter(kind, out Label count).At(170 + 112 * column, 584).Having(new OwnedCount(kind, count));
        }

        public GameObject Icon { get; }
        public GameObject Counter { get; }

        public void Owe(int count)
        {
            m_owed = count;
            m_textAmount.Text = $"x{count}";
            Icon.SetActive(count > 0);
        }

        public void Pay()
        {
            if (m_owed <= 0)
                return;
            m_kind.Owned() += m_owed;
            m_owed = 0;
            Player.SaveUserData();
        }
    }
}
